using System.Numerics;
using Game;
using Game.Config;
using Game.Core;
using Game.Level.Player.PlayerState;
using Game.Modules;
using Game.States;
using Game.UI;
using HotelGame.Tests.World;
using Injection;
using Platform;
using Xunit;

namespace HotelGame.Tests.Game;

public sealed class StartUpTests
{
    /// <summary>
    /// Index 0 is the boot scene, so the valid range is 1 to sceneCount - 1. With 3 scenes, 40
    /// becomes 2 and -5 becomes 1; with 2 scenes, 1 is the only answer.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 1)]
    [InlineData(0, 3, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(40, 3, 2)]
    [InlineData(0, 2, 1)]
    [InlineData(7, 2, 1)]
    public void Stored_hotel_is_clamped_to_the_scene_list(int stored, int sceneCount, int expected) =>
        Assert.Equal(expected, GameLoadLevelState.ClampHotel(stored, sceneCount));

    [Theory]
    [InlineData("{\"Cash\":5,\"Hotel\":0}", 1, "")]
    [InlineData("{\"Cash\":5,\"Hotel\":-3}", 1, "is -3, not a hotel of this game (1 to 2); playing hotel 1")]
    [InlineData("{\"Cash\":5,\"Hotel\":2}", 2, "")]
    // A save from hotel 3 of a build with more hotels than this one's two: said, and the save kept aside.
    [InlineData("{\"Cash\":5,\"Hotel\":3}", 2, "is 3, not a hotel of this game (1 to 2); playing hotel 2")]
    [InlineData("{\"Cash\":5,\"Hotel\":9}", 2, "is 9, not a hotel of this game (1 to 2); playing hotel 2")]
    [InlineData("{\"Cash\":5}", 1, "")]
    public void Stored_hotel_outside_the_list_is_repaired_and_saved_before_loading(string record, int expected, string says)
    {
        using var world = TestWorld.Start(FixtureHotels.Two, store => store.SetString("model", record));
        world.Step();
        if (says.Length == 0) Assert.Empty(world.Store.Copies);
        else
        {
            Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(says));
            Assert.Equal(record, Assert.Single(world.Store.Copies)["model"]);
        }
        Assert.Contains($"\"Hotel\":{expected}", world.Store.GetString("model"));
        Assert.Contains("\"Cash\":5", world.Store.GetString("model"));
        world.Step();
        Assert.True(world.Runtime.Scenes.IsLoaded(expected));
        Assert.Equal(2, world.Runtime.Scenes.LoadedCount);
    }

    [Fact]
    public void Game_walks_from_initialise_through_loading_into_play()
    {
        using var world = TestWorld.Start();
        world.Step();
        Assert.Equal(new[] { nameof(GameInitializeState), nameof(GameLoadLevelState) }, world.StateChanges());
        Assert.False(world.Runtime.Scenes.IsLoaded(1));

        // The hotel arrives behind the loading screen; play starts on the frame after.
        world.Step();
        Assert.True(world.Runtime.Scenes.IsLoaded(1));
        Assert.IsType<GameLoadLevelState>(world.StartBehaviour.Context.Get<GameStateManager>().Current);

        world.Step();
        Assert.Equal(
            new[] { nameof(GameInitializeState), nameof(GameLoadLevelState), nameof(GamePlayState), "PlayerIdleState" },
            world.StateChanges());
        Assert.True(world.Runtime.Scenes.IsLoaded(1));
        Assert.IsType<GamePlayState>(world.StartBehaviour.Context.Get<GameStateManager>().Current);
    }

    [Fact]
    public void Level_view_of_the_loaded_hotel_is_installed()
    {
        using var world = TestWorld.Start();
        world.Step(TestWorld.FramesToPlay);
        var installed = world.StartBehaviour.Context.Get<LevelView>();
        // In the fixture scene the LevelView sits on the second root object. Comparing instances
        // shows that the bound view is the scene's own.
        Assert.Same(world.Runtime.Scenes.FindLoaded(1)!.GetRoot(1).GetComponent<LevelView>(), installed);
    }

