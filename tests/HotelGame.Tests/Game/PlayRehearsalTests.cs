using Game;
using Game.States;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Game;

/// <summary>Play started once on a scratch runtime before the real start: it must leave nothing behind.</summary>
public sealed class PlayRehearsalTests : IDisposable
{
    private readonly LogScope _logScope;
    private readonly MemoryLogSink _log = new();

    public PlayRehearsalTests() => _logScope = RuntimeLog.Capture(_log);

    public void Dispose() => _logScope.Dispose();

    [Fact]
    public void A_rehearsal_reaches_play_silently_and_the_game_started_after_it_plays_as_usual()
    {
        // A runtime is made current beforehand so the test can tell that the rehearsal hands back
        // this very instance.
        using var current = new Runtime().MakeCurrent();

        Assert.True(PlayRehearsal.Run(FixtureHotels.Two));

        Assert.Empty(_log.Lines);
        Assert.Same(current, Runtime.Current);
        Assert.Null(Counters.Get("hotel"));
        using var world = TestWorld.Start(FixtureHotels.Two);
        world.Step(TestWorld.FramesToPlay);
        Assert.IsType<GamePlayState>(world.Context.Get<GameStateManager>().Current);
        Assert.Equal(new[] { "GameInitializeState", "GameLoadLevelState", "GamePlayState", "PlayerIdleState" }, world.StateChanges().Take(4));
    }

    [Fact]
    public void A_rehearsal_that_fails_says_so_in_one_warning_and_leaves_the_log_working()
    {
        // The scene has a root object but no LevelView, so the rehearsal fails while loading the
        // level.
        var broken = new[] { new SceneDefinition("Hotel1", _ => new GameObject("No level view")) };

        Assert.False(PlayRehearsal.Run(broken));

        var (level, text) = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("rehearsal of play failed", text);
        Assert.Contains("has no root object with a LevelView", text);
        // Shows that the silence kept during a rehearsal is lifted even after it fails.
        global::Game.Log.Warning("after");
        Assert.Equal("after", _log.Lines[^1].Text);
    }
}
