using Game;
using Game.States;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Game;

[Collection(WorldCollection.Name)]
public sealed class StartUpTests
{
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
    [InlineData("{\"Cash\":5,\"Hotel\":0}", 1)]
    [InlineData("{\"Cash\":5,\"Hotel\":-3}", 1)]
    [InlineData("{\"Cash\":5,\"Hotel\":2}", 2)]
    [InlineData("{\"Cash\":5,\"Hotel\":9}", 2)]
    [InlineData("{\"Cash\":5}", 1)]
    public void Stored_hotel_outside_the_list_is_repaired_and_saved_before_loading(string record, int expected)
    {
        using var world = TestWorld.Start(FixtureHotels.Two, store => store.SetString("model", record));
        world.Step();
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
        world.Step(2);
        var installed = world.StartBehaviour.Context.Get<LevelView>();
        Assert.Same(world.Runtime.Scenes.FindLoaded(1)!.GetRoot(1).GetComponent<LevelView>(), installed);
    }

    [Fact]
    public void Loading_a_hotel_again_unloads_the_loaded_one_first_and_keeps_the_boot_scene()
    {
        using var world = TestWorld.Start();
        world.Step(2);
        var first = world.Runtime.Scenes.FindLoaded(1)!;
        var play = world.StartBehaviour.Context.Get<GameStateManager>().Current;

        world.StartBehaviour.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
        world.Step();

        Assert.False(first.IsLoaded);
        Assert.True(world.Runtime.Scenes.IsLoaded(0));
        Assert.True(world.Runtime.Scenes.IsLoaded(1));
        Assert.Equal(2, world.Runtime.Scenes.LoadedCount);
        Assert.Same(play, world.StartBehaviour.Context.Get<GameStateManager>().Current);
    }

    [Fact]
    public void Reload_starts_over_with_a_new_context()
    {
        using var world = TestWorld.Start();
        world.Step(2);
        var before = world.StartBehaviour.Context;

        world.StartBehaviour.Reload();
        world.Step();

        Assert.NotSame(before, world.StartBehaviour.Context);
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
        world.Step();
        var error = Assert.Throws<ContentException>(() => world.Step());
        Assert.Contains("\"Empty\"", error.Message);
        Assert.Contains("LevelView", error.Message);
    }

    [Fact]
    public void Info_lines_are_silent_while_logs_are_disabled_but_warnings_and_errors_are_written()
    {
        using var world = TestWorld.Start();
        global::Game.Log.IsLogsEnabled = false;
        global::Game.Log.Info("quiet");
        global::Game.Log.Warning("loud warning");
        global::Game.Log.Error("loud error");
        Assert.False(world.Log.Contains("quiet"));
        Assert.True(world.Log.Contains("loud warning"));
        Assert.True(world.Log.Contains("loud error"));
    }
}
