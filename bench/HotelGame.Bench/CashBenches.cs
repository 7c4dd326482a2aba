/*
 * Measures cash handling on a single small session that all the cases share. Run adds its own
 * pile, made of a view, a spot and a model, then drives it by setting the model's cash and
 * stepping frames. The order matters, because each case starts from what the one before left: the
 * bill cases end with an empty pile, the later ones fill it with 600 and then with a billion. Log
 * sinks and the log switch are changed along the way and set again before later cases.
 */
using System.Numerics;
using Game;
using Game.Level.Loading;
using Game.Modules.Cash;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// Bills in a quiet hotel of one room and no guests, so a call's bytes are the bill's own and those of every frame it
/// needed: the whole life of a pile bill (flies on, lies, flies to the player), one paying bill, a frame with a full
/// pile lying still, and collecting frames.
/// </summary>
public static class CashBenches
{
    private const float Frame = 1f / 60f;

    private const string QuietHotel = """
        { "levelView": { "spawn": [0, -6], "remove": [1, -6] },
          "areas": [ { "config": { "number": 1 }, "spot": [0, -9], "floors": [ { "at": [0, 0], "size": [20, 20] } ] } ],
          "rooms": [ { "at": [5, 0], "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ] }
        """;

    public static void Run(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        var level = LevelLoader.ParsePart(QuietHotel, "levels/bench.json");
        using var session = GameSession.Start(new[] { LevelSceneBuilder.Definition("Hotel1", level) }, new MemoryPreferenceStore());
        var runtime = session.Runtime;
        runtime.Frames.Run(10);
        var manager = session.Context.Get<GameManager>();
        var module = CashModule.Instance ?? throw new InvalidOperationException("No cash module is running");
        var pileObject = new GameObject("BenchPile");
        pileObject.Transform.Position = new Vector3(2f, 0f, 3f);
        var pile = pileObject.AddComponent<CashPileView>();
        var model = new BenchModel();
        // The spot stands for the place a player steps on; firing its event later collects the
        // pile without moving a player.
        var spot = new ItemController(pileObject.Transform, 0.01f, ItemType.CashPile);
        module.AddCashPile(pile, spot, model);
        runtime.Frames.Run(2);
        // The headless audio backend lists every clip it is asked to play, for tests; that list is not the game's.
        GameplayAudio.Instance = null;

        // The flight cases run twice, so the difference between the two results is what producing
        // the info lines costs.
        foreach (var logs in new[] { false, true })
        {
            Log.IsLogsEnabled = logs;
            if (logs) Log.SetSinks(new DiscardSink());
            var suffix = logs ? " (info lines on, discarded)" : " (info lines off)";
            runner.Run("cash: a pile bill's life, 0.5 s of frames" + suffix, () =>
            {
                // Ten cash makes one bill, as 600 makes 60 further down. It has 19 frames to land
                // and 13 to reach the player, 32 in all or about 0.53 s.
                Set(model, 10);
                runtime.Frames.Run(19, Frame);
                Set(model, 0);
                runtime.Frames.Run(13, Frame);
                // Checked in every call, since a bill left over would change the work of the calls
                // after it.
                if (pile.Cashes.Count != 0 || module.FlyingToPlayer != 0) throw new InvalidOperationException("A bill did not come back");
            }, 20, 30);
            runner.Run("cash: a paying bill's flight, 7 frames paying" + suffix, () =>
            {
                // Seven requests, one a frame, then 19 frames for the flight to end, so one call
                // covers 26 frames.
                for (var i = 0; i < 7; i++)
                {
                    manager.FireFlyToRemoveCash(new Vector3(0f, 2.2f, 5f));
                    runtime.Frames.Step(Frame);
                }
                runtime.Frames.Run(19, Frame);
                if (module.Paying.Count != 0) throw new InvalidOperationException("A paying bill did not land");
            }, 20, 30);
        }
        Log.SetSinks(new ConsoleLogSink());
        Log.IsLogsEnabled = false;

        // The view is made once and reused, so the bytes measured belong to the controller and
        // what it creates.
        var billView = new GameObject("BenchBill").AddComponent<CashView>();
        runner.Run("cash: a new controller, context and machine per bill (not pooled)",
            () => new Game.Level.Cash.CashController(billView, Vector3.Zero, session.Context), 100);

        // The 30 frames let the bills come to rest before a still pile is measured.
        Set(model, 600);
        runtime.Frames.Run(30, Frame);
        runner.Run("cash: frame with 60 bills lying on a pile", () => runtime.Frames.Step(Frame), 100);
        // Large enough to outlast the case: 300 warm-up calls and 60 batches of 100 make 6,300
        // collections, which leaves about 158,000 cash for each.
        Set(model, 1_000_000_000);
        runtime.Frames.Run(30, Frame);
        runner.Run("cash: a collecting frame (pile and wallet saved)", () =>
        {
            spot.FirePlayerOnItem();
            runtime.Frames.Step(Frame);
        }, 100);
        // Room 0 has its own pile and model, so this case repeats the collection on a real room
        // instead of the bench's pile.
        var room = manager.Rooms[0];
        Set(room.Model, 1_000_000_000);
        runtime.Frames.Run(30, Frame);
        runner.Run("cash: a collecting frame from room 0, its badge listening", () =>
        {
            room.ItemCashPile.FirePlayerOnItem();
            runtime.Frames.Step(Frame);
        }, 100);
        Set(room.Model, 0);
        Set(model, 0);
        runtime.Frames.Run(30, Frame);
        Log.IsLogsEnabled = true;
    }

    /// <summary>
    /// The cash is assigned before SetChanged, so observers that are notified read the new amount.
    /// </summary>
    private static void Set(EntityModel model, long cash)
    {
        model.Cash = cash;
        model.SetChanged();
    }

    /// <summary>
    /// A model with no levels and nothing to recalculate. Its number 99 keeps its ID apart from the
    /// level's one room, number 0.
    /// </summary>
    private sealed class BenchModel : EntityModel
    {
        public BenchModel() : base("Hotel1Room99", 0, EntityType.Room) { }

        public override int GetLvlLength() => 0;

        public override void GetUpdatedValues() { }
    }

    private sealed class DiscardSink : ILogSink
    {
        public void Write(LogLevel level, string text) { }
    }
}
