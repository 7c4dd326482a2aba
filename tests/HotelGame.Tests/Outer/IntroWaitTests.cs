using Game.Menu;
using HotelGame.Tests.World;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The waits of the way in: each ends once nothing is left to wait for, or at a key or click, never blank.</summary>
public sealed class IntroWaitTests
{
    private const float NetworkStartSeconds = 2f;

    /// <summary>A second start, after a first one that accepted the terms and answered the consent form.</summary>
    private static TestWorld Returning()
    {
        var first = TestWorld.Start(intro: true, prepareStore: s => s.SetInt(Splash.AcceptedKey, 1));
        Connect(first);
        StepToMenuShowingLoading(first, _ => first.Runtime.Ads.ShowingForm?.Answer(true));
        var world = first.Restart();
        Connect(world);
        return world;
    }

    private static void Connect(TestWorld world)
    {
        world.Runtime.Ads.Settings = new AdNetworkSettings { LoadLatency = NetworkStartSeconds };
        world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>Steps until the menu shows; every frame until then must show a loading page. Returns the seconds it took.</summary>
    private static float StepToMenuShowingLoading(TestWorld world, Action<int>? atFrame = null)
    {
        for (var frame = 0; frame < 60 * (LoadLevel.PauseSeconds + StartGameWithGDPR.Delay + 1f); frame++)
        {
            atFrame?.Invoke(frame);
            world.Step();
            if (world.Find<MenuScript>(SceneNames.Menu) is { } menu && menu.MenuPanel.ActiveInHierarchy) return frame * TestWorld.FrameDelta;
            Assert.True(LoadingPageShows(world), $"frame {frame}: no loading page between the screens");
        }
        throw new Xunit.Sdk.XunitException("The menu did not load");
    }

    private static bool LoadingPageShows(TestWorld world)
    {
        foreach (var name in new[] { SceneNames.Splash, SceneNames.Adsinitialization })
        {
            var scene = world.Runtime.Scenes.FindLoaded(name);
            if (scene == null) continue;
            for (var i = 0; i < scene.RootCount; i++)
            {
                var page = scene.GetRoot(i).Transform.Find("LoadingScreen");
                if (page != null && page.GameObject.ActiveInHierarchy) return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_returning_player_reaches_the_menu_once_the_consent_answer_is_checked_and_the_ad_network_is_up()
    {
        using var world = Returning();
        var seconds = StepToMenuShowingLoading(world);
        Assert.True(world.Runtime.Ads.IsInitialized);
        // The saved answer is checked with the network, then the network starts: two round trips, not the 13 s of waits.
        Assert.InRange(seconds, 2 * NetworkStartSeconds - 0.1f, 2 * NetworkStartSeconds + 0.5f);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    public void A_key_or_a_click_skips_what_is_left_of_a_screen_that_only_waits(string how)
    {
        using var world = Returning();
        var seconds = StepToMenuShowingLoading(world, frame =>
        {
            if (frame != 30) return;
            if (how == "key") world.Runtime.Keys.Press(Key.Space);
            else world.Runtime.Ui.Pointers.PointerDown(0, 640f, 360f);
        });
        Assert.InRange(seconds, 0.4f, 0.7f);
    }

    [Fact]
    public void A_key_does_not_skip_the_consent_form_which_waits_for_its_answer()
    {
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetInt(Splash.AcceptedKey, 1));
        Connect(world);
        for (var frame = 0; frame < 600 && world.Runtime.Ads.ShowingForm == null; frame++) world.Step();
        var form = world.Runtime.Ads.ShowingForm;
        Assert.NotNull(form);

        // Enter, Space and gamepad A answer the form by its focus; any other key is no answer.
        world.Runtime.Keys.Press(Key.K);
        world.StepSeconds(1f);
        Assert.Null(world.Find<MenuScript>(SceneNames.Menu));
        Assert.Same(form, world.Runtime.Ads.ShowingForm);

        form!.Answer(true);
        StepToMenuShowingLoading(world);
    }
}
