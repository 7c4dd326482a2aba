using Game;
using Game.Modules.UISprites;
using Game.UI;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The gameplay HUD on hotel 1: a frame with progress sprites always in flight (an award of 3 every second), and
/// a frame in which the wallet changes, as while collecting a pile.
/// </summary>
public static class HudBenches
{
    public static void Run(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        using var session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore());
        var runtime = session.Runtime;
        runtime.Frames.Run(200);
        var context = session.Context;
        var manager = context.Get<GameManager>();
        var sprites = context.Get<GameView>().GetComponent<UISpritesModuleView>()!;

        var frame = 0;
        runner.Run("hud: frame with progress sprites in flight, hotel 1", () =>
        {
            if (frame++ % 60 == 0) manager.FireAddGameProgress(manager.Player!.Transform.Position, 3);
            runtime.Frames.Step(1f / 60f);
        }, 120);
        if (runner.Wants("hud: frame with progress sprites in flight") && sprites.InFlight == 0) throw new InvalidOperationException("The sprites should still be flying");

        var model = manager.Model;
        runner.Run("hud: frame with the wallet changing, hotel 1", () =>
        {
            model.Cash++;
            model.SetChanged();
            runtime.Frames.Step(1f / 60f);
        }, 120);
        Log.IsLogsEnabled = true;
    }
}
