using System.Numerics;
using Game;
using Game.UI;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Replay;
using HotelGame.Tests.Platform;
using Platform;
using Platform.Replay;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>
/// A run fed the way the window feeds it: frames of uneven, measured lengths, the stick held and let go between
/// frames, a drag on the on-screen stick, taps on the ad screens. Its recording replays headless to the same save.
/// </summary>
public sealed class WindowLikeRunTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_run_fed_between_uneven_frames_replays_headless_to_the_same_wallet_levels_and_purchases_saved()
    {
        var data = _dir.File("played");
        var recording = _dir.File("window.hgrec");
        var options = new GameOptions { DataDir = data, RecordPath = recording, SkipIntro = true };
        // The folder's log file takes this test's lines, not those of the tests beside it.
        using var log = RuntimeLog.Capture();
        using (var folder = PlayerDataFolder.Open(data))
        {
            var header = RunRecording.HeaderFor(options, 21, folder, emptySave: false);
            using var session = GameSession.Start(HotelScenes.FromContent(), folder.Store, 21);
            folder.Install(session.Runtime);
            using var run = RunRecording.Start(options, session.Runtime, header, data);
            PlayLikeAHand(session);
        }

        Assert.Equal(0, GameProgram.Run("--replay", recording, "--data-dir", _dir.File("replayed")).Code);

        var played = Saved("played");
        Assert.Equal(played, Saved("replayed"));
    }

    /// <summary>
    /// A drag on the stick, then the stick held toward the first room for sale, answering the ad screens that come up
    /// on the way; the wallet changes on the way there.
    /// </summary>
    private static void PlayLikeAHand(GameSession session)
    {
        var runtime = session.Runtime;
        var jitter = new Random(4);
        float NextDelta() => 1f / 60f + (float)(jitter.NextDouble() * 0.004 - 0.002);
        runtime.Display.SetSize(1600, 900, 96f);
        // The consent form comes up at the start; a spot walked onto under it does not count.
        for (var frame = 0; frame < 180; frame++)
        {
            AnswerAdScreens(runtime);
            runtime.Frames.Step(NextDelta());
        }
        var pointers = runtime.Ui.Pointers;
        pointers.PointerDown(0, 300f, 700f);
        for (var i = 1; i <= 20; i++)
        {
            pointers.PointerMove(0, 300f + i * 3f, 700f - i);
            runtime.Frames.Step(NextDelta());
        }
        pointers.PointerUp(0, 360f, 680f);

        var manager = session.Context.Get<GameManager>();
        var target = manager.Rooms.Find(r => !r.Model.IsPurchased && !r.Model.IsLocked)!.ItemBuyUpdate.Transform.Position;
        var startCash = manager.Model.Cash;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            if (AnswerAdScreens(runtime)) runtime.Steering.Release();
            else Steer(session, manager.Player!.Transform.Position, target);
            runtime.Frames.Step(NextDelta());
        }
        runtime.Steering.Release();
        runtime.Frames.Run(120);
        Assert.True(manager.Model.Cash != startCash, "the hand changed nothing in the wallet: the run proves little");
    }

    /// <summary>Taps the ad screens as the window's ad layer hands the taps over; true while one covers the game.</summary>
    private static bool AnswerAdScreens(Runtime runtime)
    {
        if (runtime.Ads.ShowingForm is { } form) form.Answer(true);
        else if (runtime.Ads.CoversScreen) runtime.Ads.CloseShowing();
        return runtime.Ads.CoversScreen;
    }

    private static void Steer(GameSession session, Vector3 from, Vector3 to)
    {
        var world = new Vector2(to.X - from.X, to.Z - from.Z);
        if (world.Length() < 0.02f)
        {
            session.Runtime.Steering.Release();
            return;
        }
        var yaw = session.Context.Get<GameView>().CameraController.Transform.LocalEulerAngles.Y * (MathF.PI / 180f);
        var angle = MathF.Atan2(world.X, world.Y) - yaw;
        session.Runtime.Steering.Hold(MathF.Sin(angle), MathF.Cos(angle));
    }

    private List<string> Saved(string folder)
    {
        using var store = new SqlitePreferenceStore(Path.Combine(_dir.File(folder), DataDirectory.PreferencesFileName), TimeSpan.Zero);
        var rows = new List<string>();
        foreach (var key in new[] { "MyCash", "model", "HotelProgress1", "IsPurchasedHotel1Room0", "IsPurchasedHotel1Room1", "IsPurchasedHotel1Room2" })
            rows.Add(key + "=" + (store.RawText(key) ?? "(none)"));
        return rows;
    }
}
