using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AdsInitializationSceneTests
{
    [Fact]
    public void The_ad_start_up_scene_starts_an_app_open_load_and_moves_on_to_its_next_scene_seven_seconds_later()
    {
        using var world = AdsWorld.Start();
        var scenes = world.Runtime.Scenes;
        scenes.Add(new SceneDefinition("Menu", _ => new GameObject("MenuRoot")));
        scenes.Add(AdsInitializationScene.Definition("Menu"));
        var loadsBefore = world.Network.LoadCount(AdFormat.AppOpen);
        scenes.LoadSceneAsync(AdsInitializationScene.Name);
        world.Step(2);
        Assert.Equal(loadsBefore + 1, world.Network.LoadCount(AdFormat.AppOpen));

        world.StepSeconds(StartGameWithGDPR.Delay - 0.5f);
        Assert.Null(scenes.FindLoaded("Menu"));
        world.StepSeconds(1f);
        Assert.NotNull(scenes.FindLoaded("Menu"));
    }

    [Fact]
    public void A_next_scene_that_is_not_in_the_list_is_logged_and_nothing_is_loaded()
    {
        using var world = AdsWorld.Start();
        var scenes = world.Runtime.Scenes;
        scenes.Add(AdsInitializationScene.Definition("Nowhere"));
        scenes.LoadSceneAsync(AdsInitializationScene.Name);
        world.StepSeconds(StartGameWithGDPR.Delay + 1f);
        Assert.True(world.Logged("Error. Scene Nowhere not found"));
    }
}
