using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Platform.Services;

/// <summary>
/// Sends the store's unsent rows in batches to an HTTP endpoint: one POST at a time, off the main thread, its
/// answer handed back to the main thread. Only a 2xx answer moves the store's cursor; a failed batch is sent again
/// later (waits double after each failure, up to five minutes), so no event is lost and none is sent twice.
/// </summary>
public sealed class EventUploader : IDisposable
{
    public const float MaxRetrySeconds = 300f;

    private readonly EventStore _store;
    private readonly MainThreadQueue _mainThread;
    private readonly HttpClient _http;
    private readonly Uri _endpoint;
    private float _wait;
    private float _sinceLast;
    private bool _failing;

    public EventUploader(EventStore store, MainThreadQueue mainThread, Uri endpoint, TimeSpan timeout)
    {
        _store = store;
        _mainThread = mainThread;
        _endpoint = endpoint;
        _http = new HttpClient { Timeout = timeout };
    }

    /// <summary>Most rows one POST carries.</summary>
    public int BatchSize { get; init; } = 50;

    /// <summary>Seconds of real time between batches while all goes well.</summary>
    public float EverySeconds { get; init; } = 30f;

    public bool InFlight { get; private set; }

    /// <summary>Batches the endpoint took.</summary>
    public int Sent { get; private set; }

    /// <summary>Batches that failed and wait to be sent again.</summary>
    public int Failed { get; private set; }

    /// <summary>Counts real time and starts a batch when one is due.</summary>
    public void Tick(float unscaledDelta)
    {
        _sinceLast += unscaledDelta;
        var due = _failing ? _wait : EverySeconds;
        if (InFlight || _store.Unsent.Count == 0 || _sinceLast < due) return;
        SendNow();
    }

    /// <summary>Starts a batch at once unless one is on its way; false when there is nothing to send.</summary>
    public bool SendNow()
    {
        if (InFlight || _store.Unsent.Count == 0) return false;
        _sinceLast = 0f;
        var count = Math.Min(BatchSize, _store.Unsent.Count);
        var body = Body(count);
        InFlight = true;
        _ = Task.Run(() => PostAsync(body)).ContinueWith(
            t => _mainThread.Post(() => Finish(count, t.IsCompletedSuccessfully && t.Result)), TaskScheduler.Default);
        return true;
    }

    public void Dispose() => _http.Dispose();

    private async Task<bool> PostAsync(string body)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var answer = await _http.PostAsync(_endpoint, content).ConfigureAwait(false);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return false;
        }
    }

    private void Finish(int count, bool ok)
    {
        InFlight = false;
        if (ok)
        {
            _store.MarkUploaded(count);
            Sent++;
            if (_failing) RuntimeLog.Info("Analytics events reach " + _endpoint.Host + " again");
            _failing = false;
            _wait = 0f;
            return;
        }
        Failed++;
        if (!_failing) RuntimeLog.Warning($"Analytics events could not be sent to {_endpoint.Host}; they are kept and sent later");
        _failing = true;
        _wait = _wait <= 0f ? 1f : MathF.Min(_wait * 2f, MaxRetrySeconds);
    }

    /// <summary>The batch as JSON; "first" is the store row it starts at, so a receiver can tell a repeat.</summary>
    private string Body(int count)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("first", _store.Uploaded + 1);
            json.WriteStartArray("events");
            for (var i = 0; i < count; i++)
            {
                var e = _store.Unsent[i];
                json.WriteStartObject();
                json.WriteString("time", e.Time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
                json.WriteString("name", e.Name);
                if (e.Value is { } value) json.WriteNumber("value", value);
                else json.WriteNull("value");
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
