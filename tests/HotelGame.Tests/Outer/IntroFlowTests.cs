/*
 * Takes the game's intro through a test world, from the privacy terms over the loading pause to
 * the menu, its panels and the hotel. Tests press named buttons with IntroWorld.Press, step
 * frames, and then check the active panels, loaded scenes, playing sounds, stored values and
 * logged events. ThroughSplash brings a test straight to the menu, which most menu tests use as
 * their starting point. A world started without the intro option begins in the hotel instead.
 */
using System.Numerics;
using Game;
using Game.Menu;
using Game.States;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The way into the game: splash with the privacy terms, loading pause, menu and its panels, Play.</summary>
public sealed class IntroFlowTests
{
    [Fact]
    public void A_fresh_start_asks_for_the_terms_then_loads_the_menu_whose_Play_reaches_hotel_1()
    {
        using var world = TestWorld.Start(intro: true);
        world.Step();
        var splash = world.Find<Splash>(SceneNames.Splash)!;
        Assert.True(splash.splashScreen.ActiveSelf);
        Assert.False(splash.loadingPannel.ActiveSelf);
        Assert.False(world.Session.InGameplay);

        // The terms have no timeout: after 30 seconds without a press they still show and no menu
        // is loaded.
        world.StepSeconds(30f);
        Assert.True(splash.splashScreen.ActiveSelf);
        Assert.Null(world.Find<MenuScript>(SceneNames.Menu));

        IntroWorld.Press(splash.splashScreen, "Accept");
        // Checked without stepping a frame, so the press itself must store the consent and open
        // the loading panel.
        Assert.Equal(1, world.Store.GetInt(Splash.AcceptedKey));
        Assert.True(splash.loadingPannel.ActiveSelf);
        // The ad start-up scene comes between the loading pause and the menu.
        var sawAdStartUp = false;
        // At 60 frames a second this allows for both delays in full and ends early once the menu
        // is found. If it never comes, the lookup below gives null and the test fails there.
        for (var frame = 0; frame < 60 * (LoadLevel.PauseSeconds + StartGameWithGDPR.Delay) && world.Find<MenuScript>(SceneNames.Menu) == null; frame++)
        {
            world.Step();
            // Sampled on each frame and kept, because the scene is gone again by the time the menu
            // is up.
            sawAdStartUp |= world.Runtime.Scenes.FindLoaded(SceneNames.Adsinitialization) != null;
        }
        Assert.True(sawAdStartUp);
        var menu = world.Find<MenuScript>(SceneNames.Menu)!;
        Assert.Null(world.Runtime.Scenes.FindLoaded(SceneNames.Splash));
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.Equal(SoundClipsMenu, soundsManager.instance!.bgAudioSource.Playing?.Name);

        IntroWorld.Press(menu.MenuPanel, "Play");
        world.Step(3);
        Assert.True(world.Session.InGameplay);
        Assert.True(world.Runtime.Scenes.IsLoaded(1));
        Assert.IsType<GamePlayState>(world.Context.Get<GameStateManager>().Current);
        Assert.Null(world.Runtime.Scenes.FindLoaded(SceneNames.Menu));
        // Menu and hotel music have separate sources: the first must fall silent when the second
        // starts, or both would be heard.
        Assert.Null(soundsManager.instance.bgAudioSource.Playing);
        Assert.Equal("music", soundsManager.instance.gameplaySfx.Playing?.Name);
        // Three frames are far short of the delay before the hotel's start event, so only the two
        // menu events are there.
        Assert.Equal(new[] { "mainmenu_open", "mainmenu_play" }, world.Events());
    }

    private const string SoundClipsMenu = "menu-music";

    [Fact]
    public void Regression_the_privacy_text_wraps_inside_its_panel_instead_of_running_off_the_screen()
    {
        using var world = TestWorld.Start(intro: true);
        world.Step(2);
        var labels = new List<Label>();
        world.Find<Splash>(SceneNames.Splash)!.splashScreen.GetComponentsInChildren(labels);
        var text = labels.Find(l => l.Text == SplashScene.PrivacyText)!;
        Assert.True(text.Wrap);
        // At least two lines prove that the text wraps; more than six would mean it has grown past
        // what the test allows for the panel.
        Assert.InRange(text.LineCount, 2, 6);
        var onIt = new List<Label>();
        // GetComponents looks at this one object only, so exactly one label may sit on it.
        text.GameObject.GetComponents(onIt);
        Assert.Single(onIt);
    }

