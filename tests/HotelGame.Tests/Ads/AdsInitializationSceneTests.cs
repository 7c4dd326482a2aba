using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AdsInitializationSceneTests
{
    [Theory]
    // Consent given on an earlier start: the app-open ad loads at once and nothing is left to wait for.
    [InlineData(true)]
    // The form waits for its answer: no ad is asked for meanwhile, and the scene stays its 7 s.
    [InlineData(false)]
    public void The_ad_start_up_scene_asks_for_an_app_open_ad_once_consent_allows_and_moves_on_within_seven_seconds(bool consentAnswered)
    {
        using var world = AdsWorld.Start(consentAnswered: consentAnswered);
        var scenes = world.Runtime.Scenes;
        scenes.Add(new SceneDefinition("Menu", _ => new GameObject("MenuRoot")));
        scenes.Add(AdsInitializationScene.Definition("Menu"));
        var loadsBefore = world.Network.LoadCount(AdFormat.AppOpen);
        scenes.LoadSceneAsync(AdsInitializationScene.Name);
        world.Step(2);
        Assert.Equal(loadsBefore + (consentAnswered ? 1 : 0), world.Network.LoadCount(AdFormat.AppOpen));

        world.StepSeconds(StartGameWithGDPR.Delay - 0.5f);
        Assert.Equal(consentAnswered, scenes.FindLoaded("Menu") != null);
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
