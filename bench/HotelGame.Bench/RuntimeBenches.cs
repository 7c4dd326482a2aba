/*
 * Times a frame twice: in a bare runtime with 200 trivial components, then in a headless running
 * game. The first shows the cost of calling Update, since a Ticker only raises a counter.
 */
using Platform;

namespace HotelGame.Bench;

public static class RuntimeBenches
{
    public static void Run(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        for (var i = 0; i < 200; i++) new GameObject("Ticker" + i).AddComponent<Ticker>();
        runner.Run("runtime: frame with 200 ticking components", () => runtime.Frames.Step(1f / 60f), 100);
        // Ends the first runtime before the game session starts its own, rather than at the end of
        // the method.
        runtime.Dispose();

        Game.Log.IsLogsEnabled = false;
        using var session = Game.GameSession.Start(Game.HotelScenes.FromContent(), new MemoryPreferenceStore());
        session.Runtime.Frames.Run(10);
        runner.Run("game: headless frame of the running game", () => session.Runtime.Frames.Step(1f / 60f), 100);
        Game.Log.IsLogsEnabled = true;
    }

    private sealed class Ticker : Component
    {
        public int Count;

        protected internal override void Update() => Count++;
    }
}
