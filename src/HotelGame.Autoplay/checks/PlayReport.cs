/*
 * Writes the results of a watched run into the JSON report under "game", "pacing" and
 * "invariants". Earnings, spending, purchases and milestone times come from the watch's tally and
 * span the hotels played in the run. Hotel, level, progress and wallet come from the session's
 * current GameManager, so they describe only the hotel open when the report is made. Guest, bed
 * and roll figures are looked up by name in the shared Counters.
 */
using System.Text.Json.Nodes;
using Game.Level.Room.RoomState;
using Game.Level.Toilet.ToiletState;
using Game.Modules;
using Platform;

namespace Game.AutoPlay;

/// <summary>The run report's "game" and "invariants" objects, from what a <see cref="PlayWatch"/> saw.</summary>
public static class PlayReport
{
    public static void AddTo(JsonObject report, PlayWatch watch, GameSession session)
    {
        report["game"] = Game(watch, session);
        report["pacing"] = PacingReport.Of(watch.Pacing);
        var invariants = new JsonObject();
        var names = PlayWatch.InvariantNames;
        // The index is cast to PlayInvariant, so the names must stand in the order of the enum's
        // values: index 1 has to name CashNotNegative.
        for (var i = 0; i < names.Count; i++) invariants[names[i]] = watch.FailedFrames((PlayInvariant)i);
        report["invariants"] = invariants;
    }

    private static JsonObject Game(PlayWatch watch, GameSession session)
    {
        var tally = watch.Tally;
        // A run may end before the hotel loaded (--frames 1): the report then has no game to tell of.
        var manager = session.Context?.Find<GameManager>();
        // Without a manager this is null, and hotel, level, progress and wallet turn into JSON
        // nulls while the tally's figures are still written.
        var model = manager?.Model;
        var purchases = new JsonObject();
        foreach (var kind in PlayTally.PurchaseKinds) purchases[kind.ToString()] = tally.Bought(kind);
        var levels = new JsonObject();
        // Hotel 1 reaching level 3 gives the key "hotel1.level3"; assigning through the indexer
        // replaces an earlier entry of that key, where Add would throw.
        foreach (var (hotel, level, seconds) in tally.LevelsReached) levels["hotel" + hotel + ".level" + level] = Round(seconds);
        var areas = new JsonArray();
        foreach (var seconds in tally.AreasBought) areas.Add(Round(seconds));
        return new JsonObject
        {
            ["hotel"] = model?.Hotel,
            ["hotelLevel"] = model?.LoadLvl(),
            ["progress"] = model?.LoadProgress(),
            ["wallet"] = model?.Cash,
            ["cashEarned"] = new JsonObject
            {
                ["entrance"] = tally.Earned(CashSource.Entrance),
                ["stay"] = tally.Earned(CashSource.Stay),
                ["toilet"] = tally.Earned(CashSource.Toilet),
                ["rewards"] = tally.Earned(CashSource.Reward),
            },
            ["cashSpent"] = tally.Spent,
            ["purchases"] = purchases,
            ["guestsServed"] = Counter(ReceptionModule.ServedGuestsCounter),
            ["bedsCleaned"] = Counter(RoomUsedState.BedsCleanedCounter),
            ["rollsDelivered"] = Counter(ToiletPurchasedState.RollsDeliveredCounter),
            ["liveGuests"] = Counter(ReceptionModule.PeakGuestsCounter),
            ["milestones"] = new JsonObject
            {
                ["firstRoomBought"] = Round(tally.FirstRoomBought),
                ["levelsReached"] = levels,
                ["areasBought"] = areas,
                ["elevatorBought"] = Round(tally.ElevatorBought),
                ["nextHotelEntered"] = Round(tally.NextHotelEntered),
            },
        };
    }

    /// <summary>
    /// Only a value held as a long matches; null or another numeric type is reported as 0.
    /// </summary>
    private static long Counter(string name) => Counters.Get(name) is long value ? value : 0;

    /// <summary>
    /// A milestone not reached stays null, which keeps it apart from one reached at 0 seconds.
    /// </summary>
    private static double? Round(double? seconds) => seconds is { } s ? Math.Round(s, 2) : null;
}
