using System.Globalization;
using Game;
using Game.AutoPlay;
using Game.States;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace HotelGame.Tests.AutoPlay;

/// <summary>
/// A player nobody has seen, from the first start: stretches of random input (<see cref="RandomPlayer"/>) across the
/// privacy terms, the menu and its panels, play and every panel it opens, with stretches of the bot between them so
/// the game gets on to what only progress shows (level-ups, upgrades, the next hotel). Nothing may throw, no rule of
/// the play watch may break, the wallet never goes negative, and after every random stretch Esc (or the pad's B)
/// leads out of whatever panel is open.
/// </summary>
public sealed class RandomPlayerTests
{
    private readonly ITestOutputHelper _output;

    public RandomPlayerTests(ITestOutputHelper output) => _output = output;

    /// <summary>Game minutes per seed: a few in the quick suite, an hour in the long one.</summary>
    private static readonly float Minutes = LongTests.Enabled ? 60f : 4f;

    public static TheoryData<int> Seeds() => RandomSeeds.Get();

    // Plays Minutes of game time frame by frame per seed: a few seconds in the quick form.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_player_breaks_nothing_and_always_finds_the_way_out_of_a_panel(int seed)
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        }, intro: true);
        var runtime = world.Runtime;
        runtime.Random.InitState(seed);
        runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The privacy page and the game's links would open a browser.
        runtime.Application.Launcher = _ => { };
        var watch = PlayWatch.Attach(world.Session);
        runtime.Scenes.KeepAcrossLoads(watch.GameObject);
        var player = new RandomPlayer(seed);
        var phases = new Random(seed);
        var end = Minutes * 60f;
        var stretch = 0;
        var probes = 0;
        while (runtime.Clock.Time < end)
        {
            stretch++;
            var randomUntil = runtime.Clock.Time + 20 + phases.Next(40);
            while (runtime.Clock.Time < randomUntil)
            {
                player.Act(runtime);
                Step(world, seed, player);
            }
            player.LetGoAll(runtime);
            Step(world, seed, player);
            if (InPlay(world))
            {
                probes++;
                AssertWayOut(world, seed, stretch, player);
            }
            // The bot plays on from wherever the random hands left the game.
            var bot = AutoPlayer.Attach(world.Session, seed + stretch);
            var botUntil = runtime.Clock.Time + 30 + phases.Next(90);
            while (runtime.Clock.Time < botUntil) Step(world, seed, player);
            GameObject.Destroy(bot.GameObject);
            Step(world, seed, player);
        }

        // Where the random hands got to, so a run by hand shows what it covered.
        _output.WriteLine($"seed {seed}: {stretch} stretches, {probes} in play, hotel {world.Session.Context?.Find<GameManager>()?.Model.Hotel}, " +
                          $"states {string.Join(",", world.StateChanges().Distinct())}");
        var lines = world.Log.Lines;
        var first = lines.FindIndex(l => l.Level >= LogLevel.Error);
        // The error with what the log said just before it, which tells how the game got there.
        var told = first < 0 ? "" : $"{lines[first].Text}; before it: {string.Join(" | ", lines.Skip(Math.Max(0, first - 8)).Take(Math.Min(8, first)).Select(l => l.Text))}";
        foreach (var name in PlayWatch.InvariantNames)
            Assert.True(watch.FailedFrames(Enum.Parse<PlayInvariant>(name, ignoreCase: true)) == 0,
                $"seed {seed}: {name} broke on {watch.FailedFrames(Enum.Parse<PlayInvariant>(name, ignoreCase: true))} frames; last input: {player.Recent}; {told}");
        Assert.True(first < 0, $"seed {seed}: {told}");
    }

    private static void Step(TestWorld world, int seed, RandomPlayer player)
    {
        try
        {
            world.Step();
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException(
                $"seed {seed} at {world.Runtime.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture)} s: {e.GetType().Name}: {e.Message}; last input: {player.Recent}\n{e}");
        }
    }

    private static bool InPlay(TestWorld world) =>
        world.Session.Context?.Find<GameStateManager>()?.Current is GamePlayState && world.Context.Find<HudManager>() != null;

    // Esc closes the topmost panel; with none left it opens the pause panel, which one more Esc closes. An ad on
    // screen is waited out and closed, as a player would.
    private static void AssertWayOut(TestWorld world, int seed, int stretch, RandomPlayer player)
    {
        var runtime = world.Runtime;
        var hud = world.Context.Get<HudManager>();
        for (var tries = 0; tries < 12 && (ModalPanels.AnyOpen(hud) || runtime.Ads.CoversScreen); tries++)
        {
            for (var wait = 0; wait < 60 * 40 && runtime.Ads.Showing is { CanClose: false }; wait++) Step(world, seed, player);
            if (runtime.Ads.ShowingForm is { } form) form.Answer(true);
            else if (runtime.Ads.Showing != null) runtime.Ads.CloseShowing();
            else
            {
                runtime.Keys.Press(Key.Escape);
                Step(world, seed, player);
                runtime.Keys.Release(Key.Escape);
            }
            for (var i = 0; i < 30; i++) Step(world, seed, player);
        }
        var open = string.Join(",", hud.AdditionalHuds.Select(h => h.GetType().Name));
        Assert.False(ModalPanels.AnyOpen(hud) || runtime.Ads.CoversScreen,
            $"seed {seed}, after random stretch {stretch}: no way out of {(open.Length > 0 ? open : "the pause or a reward panel")} " +
            $"(paused {GamePlayManager.Instance?.IsPaused}, reward panel {ModalPanels.RewardPanelOpen()}, ad {runtime.Ads.Showing?.Ad.GetType().Name}); last input: {player.Recent}");
    }
}
