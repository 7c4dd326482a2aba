using Game;
using Game.AutoPlay;
using Game.Modules.UISprites;
using HotelGame.Tests.World;
using Platform;

namespace HotelGame.Tests.AutoPlay;

/// <summary>
/// One seeded playthrough of hotel 1 by the bot from a fresh install, guided steps included, until hotel 2 is
/// entered (90 game minutes at the most), then a restart on what it saved. The tests look at it from their angles.
/// </summary>
// Plays some thirty game minutes frame by frame, a few seconds' work, once for every test that looks at it.
public sealed class Hotel1Playthrough
{
    public const string Collection = "Hotel 1 playthrough";

    public Hotel1Playthrough()
    {
        var world = TestWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        try
        {
            world.Runtime.Random.InitState(11);
            AutoPlayer.Attach(world.Session, 11);
            var watch = PlayWatch.Attach(world.Session);
            // As the program runs it: the ad network is inside the program, so the free-receptionist offer can be taken.
            world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            while (world.Runtime.Clock.Time < 90 * 60 && watch.Tally.NextHotelEntered == null) world.StepSeconds(10f);

            Tally = watch.Tally;
            foreach (var invariant in Enum.GetValues<PlayInvariant>()) FailedFrames[invariant] = watch.FailedFrames(invariant);
            foreach (var key in TestWorld.TutorialDoneKeys) StepsDone[key] = world.Store.GetInt(key, 0);
            Lines = world.Log.Lines.ToList();
            Saved = SavedGame(world);

            world = world.Restart();
            world.StepSeconds(3f);
            HotelAfterRestart = world.Context.Get<GameManager>().Model.Hotel;
            SavedAfterRestart = SavedGame(world);
            LinesAfterRestart = world.Log.Lines.ToList();
        }
        finally
        {
            world.Dispose();
        }
    }

    public PlayTally Tally { get; }

    public Dictionary<PlayInvariant, long> FailedFrames { get; } = new();

    /// <summary>Each guided step's "done" mark as saved at the end of the play.</summary>
    public Dictionary<string, int> StepsDone { get; } = new();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines { get; }

    /// <summary>The wallet, each hotel's level and progress, and every purchase and level of every place, as saved.</summary>
    public string Saved { get; }

    public int HotelAfterRestart { get; }

    /// <summary>The same as <see cref="Saved"/>, three seconds after the restart.</summary>
    public string SavedAfterRestart { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> LinesAfterRestart { get; }

    private static string SavedGame(TestWorld world)
    {
        var manager = world.Context.Get<GameManager>();
        var model = manager.Model;
        var saved = new List<string> { "wallet " + model.Cash, "hotel " + model.Hotel };
        // Progress awarded and not yet credited when the game closed is credited at the next start: it counts as saved.
        for (var hotel = 1; hotel <= 2; hotel++)
            saved.Add("hotel" + hotel + " lvl " + world.Store.GetInt("HotelLvl" + hotel, 1) + " progress "
                + (world.Store.GetInt("HotelProgress" + hotel, 0) + world.Store.GetInt(OwedProgress.Key + hotel, 0)
                    + world.Store.GetInt(OwedProgress.PendingKey + hotel, 0)));
        foreach (var room in manager.Rooms) saved.Add(room.Model.ID + " bought " + room.Model.IsPurchased + " lvl " + room.Model.Lvl);
        foreach (var area in manager.Areas) saved.Add(area.Model.ID + " bought " + area.Model.IsPurchased);
        for (var room = 0; room < 10; room++)
        {
            var id = "Hotel1Room" + room;
            saved.Add(id + " bought " + world.Store.GetInt("IsPurchased" + id, 0) + " lvl " + world.Store.GetInt("Lvl" + id, 0));
        }
        return string.Join("\n", saved);
    }
}
