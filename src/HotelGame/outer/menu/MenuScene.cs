using Game.Config;
using Game.Editor;
using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Menu;

/// <summary>
/// The "Menu" scene: the menu panel (Play, Modes, Settings, Exit, privacy policy), the exit question, the modes
/// panel, the settings (the panel of play), the loading pause after a mode is chosen and the hotel panel with one
/// button per hotel, a few a page.
/// </summary>
public static class MenuScene
{
    /// <summary>The game's one mode so far; its button stores mode 0.</summary>
    public const string ModeName = "Hotel career";

    public static SceneDefinition Definition(ServicesConfig services, int hotels) => new(SceneNames.Menu, _ => Build(services, hotels));

    public static void Build(ServicesConfig services, int hotels)
    {
        var canvas = IntroCanvas.Build("MenuCanvas", behindHotel: true);
        MenuHotelView.Build();
        var menu = canvas.GameObject.AddComponent<MenuScript>();

        var main = IntroCanvas.Page(canvas, "MenuPanel", true);
        IntroCanvas.GameTitle(main, 200);
        IntroCanvas.Button(main, "Play", "Play", HudStyle.CashGreen, 0, 50, 360).Clicked += menu.Play;
        IntroCanvas.Button(main, "Modes", "Modes", HudStyle.Teal, 0, -34, 360).Clicked += menu.Modes;
        IntroCanvas.Button(main, "Settings", "Settings", HudStyle.Gold, 0, -118, 360).Clicked += menu.Settings;
        IntroCanvas.Button(main, "Exit", "Exit", HudStyle.Coral, 0, -202, 360).Clicked += menu.Exit;
        var privacyPage = services.PrivacyPage;
        IntroCanvas.Button(main, "Privacy", "Privacy policy", HudStyle.Slate, 0, -296, 260).Clicked += () => menu.GameLinks(privacyPage);

        var settings = SettingsHudView.Page(canvas, "Settings_Panel");
        settings.CLICK_CLOSE += menu.Back;

        var exit = IntroCanvas.Page(canvas, "Exit_Panel", false);
        var question = HudPanels.Modal(exit, "Question", 640, 300);
        IntroCanvas.Text(question, "Text", "Leave the hotel for now?", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-40, 80)
            .Position(0, -50);
        IntroCanvas.Button(question, "Yes", "Quit", HudStyle.Coral, -140, -60, 240).Clicked += menu.Quit;
        IntroCanvas.Button(question, "No", "Stay", HudStyle.CashGreen, 140, -60, 240).Clicked += menu.No_Exit;

        var modes = IntroCanvas.Page(canvas, "Modes_Panel", false);
        IntroCanvas.Title(modes, "Choose a mode", 200);
        IntroCanvas.Button(modes, "Mode0", ModeName, HudStyle.Teal, 0, 20, 420).Clicked += () =>
        {
            menu.mode_index(0);
            menu.mode_play();
        };
        IntroCanvas.Button(modes, "BuildHotel", "Build a hotel", HudStyle.Gold, 0, -70, 420).Clicked += () => NextRun.Request(new NextRun(true, null, NextRun.Menu));
        IntroCanvas.Button(modes, "Back", "Back", HudStyle.Slate, 0, -200, 240).Clicked += menu.Back;

        var loading = IntroCanvas.Page(canvas, "loading", false);
        IntroCanvas.LoadingPage(loading).FillAmount = 1f;

        var config = GameConfig.Load();
        var hotelPanel = IntroCanvas.Page(canvas, "Hotel_Panel", false, HotelChoiceRow.Width + 60f);
        IntroCanvas.Title(hotelPanel, "Choose a hotel", 200);
        HotelChoiceRow.Build(hotelPanel, 40f, hotels, number => HotelName(config, number), number =>
        {
            menu.hotel_index(number);
            menu.hotel_play();
        });
        YourHotelsList.Build(hotelPanel, 40f - 90f);
        IntroCanvas.Button(hotelPanel, "Back", "Back", HudStyle.Slate, 0, -200, 240).Clicked += menu.Back;

        menu.MenuPanel = main.GameObject;
        menu.Exit_Panel = exit.GameObject;
        menu.Modes_Panel = modes.GameObject;
        menu.loading = loading.GameObject;
        menu.Hotel_Panel = hotelPanel.GameObject;
        menu.Settings_Panel = settings;
    }

    /// <summary>The hotel's name as the hotel list in play shows it, from the configuration; its number where none is set.</summary>
    public static string HotelName(GameConfig config, int hotel) => config.HotelLabel(hotel);
}
