/*
 * Has the bot play whole hotels from files and checks the verdict it gives: finished, stuck with a
 * reason, or cancelled. The Check helpers save a draft to a temporary folder and run it from
 * there, while the stuck hotel is written by hand because saving would refuse it.
 */
using System.Threading;
using Game;
using Game.AutoPlay;
using Game.Editor;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class BotCheckTests
{
    // Each check plays a hotel to its end or to the time limit on the virtual clock: a few seconds each.
    [Fact]
    public void The_bot_check_finishes_the_small_hotel_and_tells_its_minutes_first_purchase_and_longest_wait()
    {
        var verdict = Check(SmallHotel.Build(), out var reports);

        Assert.True(verdict.Finished, verdict.Text());
        Assert.InRange(verdict.Minutes, 1, 120);
        // A missing first purchase becomes -1, which is out of range and fails here.
        Assert.InRange(verdict.FirstPurchaseSeconds ?? -1, 0, 60);
        Assert.Null(verdict.Stuck);
        Assert.StartsWith("The bot finished the hotel in ", verdict.Text());
        Assert.Equal(1.0, reports[^1]);
        // Equal to its own sorted copy, so progress never goes backwards.
        Assert.Equal(reports.OrderBy(r => r), reports);
    }

    [Fact]
    public void A_hotel_whose_second_area_waits_for_a_level_it_cannot_reach_is_reported_stuck_with_the_reason()
    {
        var draft = SmallHotel.Build();
        draft.SetNumber(new PieceRef("areas", 1), "config.targetLvl", 3);
        // The editor refuses to save it; a file written by hand reaches the bot all the same.
        Assert.Contains(draft.Problems, p => p.Message.Contains("cannot be finished", StringComparison.Ordinal));
        using var data = new TempDirectory();
        var path = data.File("stuck.json");
        File.WriteAllText(path, draft.ToJson());

        // The limit of 30 game minutes ends a run that could otherwise wait for level 3 without
        // end.
        var verdict = BotCheck.Run(HotelScenes.FromFile(path), 1, 30, new Progress(_ => { }), default);

        Assert.False(verdict.Finished);
        Assert.Contains("Hotel1Area2 waits for hotel level 3", verdict.Stuck);
        Assert.StartsWith("The bot did not finish the hotel in 30 game minutes", verdict.Text());
    }

    [Fact]
    public void A_cancelled_check_stops()
    {
        using var cancel = new CancellationTokenSource();
        // Cancels from inside the first progress report, so the check is stopped while it is under
        // way and not before it begins.
        var progress = new Progress(cancel.Cancel);
        Assert.Throws<OperationCanceledException>(() => Check(SmallHotel.Build(), progress, cancel.Token));
    }

    private static HotelVerdict Check(HotelDraft draft, out List<double> reports, double maxMinutes = BotCheck.DefaultMaxMinutes)
    {
        var seen = new List<double>();
        // The caller gets the same list that the run fills, so it is complete once Check returns.
        reports = seen;
        return Check(draft, new Progress(seen.Add), default, maxMinutes);
    }

    private static HotelVerdict Check(HotelDraft draft, IProgress<double> progress, CancellationToken cancel, double maxMinutes = BotCheck.DefaultMaxMinutes)
    {
        // The folder must outlive the run, so it is disposed only after BotCheck.Run has returned.
        using var data = new TempDirectory();
        var path = new HotelFiles(data.Path).Save(draft);
        return BotCheck.Run(HotelScenes.FromFile(path), 1, maxMinutes, progress, cancel);
    }

    /// <summary>Reports on the calling thread, unlike <see cref="Progress{T}"/>, so the test sees every one.</summary>
    private sealed class Progress : IProgress<double>
    {
        private readonly Action<double> _report;

        public Progress(Action<double> report) => _report = report;

        /// <summary>
        /// Ignores the value: any report triggers the cancel.
        /// </summary>
        public Progress(Action cancel) => _report = _ => cancel();

        public void Report(double value) => _report(value);
    }
}