    [Fact]
    public void Loading_a_hotel_again_unloads_the_loaded_one_first_and_keeps_the_boot_scene()
    {
        using var world = TestWorld.Start();
        world.Step(TestWorld.FramesToPlay);
        // The scene object is held because index 1 will be loaded again: only the old object can
        // tell that the first copy was unloaded.
        var first = world.Runtime.Scenes.FindLoaded(1)!;
        var play = world.StartBehaviour.Context.Get<GameStateManager>().Current;

        world.StartBehaviour.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
        // Two frames are enough here, one for the scene to arrive and one to enter play, because
        // the switch above has already entered the loading state.
        world.Step(2);

        Assert.False(first.IsLoaded);
        Assert.True(world.Runtime.Scenes.IsLoaded(0));
        Assert.True(world.Runtime.Scenes.IsLoaded(1));
        Assert.Equal(2, world.Runtime.Scenes.LoadedCount);
        // The same GamePlayState object is entered again, so anything it keeps for one stay in
        // play must be cleared on leaving.
        Assert.Same(play, world.StartBehaviour.Context.Get<GameStateManager>().Current);
        Assert.Equal(
            new[] { "GameLoadLevelState", "GamePlayState", "PlayerIdleState", "GameLoadLevelState", "GamePlayState", "PlayerIdleState" },
            world.StateChanges().Skip(1));
    }

    [Fact]
    public void Start_up_asks_for_sixty_frames_without_vertical_sync_in_the_background_and_binds_the_game_wide_services()
    {
        using var world = TestWorld.Start();
        world.Step();
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(0, Application.VSyncCount);
        Assert.True(Application.RunInBackground);

        var context = world.StartBehaviour.Context;
        Assert.Same(context, context.Get<Context>());
        Assert.Same(world.StartBehaviour, context.Get<GameStartBehaviour>());
        // Assert.IsType wants the exact type, so a derived or substitute service bound under one
        // of these keys would fail.
        foreach (var service in new[] { typeof(Injector), typeof(GameStateManager), typeof(HudManager), typeof(GameView), typeof(Timer), typeof(GameConfig) })
            Assert.IsType(service, context.Get(service));
    }

    [Fact]
    public void Play_spawns_a_player_facing_back_that_the_camera_follows_and_leaving_undoes_all_of_it()
    {
        using var world = TestWorld.Start();
        world.Step(TestWorld.FramesToPlay);
        var context = world.StartBehaviour.Context;
        var gameView = context.Get<GameView>();
        var manager = context.Get<GameManager>();
        var player = manager.Player!;
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(180f, player.Transform.EulerAngles.Y, 0.01f);
        Assert.Same(player.Transform, gameView.CameraController.Target);
        Assert.True(gameView.CameraController.Enabled);
        Assert.True(gameView.Joystick.Enabled);
        Assert.IsType<PlayerIdleState>(player.State);

        context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());

        // No frame is stepped before these checks, so leaving play must undo its work within the
        // switch itself.
        Assert.False(gameView.CameraController.Enabled);
        Assert.False(gameView.Joystick.Enabled);
        Assert.True(player.View.IsDestroyed);
        Assert.Null(player.State);
        // The manager is unbound on leaving, so a lookup between two hotels throws instead of
        // returning the old one.
        Assert.Throws<KeyNotFoundException>(() => context.Get<GameManager>());

