/*
 * Times the player standing idle, walking in a circle, and taking a single steering step outside
 * the game. The first two step a full session, so their figures include everything else in the
 * running hotel, and each is preceded by a state check that throws if the player is not doing what
 * the benchmark's name says. The last calls PlayerWalkState.Steer on a bare transform.
 */
using Game;
using Game.Level.Player.PlayerState;
using Game.UI;
using Platform;

namespace HotelGame.Bench;

/// <summary>The player on hotel 1: a frame of walking (steering in a circle, so it keeps turning and moving) and an idle frame.</summary>
public static class PlayerBenches
{
    public static void Run(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        using var session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore());
        var runtime = session.Runtime;
        runtime.Frames.Run(10);
        var context = session.Context;
        var player = context.Get<GameManager>().Player!;

        runtime.Frames.Run(120);
        if (player.State is not PlayerIdleState) throw new InvalidOperationException("The player should stand idle");
        runner.Run("player: idle frame, hotel 1", () => runtime.Frames.Step(1f / 60f), 100);

        var steering = runtime.Steering;
        steering.Hold(0f, 1f);
        // The held stick needs a frame to take effect before the state is checked.
        runtime.Frames.Step(1f / 60f);
        if (player.State is not PlayerWalkState) throw new InvalidOperationException("The player should be walking");
        var angle = 0f;
        runner.Run("player: walking frame, hotel 1 (stick circling)", () =>
        {
            // At 0.02 radians a frame a full circle takes about 314 frames, and sine with cosine
            // keeps the stick's length at 1.
            angle += 0.02f;
            steering.Hold(MathF.Sin(angle), MathF.Cos(angle));
            runtime.Frames.Step(1f / 60f);
        }, 100);
        steering.Release();

        var body = new GameObject("Body").Transform;
        var turn = 0f;
        runner.Run("player: one steering step alone", () =>
        {
            turn += 0.01f;
            PlayerWalkState.Steer(body, 45f, MathF.Sin(turn), MathF.Cos(turn), 1f / 60f, 4f, 10f);
        });
        Log.IsLogsEnabled = true;
    }
}
