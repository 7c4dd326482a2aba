/*
 * Measures the cost of a frame in three settings: 200 bare components, coin triggers at two
 * counts, and the running game without a window. Objects are created without naming a runtime, so
 * each hand-built world is made current first.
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
        // Ends this world before the next is made; the `using` disposes it again when the method
        // returns, so a second Dispose has to be harmless.
        runtime.Dispose();

        // Coins lying together, as a level may place a thousand: the step should grow with their number only.
        foreach (var coins in new[] { 20, 1000 })
        {
            using var world = new Runtime().MakeCurrent();
            new GameObject("Player") { Tag = "Player" }.AddComponent<BoxCollider>();
            for (var i = 0; i < coins; i++)
            {
                var coin = new GameObject("Coin" + i).AddComponent<SphereCollider>();
                coin.IsTrigger = true;
                coin.ContactsOnlyWith = "Player";
                // `i % 7` gives seven places from x = 0 to 1.8, so 1000 coins lie 142 or 143 to a
                // place.
                coin.Transform.Position = new System.Numerics.Vector3(i % 7 * 0.3f, 0f, 5f);
            }
            runner.Run($"physics: fixed step with {coins} coins lying together", () => world.Frames.Step(0.02f), 100);
        }

        Game.Log.IsLogsEnabled = false;
        using var session = Game.GameSession.Start(Game.HotelScenes.FromContent(), new MemoryPreferenceStore());
        // Ten frames run unmeasured, keeping start-up work out of the figure.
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
