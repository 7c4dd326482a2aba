using Game;
using Game.Config;
using Game.States;
using Game.UI;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Game;

public sealed class HotelSwitchingTests
{
    private static GameStateManager States(TestWorld world) => world.StartBehaviour.Context.Get<GameStateManager>();

    /// <summary>
    /// Two loaded scenes means the boot scene at index 0 plus one hotel, so a leftover copy would
    /// make the count 3. The level view must belong to that same scene, which catches a binding
    /// left over from an earlier load.
    /// </summary>
    private static void AssertOnlyHotelLoaded(TestWorld world, int hotel)
    {
        var scenes = world.Runtime.Scenes;
        Assert.Equal(2, scenes.LoadedCount);
        Assert.True(scenes.IsLoaded(0));
        Assert.True(scenes.IsLoaded(hotel), $"hotel {hotel} is not loaded");
        Assert.IsType<GamePlayState>(States(world).Current);
        var levelView = world.StartBehaviour.Context.Get<LevelView>();
        Assert.Same(scenes.FindLoaded(hotel), levelView.GameObject.Scene);
        Assert.Contains($"\"Hotel\":{hotel}", world.Store.GetString("model"));
    }

    [Fact]
    public void Entering_the_loading_state_again_before_the_first_hotel_arrives_loads_only_the_hotel_asked_for_last()
    {
        using var world = TestWorld.Start(FixtureHotels.Two);
        // After one frame the game is in the loading state and hotel 1 has not arrived. Changing
        // the saved hotel to 2 here means the second entry asks for a different scene than the
        // first.
        world.Step();
        world.Store.SetString("model", "{\"Cash\":0,\"Hotel\":2}");

        States(world).SwitchToState(new GameLoadLevelState());
        world.Step(3);

        AssertOnlyHotelLoaded(world, 2);
    }

    [Fact]
    public void A_reload_while_the_hotel_is_still_loading_leaves_one_copy_of_it()
    {
        using var world = TestWorld.Start(FixtureHotels.Two);
        world.Step();

        world.StartBehaviour.Reload();
        world.Step(3);

        AssertOnlyHotelLoaded(world, 1);
    }

    [Fact]
    public void A_reload_whose_start_up_throws_leaves_the_game_able_to_start_again()
    {
        using var world = TestWorld.Start(FixtureHotels.Two);
        // Two frames bring the hotel scene in but stop before play begins, so the failing reload
        // has a loaded hotel to deal with.
        world.Step(2);
        var store = world.Runtime.Preferences;
        // The working store is kept aside and put back after the exception, so the second reload
        // reads the same saves as the first start.
        world.Runtime.Preferences = new UnreadableStore();

        Assert.Throws<IOException>(() => world.StartBehaviour.Reload());
        world.Runtime.Preferences = store;
        world.StartBehaviour.Reload();
        world.Step(3);

        AssertOnlyHotelLoaded(world, 1);
    }

    [Fact]
    public void Leaving_the_hotel_closes_its_hotel_list_so_no_stale_copy_acts_on_the_next_hotel()
    {
        using var world = PlayerWorld.Start(FixtureHotels.Two);
        var hud = world.HudManager.ShowAdditional<HotelsHudMediator>();
        // Taken before the switch, so the later check looks at the old hotel's view and not at one
        // opened for the next hotel.
        var view = hud.View!;

        States(world.World).SwitchToState(new GameLoadLevelState());
        world.Step(3);

        Assert.False(view.IsActive);
        // What is open now is the next hotel's own: its loading screen and its gameplay HUD.
        Assert.Equal(new[] { "SplashScreenHudMediator", "GamePlayHudMediator" },
            world.HudManager.AdditionalHuds.Select(h => h.GetType().Name));
        Assert.Null(world.HudManager.OpenedHud);
    }

    // Hotels at scenes 1 and 2 in the configuration; the scene list may hold more than hotels.
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(2, 3, true)]
    [InlineData(2, 2, false)] // configured, but its scene is missing
    [InlineData(3, 5, false)] // a scene that is no hotel (a menu)
    [InlineData(0, 3, false)] // the boot scene
    [InlineData(-1, 3, false)]
    public void A_next_hotel_exists_only_where_the_configuration_has_it_and_its_scene_exists(int sceneIndex, int sceneCount, bool exists)
    {
        var config = new GameConfig
        {
            Hotels = new[] { new HotelConfig { SceneIndex = 1 }, new HotelConfig { SceneIndex = 2 } },
        };
        // Both conditions must hold. With 2 scenes only indexes 0 and 1 exist, so hotel 2 is
        // refused; with 5 scenes index 3 exists but is not configured, so it is refused too.
        Assert.Equal(exists, config.HasHotelScene(sceneIndex, sceneCount));
    }
}