    [Fact]
    public void A_second_start_never_shows_the_terms()
    {
        // The same value that pressing Accept stores.
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetInt(Splash.AcceptedKey, 1));
        var splash = world.Find<Splash>(SceneNames.Splash)!;
        // One second longer than the two delays together. The terms are checked on every frame,
        // since a flash of a single frame would be missed by a check at the end; finding the menu
        // is the way to pass.
        for (var frame = 0; frame < 60 * (LoadLevel.PauseSeconds + StartGameWithGDPR.Delay + 1f); frame++)
        {
            world.Step();
            Assert.False(splash.splashScreen.ActiveSelf);
            if (world.Find<MenuScript>(SceneNames.Menu) != null) return;
        }
        Assert.Fail("The menu did not load");
    }

    [Fact]
    public void A_mode_leads_through_the_loading_pause_to_the_hotels_whose_button_stores_the_choice_and_plays()
    {
        using var world = TestWorld.Start(intro: true);
        var menu = world.ThroughSplash();

        IntroWorld.Press(menu.MenuPanel, "Modes");
        IntroWorld.Press(menu.Modes_Panel, "Mode0");
        Assert.False(menu.Modes_Panel.ActiveSelf);
        // The hotels are known at once: the choice shows on the next frame, not after the longest wait.
        world.Step();
        Assert.True(menu.Hotel_Panel.ActiveSelf);
        Assert.False(menu.loading.ActiveSelf);
        // The names the hotel list in play shows, not numbers.
        var names = new List<Label>();
        menu.Hotel_Panel.GetComponentsInChildren(names);
        Assert.Contains(names, l => l.Text == "Harbour Inn");
        Assert.Contains(names, l => l.Text == "Palm Court");

        IntroWorld.Press(menu.Hotel_Panel, "Hotel2");
        world.Step(3);
        Assert.Equal(0, world.Store.GetInt(MenuScript.ModeKey));
        Assert.Equal(2, world.Store.GetInt(MenuScript.HotelKey));
        Assert.True(world.Session.InGameplay);
        Assert.True(world.Runtime.Scenes.IsLoaded(2));
        // Scene numbers match hotel numbers, so the choice of hotel 2 must load scene 2 and leave
        // scene 1 out.
        Assert.False(world.Runtime.Scenes.IsLoaded(1));
        // This way into play logs the two selections and no mainmenu_play, which belongs to the
        // Play button.
        Assert.Equal(new[] { "mainmenu_open", "modeselection", "hotelselection" }, world.Events());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_menu_shows_the_saved_hotel_behind_a_veil_under_a_slowly_drifting_camera(int hotel)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON:
        // hotel 1 gives {"Cash":7,"Hotel":1}.
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetString("model", $$"""{"Cash":7,"Hotel":{{hotel}}}"""));
        var menu = world.ThroughSplash();
        Assert.True(world.Runtime.Scenes.IsLoaded(hotel));
        // 3 - hotel is the other of the two hotels: 2 for 1 and 1 for 2.
        Assert.False(world.Runtime.Scenes.IsLoaded(3 - hotel));
        // The global:: prefix is needed because inside this namespace plain Platform means
        // HotelGame.Tests.Platform.
        var camera = global::Platform.Camera.Main!;
        var before = camera.Transform.Position;
        world.StepSeconds(2f);
        var moved = Vector3.Distance(before, camera.Transform.Position);
        // Slow: it moves, but well under a walking pace.
        Assert.InRange(moved, 0.05f, 2f);
        var backdrop = menu.GameObject.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>()!;
        // Alpha runs to 255, so this range asks for a veil that is visible but still lets the
        // hotel through.
        Assert.InRange(backdrop.Color.A, (byte)60, (byte)220);
        // No play runs behind the menu.
        Assert.False(world.Session.InGameplay);
    }

    /// <summary>
    /// Hotels are numbered 1 and 2; the cases are just below, just above and negative.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_hotel_number_past_the_hotels_there_are_leaves_the_saved_hotel(int hotel)
    {
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetString("model", "{\"Cash\":7,\"Hotel\":2}"));
        world.Step();
        Assert.False(HotelChoice.Apply(hotel));
        // The whole saved text is compared, so a refused choice may not touch the cash either.
        Assert.Equal("{\"Cash\":7,\"Hotel\":2}", world.Store.GetString("model"));
        Assert.True(world.Log.Contains($"No hotel {hotel} to open"));
    }

    [Fact]
    public void The_exit_panel_asks_first_and_only_its_Quit_quits()
    {
        using var world = TestWorld.Start(intro: true);
        var menu = world.ThroughSplash();

        IntroWorld.Press(menu.MenuPanel, "Exit");
        Assert.True(menu.Exit_Panel.ActiveSelf);
        Assert.False(menu.MenuPanel.ActiveSelf);
        IntroWorld.Press(menu.Exit_Panel, "No");
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(world.Runtime.Application.QuitRequested);

        IntroWorld.Press(menu.MenuPanel, "Exit");
        IntroWorld.Press(menu.Exit_Panel, "Yes");
        // Quitting is only a request flag here, so the test can read it and the test process goes
        // on.
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void Esc_steps_back_through_the_menu_and_never_quits_by_itself()
    {
        using var world = TestWorld.Start(intro: true);
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Modes");

        // Each press goes one step: from modes to the menu, from the menu to the exit question,
        // and from the question back to the menu, so repeated presses swing between the last two.
        Escape(world);
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(menu.Modes_Panel.ActiveSelf);
        Escape(world);
        Assert.True(menu.Exit_Panel.ActiveSelf);
        Escape(world);
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(menu.Exit_Panel.ActiveSelf);
        Assert.False(world.Runtime.Application.QuitRequested);
    }

    /// <summary>
    /// The key is released and another frame stepped, so that a following call counts as a new
    /// press and not as a key still held.
    /// </summary>
    private static void Escape(TestWorld world)
    {
        world.Runtime.Keys.Press(Key.Escape);
        world.Step();
        world.Runtime.Keys.Release(Key.Escape);
        world.Step();
    }

    /// <summary>
    /// Only http and https pass, and the scheme alone is not enough: the fourth link is https but
    /// is refused for what follows the host.
    /// </summary>
    [Theory]
    [InlineData("https://hotelgame.example.org/terms", true)]
    [InlineData("http://hotelgame.example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://x.example/a b; rm -rf ~", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Links_open_only_web_addresses_through_the_system_opener_as_one_argument(string link, bool opens)
    {
        using var world = TestWorld.Start(intro: true);
        // Has to be set up before the link is followed, so that the launch is collected for
        // inspection.
        var launched = world.CaptureLaunches();
        world.Step();
        world.Find<Splash>(SceneNames.Splash)!.GameLinks(link);

        Assert.Equal(opens ? 1 : 0, launched.Count);
        if (!opens) return;
        // Without a shell the link is not parsed as a command, and it must arrive whole as the
        // last argument.
        Assert.False(launched[0].UseShellExecute);
        Assert.Equal(link, launched[0].ArgumentList[^1]);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page()
    {
        using var world = TestWorld.Start(intro: true);
        var launched = world.CaptureLaunches();
        world.Step();
        IntroWorld.Press(world.Find<Splash>(SceneNames.Splash)!.splashScreen, "Privacy");
        // Assert.Single returns the one launch it found, so a second launch would fail the test
        // too.
        Assert.Equal(new global::Game.Config.ServicesConfig().PrivacyPage, Assert.Single(launched).ArgumentList[^1]);
    }

    [Fact]
    public void A_second_sound_player_removes_itself_and_the_first_keeps_playing()
    {
        using var world = TestWorld.Start(intro: true);
        world.ThroughSplash();
        var first = soundsManager.instance!;
        // The start count is remembered because the clip's name alone would not reveal that the
        // music had been restarted.
        var music = first.bgAudioSource.StartCount;

        var second = soundsManager.Create();
        // Gives the second player a frame in which to remove itself.
        world.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, soundsManager.instance);
        Assert.Equal("menu-music", first.bgAudioSource.Playing?.Name);
        Assert.Equal(music, first.bgAudioSource.StartCount);
        // Kept besides the ad manager: the services and one sound player, not the second.
        Assert.Equal(2, world.Runtime.Scenes.KeptScene!.RootCount - 1);
    }

    [Fact]
    public void Skipping_the_intro_starts_in_the_hotel_with_one_sound_player_and_one_services_object()
    {
        using var world = TestWorld.Start();
        world.Step(2);
        Assert.True(world.Session.InGameplay);
        Assert.NotNull(soundsManager.instance);
        // Holds without any intro scene having run, so a start in the hotel must create these
        // objects itself.
        Assert.NotNull(ServicesInitializer.instance);
        // The sound player, the services and the ad manager.
        Assert.Equal(3, world.Runtime.Scenes.KeptScene!.RootCount);
        Assert.Equal("music", soundsManager.instance!.gameplaySfx.Playing?.Name);
    }
}
