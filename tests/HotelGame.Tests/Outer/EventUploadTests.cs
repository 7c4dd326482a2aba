/*
 * Runs an AnalyticsService against a loopback server and checks which events arrive, in what order
 * and under which row numbers. The tests log into a store under a temporary data folder; those
 * that upload then call RunUntil, which advances a simulated clock, steps the service and runs
 * posted answers until a condition holds. Tests of several runs dispose one service before
 * building the next over the same folder, because the rows and the uploaded count on disk are what
 * carry over.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading;
using Platform;
using Platform.Services;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>Analytics events in the data folder and their batches to a loopback endpoint.</summary>
public sealed class EventUploadTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    /// <summary>
    /// Given to the services as their main thread; nothing posted here runs until RunUntil pumps
    /// it.
    /// </summary>
    private readonly MainThreadQueue _main = new();
    /// <summary>
    /// Filled by server handlers while the test thread sleeps in RunUntil, hence a concurrent
    /// queue; it also keeps arrival order, which the tests compare.
    /// </summary>
    private readonly ConcurrentQueue<string> _received = new();

    private string Data => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_server_that_fails_gets_the_same_events_again_and_none_is_lost_or_sent_twice()
    {
        var failuresLeft = 2;
        using var server = new LoopbackServer(async c =>
        {
            var body = LoopbackServer.BodyOf(c);
            // The decrement returns 1 and 0 for the first two requests, which get a 503, and -1
            // for the third, which is accepted. The first batch is therefore refused twice before
            // it gets through.
            if (Interlocked.Decrement(ref failuresLeft) >= 0)
            {
                await LoopbackServer.Answer(c, 503, "busy");
                return;
            }
            // Names are recorded only on the accepted path, so a refused batch leaves no trace and
            // a batch sent twice would show up as repeated names.
            foreach (var e in JsonDocument.Parse(body).RootElement.GetProperty("events").EnumerateArray())
                _received.Enqueue(e.GetProperty("name").GetString()!);
            await LoopbackServer.Answer(c, 200, "");
        });
        var analytics = new AnalyticsService(() => Data, _main);
        analytics.UploadTo(server.Address, TimeSpan.FromSeconds(5), batchSize: 3, everySeconds: 1f);
        for (var i = 1; i <= 7; i++) analytics.LogEvent("event_" + i);

        RunUntil(analytics, () => analytics.Store.Unsent.Count == 0);

        Assert.Equal(Names(1, 7), _received.ToArray());
        Assert.Equal(2, analytics.Uploader!.Failed);
        // Sent counts batches, not events: seven events at three a batch go out as 3 + 3 + 1.
        Assert.Equal(3, analytics.Uploader.Sent);
        analytics.Dispose();
    }

    [Fact]
    public void Events_left_unsent_by_one_run_are_sent_by_the_next_from_where_the_last_batch_ended()
    {
        var first = new AnalyticsService(() => Data, _main);
        using (var server = new LoopbackServer(async c =>
        {
            foreach (var e in JsonDocument.Parse(LoopbackServer.BodyOf(c)).RootElement.GetProperty("events").EnumerateArray())
                _received.Enqueue(e.GetProperty("name").GetString()!);
            await LoopbackServer.Answer(c, 200, "");
        }))
        {
            first.UploadTo(server.Address, TimeSpan.FromSeconds(5), batchSize: 2, everySeconds: 1f);
            for (var i = 1; i <= 3; i++) first.LogEvent("event_" + i);
            // One answered batch of two covers event_1 and event_2, so event_3 stays behind. With
            // event_4 logged afterwards, the next run must find exactly two unsent rows.
            RunUntil(first, () => first.Uploader!.Sent == 1);
            first.LogEvent("event_4", AnalyticsService.ParameterLevel, 4);
            first.Dispose();

            var second = new AnalyticsService(() => Data, _main);
            Assert.Equal(2, second.Store.Unsent.Count);
            second.UploadTo(server.Address, TimeSpan.FromSeconds(5), batchSize: 10, everySeconds: 1f);
            RunUntil(second, () => second.Store.Unsent.Count == 0);
            second.Dispose();
        }

        Assert.Equal(Names(1, 4), _received.ToArray());
        var rows = EventStore.ReadAll(Data);
        Assert.Equal(Names(1, 4), rows.ConvertAll(r => r.Name).ToArray());
        // A value given as an int reads back as a long, and an event logged without one reads back
        // as null, not zero.
        Assert.Equal(4L, rows[3].Value);
        Assert.Null(rows[0].Value);
    }

    [Fact]
    public void Runs_that_end_with_a_batch_in_flight_deliver_every_row_exactly_once_by_its_number()
    {
        // The server keeps each row by its number and drops one it already holds. A batch whose answer came after
        // the wait at exit (a loaded machine can delay it past that) is sent again by the next run, and must come
        // with the same numbers for the same events.
        var stored = new ConcurrentDictionary<long, string>();
        // Collects every row number that came back with another name; it must stay empty, while a
        // plain repeat of the same row and name is allowed.
        var renumbered = new ConcurrentQueue<string>();
        using var server = new LoopbackServer(async c =>
        {
            var batch = JsonDocument.Parse(LoopbackServer.BodyOf(c)).RootElement;
            Assert.Equal("installation-1", batch.GetProperty("installation").GetString());
            // Slow enough that every run ends while its batch is on the way, well under the wait at exit.
            await Task.Delay(250);
            foreach (var e in batch.GetProperty("events").EnumerateArray())
            {
                var row = e.GetProperty("row").GetInt64();
                var name = e.GetProperty("name").GetString()!;
                // TryAdd fails when the row number was seen before. Row 4 arriving twice as
                // event_4 is a harmless resend, but row 4 arriving later as event_5 would mean the
                // numbers had shifted.
                if (!stored.TryAdd(row, name) && stored[row] != name) renumbered.Enqueue($"row {row} was {stored[row]}, then {name}");
            }
            await LoopbackServer.Answer(c, 200, "");
        });
        var logged = 0;
        for (var run = 0; run < 4; run++)
        {
            var analytics = new AnalyticsService(() => Data, _main, installation: () => "installation-1");
            analytics.UploadTo(server.Address, TimeSpan.FromSeconds(5), batchSize: 3, everySeconds: 1f);
            // Four events against a batch of three leave a growing backlog: if each run's batch is
            // counted at exit, 1, 2, 3 and then 4 rows remain. The last run's batch size of 50 is
            // enough to take them all at once.
            for (var i = 0; i < 4; i++) analytics.LogEvent("event_" + ++logged);
            // Stops as soon as a batch is on its way, not when it is answered, so Dispose has to
            // deal with the open request.
            RunUntil(analytics, () => analytics.Uploader!.InFlight);
            analytics.Dispose();
        }
        var last = new AnalyticsService(() => Data, _main, installation: () => "installation-1");
        last.UploadTo(server.Address, TimeSpan.FromSeconds(5), batchSize: 50, everySeconds: 1f);
        RunUntil(last, () => last.Store.Unsent.Count == 0);
        last.Dispose();

        Assert.Empty(renumbered);
        // Row numbers start at 1 and follow logging order across runs, so 16 events must give rows
        // 1 to 16. The keys are sorted because a dictionary promises no order.
        Assert.Equal(Enumerable.Range(1, logged).Select(n => (long)n), stored.Keys.Order());
        Assert.All(stored, row => Assert.Equal("event_" + row.Key, row.Value));
    }

    [Fact]
    public void Without_an_endpoint_events_are_only_stored_one_row_each_with_time_name_and_value()
    {
        // The fixed clock makes the stored time predictable, so whole lines can be compared.
        var analytics = new AnalyticsService(() => Data, _main, () => new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));
        analytics.LogEvent("mainmenu_open");
        analytics.LogEvent(AnalyticsService.EventLevelUp, AnalyticsService.ParameterLevel, 2);
        analytics.LogEvent("bad\tname\nhere");
        analytics.Dispose();

        var lines = File.ReadAllLines(Path.Combine(Data, EventStore.FolderName, EventStore.EventsFileName));
        // A row is time, name and value split by tabs, with the last column empty when there is no
        // value. A tab or line break in a name becomes an underscore, otherwise one event would
        // read as extra columns or rows.
        Assert.Equal(new[]
        {
            "2026-01-02T03:04:05.000Z\tmainmenu_open\t",
            "2026-01-02T03:04:05.000Z\tlevel_up\t2",
            "2026-01-02T03:04:05.000Z\tbad_name_here\t",
        }, lines);
    }

    [Fact]
    public void A_broken_row_is_skipped_and_the_rows_after_it_are_still_sent()
    {
        var folder = Path.Combine(Data, EventStore.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, EventStore.EventsFileName), new[]
        {
            "2026-01-02T03:04:05.000Z\tsent\t", "garbage", "2026-01-02T03:04:05.000Z\tnext\t",
        });
        // Says that the first row has already been uploaded, so reading goes on at the garbage
        // row.
        File.WriteAllText(Path.Combine(folder, EventStore.UploadedFileName), "1");

        using var store = EventStore.Open(Data);

        Assert.Equal(new[] { "next" }, store.Unsent.Select(e => e.Name).ToArray());
        // The argument counts events while Uploaded counts rows: one event delivered moves it from
        // 1 to 3, because the broken row 2 is stepped over as well. Were it left at 2, the row
        // "next" would be sent again.
        store.MarkUploaded(1);
        Assert.Equal(3, store.Uploaded);
    }

    [Fact]
    public void A_store_opened_ahead_goes_on_from_the_rows_earlier_runs_left_and_one_never_used_closes_cleanly()
    {
        var first = new AnalyticsService(() => Data, _main);
        for (var i = 1; i <= 3; i++) first.LogEvent("event_" + i);
        first.Dispose();

        var unused = new AnalyticsService(() => Data, _main);
        // Opened and closed without logging; the final read of the file shows that this run
        // neither added nor lost a row.
        unused.OpenAhead();
        unused.Dispose();

        var second = new AnalyticsService(() => Data, _main);
        second.OpenAhead();
        second.LogEvent("event_4");
        // Count covers the three rows of the first run plus the new one, so opening ahead must not
        // hide or restart the earlier rows.
        Assert.Equal(4, second.Store.Count);
        Assert.Equal(Names(1, 4), second.Store.Unsent.Select(e => e.Name).ToArray());
        second.Dispose();

        Assert.Equal(Names(1, 4), EventStore.ReadAll(Data).ConvertAll(r => r.Name).ToArray());
    }

    /// <summary>
    /// Both ends are included: Names(1, 4) gives event_1 to event_4.
    /// </summary>
    private static string[] Names(int from, int to) => Enumerable.Range(from, to - from + 1).Select(i => "event_" + i).ToArray();

    /// <summary>Steps the uploader a tenth of a second at a time, running the answers on this (the main) thread.</summary>
    private void RunUntil(AnalyticsService analytics, Func<bool> done)
    {
        var system = (IFrameSystem)analytics;
        var clock = new FrameClock();
        // The limit is in real time, since the simulated clock would run on even if the server
        // never answered.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the events did not arrive in time");
            clock.Advance(FrameDriver.MaxDeltaTime);
            system.Step(clock);
            // Gives the server real time to answer. Simulated time runs faster: ten passes make
            // one upload interval of a second but sleep only about 0.2 seconds.
            Thread.Sleep(20);
            _main.RunPosted();
        }
    }
}
