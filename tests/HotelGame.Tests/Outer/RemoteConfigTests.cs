/*
 * Checks the remote configuration client against a LoopbackServer whose handler plays the part of
 * the real service. Values pass through three stages: defaults answer first, a fetch brings new
 * values in, and only activation lets them answer. The tests follow that order and also cover
 * caching, failures, throttling and a missing endpoint. The server's request count shows whether a
 * fetch really went out or was settled locally.
 */
using System.Net;
using Platform.Services;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The remote configuration against a real HTTP server on loopback.</summary>
public sealed class RemoteConfigTests
{
    private const string Key = "room_upgrade_get_btn_inter_ad";

    /// <summary>
    /// Five seconds leave ample time on loopback; the slow-server case passes a shorter limit to
    /// run into it.
    /// </summary>
    private static RemoteConfigService Service(Uri endpoint, double timeoutSeconds = 5) =>
        new() { Endpoint = endpoint, Timeout = TimeSpan.FromSeconds(timeoutSeconds) };

    [Fact]
    public async Task Fetched_values_answer_only_once_activated()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Answer(c, 200, "{\"" + Key + "\": true, \"other\": \"0\"}"));
        var config = Service(server.Address);
        await config.SetDefaultsAsync(new Dictionary<string, object>());

        await config.FetchAsync(TimeSpan.Zero);

        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        // The fetch has succeeded, yet the old answer stands until ActivateAsync.
        Assert.False(config.GetBoolean(Key));
        Assert.True(await config.ActivateAsync());
        Assert.True(config.GetBoolean(Key));
        // The text "0" reads as false, and so does a key that was in neither the defaults nor the
        // answer.
        Assert.False(config.GetBoolean("other"));
        Assert.False(config.GetBoolean("absent"));
        // A second activation has nothing new to apply and says so with false.
        Assert.False(await config.ActivateAsync());
    }

    [Fact]
    public async Task A_fetch_younger_than_the_cache_expiration_asks_the_server_nothing()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Answer(c, 200, "{}"));
        var config = Service(server.Address);
        await config.FetchAsync(TimeSpan.Zero);
        // The result just fetched is far younger than an hour, so the count stays at 1. A limit of
        // zero accepts no stored result and goes to the server again.
        await config.FetchAsync(TimeSpan.FromHours(1));
        Assert.Equal(1, server.Requests);
        await config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(2, server.Requests);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the server's handler and the client's timeout
    /// in seconds. A null handler means that no server is started and the client is sent to a
    /// refusing address.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, Task>?, double> Failures() => new()
    {
        // A server slower than the timeout.
        { "slow", async c => { await Task.Delay(3000); await LoopbackServer.Answer(c, 200, "{}"); }, 0.5 },
        { "malformed JSON", c => LoopbackServer.Answer(c, 200, "{\"" + Key + "\": tru"), 5 },
        { "not an object", c => LoopbackServer.Answer(c, 200, "[true]"), 5 },
        { "server error", c => LoopbackServer.Answer(c, 500, "oops"), 5 },
        { "connection refused", null, 5 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_fetch_faults_says_error_and_leaves_the_switches_false(string why, Func<HttpListenerContext, Task>? handler, double timeout)
    {
        using var server = handler == null ? null : new LoopbackServer(handler);
        var config = Service(server?.Address ?? LoopbackServer.Refusing(), timeout);

        // The task is kept so that its state can be checked after the exception: it must be
        // faulted, not cancelled.
        var fetch = config.FetchAsync(TimeSpan.Zero);
        await Assert.ThrowsAsync<RemoteConfigException>(() => fetch);

        Assert.True(fetch.IsFaulted, why);
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, config.Info.LastFetchFailureReason);
        Assert.False(await config.ActivateAsync());
        Assert.False(config.GetBoolean(Key));
    }

    [Fact]
    public async Task A_throttled_fetch_keeps_its_end_and_later_fetches_wait_without_asking()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Answer(c, 429, "", retryAfter: "120"));
        // The service reads this variable through the lambda, so assigning to it moves the
        // service's clock without any real waiting.
        var now = DateTimeOffset.UtcNow;
        var config = new RemoteConfigService(() => now) { Endpoint = server.Address };

        await Assert.ThrowsAsync<RemoteConfigException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Throttled, config.Info.LastFetchFailureReason);
        Assert.Equal(now.AddSeconds(120), config.Info.ThrottledEndTime);

        // Only 60 of the 120 seconds have passed, so the fetch fails without reaching the server
        // and the count stays at 1.
        now = now.AddSeconds(60);
        await Assert.ThrowsAsync<RemoteConfigException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(1, server.Requests);
        Assert.False(await config.ActivateAsync());

        // Now 121 seconds have passed, one more than the server asked for. The request goes out
        // again and is throttled again, so the count, not the exception, shows the difference.
        now = now.AddSeconds(61);
        await Assert.ThrowsAsync<RemoteConfigException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public async Task Without_an_endpoint_nothing_is_fetched_and_the_fetch_is_cancelled()
    {
        var config = new RemoteConfigService();
        var fetch = config.FetchAsync(TimeSpan.Zero);
        // ThrowsAnyAsync also accepts derived types such as TaskCanceledException, which
        // ThrowsAsync would reject.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => fetch);
        Assert.Equal(LastFetchStatus.NoFetchYet, config.Info.LastFetchStatus);
    }

    [Fact]
    public async Task Defaults_answer_until_fetched_values_replace_them()
    {
        using var server = new LoopbackServer(c => LoopbackServer.Answer(c, 200, "{\"" + Key + "\": false}"));
        var config = Service(server.Address);
        // The default is the opposite of the fetched value; if both were false, the last check
        // could not tell which one answered.
        await config.SetDefaultsAsync(new Dictionary<string, object> { [Key] = true });
        Assert.True(config.GetBoolean(Key));
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        Assert.False(config.GetBoolean(Key));
    }
}
