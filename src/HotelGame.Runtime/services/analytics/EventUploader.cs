using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Platform.Services;

/// <summary>
/// Sends the store's unsent rows in batches to an HTTP endpoint: one POST at a time, off the main thread, its
/// answer handed back to the main thread. Only a 2xx answer moves the store's cursor; a failed batch is sent again
/// later (waits double after each failure, up to five minutes), so no event is lost. Each event goes with its row
/// number and the installation's identifier, and at exit a batch in flight is waited for (at most
/// <see cref="ExitWait"/>) so its answer still moves the cursor: a batch whose answer never arrived is sent again,
/// and the server drops the rows whose number it already holds for that installation.
/// </summary>
public sealed class EventUploader : IDisposable
{
    public const float MaxRetrySeconds = 300f;

    /// <summary>The most the end of a run waits for the answer to a batch in flight.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(1);

    private readonly EventStore _store;
    private readonly MainThreadQueue _mainThread;
    private readonly HttpClient _http;
    private readonly Uri _endpoint;
    private readonly string _installation;
    private Task<bool>? _flight;
    private int _batch;
    private int _flightCount;
    private float _wait;
    private float _sinceLast;
    private bool _failing;

    public EventUploader(EventStore store, MainThreadQueue mainThread, Uri endpoint, TimeSpan timeout, string installation = "")
    {
        _installation = installation;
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
        var batch = ++_batch;
        _flightCount = count;
        var flight = _flight = Task.Run(() => PostAsync(body));
        flight.ContinueWith(t => _mainThread.Post(() => Finish(batch, count, t.IsCompletedSuccessfully && t.Result)), TaskScheduler.Default);
        return true;
    }

    /// <summary>Waits briefly for a batch in flight, so that a batch the endpoint took is not sent again next run.</summary>
    public void Dispose()
    {
        if (InFlight && _flight is { } flight)
        {
            try
            {
                if (flight.Wait(ExitWait)) Finish(_batch, _flightCount, flight.Result);
            }
            catch (AggregateException)
            {
                // Not answered: the batch is sent again by the next run.
            }
        }
        _http.Dispose();
    }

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

    private void Finish(int batch, int count, bool ok)
    {
        // Already finished at exit, or a batch of a run gone by.
        if (batch != _batch || !InFlight) return;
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

    /// <summary>
    /// The batch as JSON: the installation, "first" (the store row it starts at) and each event with its "row",
    /// so a receiver can drop what it already holds.
    /// </summary>
    private string Body(int count)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("installation", _installation);
            json.WriteNumber("first", _store.Uploaded + 1);
            json.WriteStartArray("events");
            for (var i = 0; i < count; i++)
            {
                var e = _store.Unsent[i];
                json.WriteStartObject();
                json.WriteNumber("row", _store.UnsentRow(i));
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