        world.Step(2);
        // The next stay in play builds its own manager and player, so references kept from the
        // previous hotel are out of date.
        Assert.NotSame(manager, context.Get<GameManager>());
        Assert.NotSame(player, context.Get<GameManager>().Player);
        Assert.True(gameView.CameraController.Enabled);
    }

    [Fact]
    public void Modules_get_their_view_and_injection_before_initialising_one_by_one_and_are_disposed_in_the_order_added()
    {
        using var world = TestWorld.Start();
        world.Step(TestWorld.FramesToPlay);
        var context = world.StartBehaviour.Context;
        var play = (GamePlayState)context.Get<GameStateManager>().Current!;
        var gameView = context.Get<GameView>();
        // The journal is static and play has already started, so it is emptied to hold only what
        // the two modules below write.
        ModuleJournal.Clear();
        // The level brings modules of its own. Their number gives the index of the first added
        // module and the base for the counts in the expected journal.
        var levelModules = play.LevelModules.Count;

        play.AddModule<FirstModule, GameView>(world.StartBehaviour);
        play.AddModule<SecondModule, GameView>(world.StartBehaviour);
        Assert.Same(gameView, ((FirstModule)play.LevelModules[levelModules]).View);
        context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());

        // Counts of one and two above the base show that a module is already listed when its
        // Initialize runs, and that the first is initialised before the second is made. Disposal
        // keeps the order of adding, not the reverse.
        Assert.Equal(new[]
        {
            "FirstModule made", $"FirstModule init (injected, {levelModules + 1} modules)",
            "SecondModule made", $"SecondModule init (injected, {levelModules + 2} modules)",
            "FirstModule dispose", "SecondModule dispose",
        }, ModuleJournal);
        Assert.Empty(play.LevelModules);
    }

    /// <summary>
    /// Static because play constructs the modules itself, leaving the test no chance to hand them a
    /// list.
    /// </summary>
    private static readonly List<string> ModuleJournal = new();

    /// <summary>
    /// Records each step of a module's life under its runtime type name. The injected fields are
    /// still null in the constructor and must be set by the time Initialize runs; the journal text
    /// tells which was the case.
    /// </summary>
    private abstract class RecordingModule : Module<GameView>
    {
        [Inject] protected Timer _timer = null!;
        [Inject] protected GameStateManager _states = null!;

        protected RecordingModule(GameView view) : base(view) =>
            ModuleJournal.Add($"{GetType().Name} made{(_timer == null ? "" : " (injected too early)")}");

        public GameView View => _view;

        public override void Initialize()
        {
            // Requires play to be the current state, since the module count is read from it.
            var play = (GamePlayState)_states.Current!;
            ModuleJournal.Add($"{GetType().Name} init ({(_timer != null ? "injected" : "not injected")}, {play.LevelModules.Count} modules)");
        }

        public override void Dispose() => ModuleJournal.Add(GetType().Name + " dispose");
    }

    /// <summary>
    /// Two separate types are needed because the journal tells modules apart only by type name.
    /// </summary>
    private sealed class FirstModule : RecordingModule
    {
        public FirstModule(GameView view) : base(view) { }
    }

    private sealed class SecondModule : RecordingModule
    {
        public SecondModule(GameView view) : base(view) { }
    }

    [Fact]
    public void Reload_starts_over_with_a_new_context()
    {
        using var world = TestWorld.Start();
        world.Step(TestWorld.FramesToPlay);
        var before = world.StartBehaviour.Context;
        var oldTimer = before.Get<Timer>();
        var oldPlayer = before.Get<GameManager>().Player!;
        var oldTicks = 0;
        // Subscribed to the old timer just before the reload, so any later tick of it would be
        // counted. Zero after two frames shows that it no longer runs.
        oldTimer.TICK += () => oldTicks++;

        world.StartBehaviour.Reload();
        Assert.True(oldPlayer.View.IsDestroyed);
        // The old context is emptied, so code still holding it fails on lookup instead of reaching
        // old services.
        Assert.Throws<KeyNotFoundException>(() => before.Get<Timer>());
        world.Step(2);

        Assert.NotSame(before, world.StartBehaviour.Context);
        Assert.NotSame(oldTimer, world.StartBehaviour.Context.Get<Timer>());
        Assert.Equal(0, oldTicks);
        // The whole sequence appears twice, since a reload begins again at initialisation, whereas
        // a change of hotel begins at the loading state.
        Assert.Equal(
            new[]
            {
                "GameInitializeState", "GameLoadLevelState", "GamePlayState", "PlayerIdleState",
                "GameInitializeState", "GameLoadLevelState", "GamePlayState", "PlayerIdleState",
            },
            world.StateChanges());
        Assert.Equal(2, world.Runtime.Scenes.LoadedCount);
    }

    [Fact]
    public void A_hotel_scene_without_a_level_view_is_a_content_error_naming_the_scene()
    {
        var broken = new[] { new SceneDefinition("Empty", _ => new GameObject("Nothing")) };
        using var world = TestWorld.Start(broken);
        // This frame only enters the loading state. The scene is built and searched for its view
        // on the next one, so the error is expected there.
        world.Step();
        var error = Assert.Throws<ContentException>(() => world.Step());
        Assert.Contains("\"Empty\"", error.Message);
        Assert.Contains("LevelView", error.Message);
    }

    [Fact]
    public void Info_lines_are_silent_while_logs_are_disabled_but_warnings_and_errors_are_written()
    {
        using var world = TestWorld.Start();
        // The switch silences Info only: the warning and the error must reach the log while it is
        // off.
        global::Game.Log.IsLogsEnabled = false;
        global::Game.Log.Info("quiet");
        global::Game.Log.Warning("loud warning");
        global::Game.Log.Error("loud error");
        Assert.False(world.Log.Contains("quiet"));
        Assert.True(world.Log.Contains("loud warning"));
        Assert.True(world.Log.Contains("loud error"));
    }
}
