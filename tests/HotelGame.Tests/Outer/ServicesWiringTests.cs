/*
 * Runs a game session against one loopback server that plays both endpoints, and checks each
 * direction: a logged event arrives in a request body, and a fetched flag becomes readable in the
 * runtime's remote config. The server's handler runs on pool threads while the test runs frames,
 * hence the concurrent queue between them.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Game;
using Game.Config;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The endpoints of the services settings reach the running services once they have started.</summary>
public sealed class ServicesWiringTests
{
    [Fact]
    public async Task A_run_with_an_analytics_endpoint_sends_its_events_there_and_fetches_from_the_remote_endpoint()
    {
        var received = new ConcurrentQueue<string>();
        using var server = new LoopbackServer(async c =>
        {
            // Requests are told apart by method, not path: a GET is answered as the remote config,
            // anything else is read as a batch of events.
            if (c.Request.HttpMethod == "GET")
            {
                await LoopbackServer.Answer(c, 200, "{\"room_upgrade_get_btn_inter_ad\": true}");
                return;
            }
            foreach (var e in JsonDocument.Parse(LoopbackServer.BodyOf(c)).RootElement.GetProperty("events").EnumerateArray())
                received.Enqueue(e.GetProperty("name").GetString()!);
            await LoopbackServer.Answer(c, 200, "");
        });
        var services = new ServicesConfig
        {
            AnalyticsEndpoint = $"http://127.0.0.1:{server.Port}/events",
            RemoteConfigEndpoint = $"http://127.0.0.1:{server.Port}/config",
            AnalyticsUploadSeconds = 1f,
        };
        using var logScope = RuntimeLog.Capture(new MemoryLogSink());
        using var session = GameSession.Start(FixtureHotels.One, new MemoryPreferenceStore(), services: services);
        session.Runtime.Frames.Run(1);
        // The probe is logged only after start-up has finished; the time limit turns a stuck start
        // into a failure.
        await ServicesInitializer.instance!.StartTask.WaitAsync(TimeSpan.FromSeconds(10));
        session.Runtime.Analytics.LogEvent("probe");

        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Frames move the session on and the short delay gives the server real time to answer; the
        // deadline lets a lost event fail the assertion below instead of looping for ever.
        while (!received.Contains("probe") && DateTime.UtcNow < deadline)
        {
            session.Runtime.Frames.Run(30);
            await Task.Delay(10);
        }
        Assert.Contains("probe", received);

        await ServicesInitializer.instance.FetchDataAsync().WaitAsync(TimeSpan.FromSeconds(10));
        // The flag need not be readable the moment the fetch completes, so up to 20 further frames
        // may pass first.
        for (var i = 0; i < 20 && !session.Runtime.RemoteConfig.GetBoolean("room_upgrade_get_btn_inter_ad"); i++)
        {
            session.Runtime.Frames.Run(1);
            await Task.Delay(10);
        }
        Assert.True(session.Runtime.RemoteConfig.GetBoolean("room_upgrade_get_btn_inter_ad"));
    }
}
