using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Threading;

namespace Platform.Services;

/// <summary>
/// Switches read from an HTTP endpoint that answers a JSON object of keys and values. Defaults answer until fetched
/// values are activated; a fetch younger than the cache expiration is not repeated; a 429 or 503 answer throttles
/// fetches until its Retry-After has passed. Fetches run off the main thread; their tasks fault on failure and are
/// cancelled when no endpoint is set. The state is shared with the fetching thread, so it is read under a lock.
/// </summary>
public sealed class RemoteConfigService
{
    public static readonly TimeSpan DefaultThrottle = TimeSpan.FromSeconds(60);

    private readonly object _lock = new();
    private readonly Func<DateTimeOffset> _now;
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info;
    private DateTimeOffset _lastSuccess = DateTimeOffset.MinValue;

    public RemoteConfigService(Func<DateTimeOffset>? now = null) => _now = now ?? (() => DateTimeOffset.UtcNow);

    /// <summary>Where values are fetched from; null (the default) fetches nothing.</summary>
    public Uri? Endpoint { get; set; }

    /// <summary>A fetch that takes longer fails.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    public ConfigInfo Info
    {
        get { lock (_lock) return _info; }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object>? defaults)
    {
        var values = new Dictionary<string, string>();
        if (defaults != null)
            foreach (var (key, value) in defaults)
                values[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        lock (_lock) _defaults = values;
        return Task.CompletedTask;
    }

    /// <summary>Fetches unless the last success is younger than <paramref name="cacheExpiration"/>.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var endpoint = Endpoint;
        if (endpoint == null) return Task.FromCanceled(new CancellationToken(true));
        var now = _now();
        lock (_lock)
        {
            if (_info.LastFetchStatus == LastFetchStatus.Failure && _info.LastFetchFailureReason == FetchFailureReason.Throttled
                && now < _info.ThrottledEndTime)
                return Task.FromException(new RemoteConfigException("Fetches are throttled until " + _info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture)));
            if (cacheExpiration > TimeSpan.Zero && now - _lastSuccess < cacheExpiration)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Success };
                return Task.CompletedTask;
            }
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        }
        var timeout = Timeout;
        return Task.Run(() => FetchFromAsync(endpoint, timeout));
    }

    /// <summary>Makes the fetched values the active ones; true when there were new values to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_lock)
        {
            if (_fetched == null) return Task.FromResult(false);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    /// <summary>The active value of <paramref name="key"/>, else its default; false when neither is "true" or a non-zero number.</summary>
    public bool GetBoolean(string key)
    {
        string? text;
        lock (_lock)
            if (!_active.TryGetValue(key, out text)) _defaults.TryGetValue(key, out text);
        if (text == null) return false;
        if (bool.TryParse(text, out var flag)) return flag;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number != 0;
    }

    private async Task FetchFromAsync(Uri endpoint, TimeSpan timeout)
    {
        using var http = new HttpClient { Timeout = timeout };
        HttpResponseMessage answer;
        try
        {
            answer = await http.GetAsync(endpoint).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw Fail($"No answer from {endpoint.Host}: {e.Message}", e);
        }
        using (answer)
        {
            if (answer.StatusCode is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable)
                throw Throttle(RetryAfter(answer));
            if (!answer.IsSuccessStatusCode) throw Fail($"{endpoint.Host} answered {(int)answer.StatusCode}");
            var body = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            var values = Parse(body) ?? throw Fail($"{endpoint.Host} answered something that is not a JSON object of values");
            lock (_lock)
            {
                _fetched = values;
                _lastSuccess = _now();
                _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = _lastSuccess };
            }
        }
    }

    private static Dictionary<string, string>? Parse(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private TimeSpan RetryAfter(HttpResponseMessage answer)
    {
        var retry = answer.Headers.RetryAfter;
        if (retry?.Delta is { } delta && delta > TimeSpan.Zero) return delta;
        if (retry?.Date is { } date && date > _now()) return date - _now();
        return DefaultThrottle;
    }

    private RemoteConfigException Fail(string message, Exception? inner = null)
    {
        lock (_lock) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
        return new RemoteConfigException(message, inner);
    }

    private RemoteConfigException Throttle(TimeSpan wait)
    {
        var end = _now() + wait;
        lock (_lock)
            _info = _info with
            {
                LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = end,
            };
        return new RemoteConfigException("Fetches are throttled until " + end.ToString("O", CultureInfo.InvariantCulture));
    }
}
