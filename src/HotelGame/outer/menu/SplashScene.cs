using Game.Config;
using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Menu;

/// <summary>
/// The "Splash" scene: the privacy screen with its accept and privacy-policy buttons, the loading screen with the
/// loading pause, and the objects that live for the whole run (sound player, services).
/// </summary>
public static class SplashScene
{
    public const string PrivacyText =
        "Hotel Game keeps your progress and a record of game events (such as levels reached) in its data folder on "
        + "this computer. Nothing is sent anywhere unless the game is set up to. Read the privacy policy for details.";

    public static SceneDefinition Definition(ServicesConfig services) => new(SceneNames.Splash, _ => Build(services));

    public static void Build(ServicesConfig services)
    {
        ServicesInitializer.Ensure(services);
        soundsManager.Create();

        var canvas = IntroCanvas.Build("SplashCanvas");
        var splash = canvas.GameObject.AddComponent<Splash>();
        splash.Services = services;

        var privacy = IntroCanvas.Page(canvas, "PrivacyScreen", false);
        IntroCanvas.Title(privacy, "Welcome to Hotel Game", 240);
        var panel = HudPanels.Modal(privacy, "Terms", 820, 170).Position(0, 40);
        IntroCanvas.Text(panel, "Text", PrivacyText, HudStyle.BodySize, TextAlignment.TopLeft, wrap: true).Stretch(36, 30, 36, 30);
        IntroCanvas.Button(privacy, "Privacy", "Privacy policy", HudStyle.Teal, -170, -190).Clicked += splash.privacy;
        var accept = IntroCanvas.Button(privacy, "Accept", "Accept", HudStyle.CashGreen, 170, -190);
        accept.Clicked += splash.Accept;
        accept.FocusFirst = true;

        // The name belongs to the loading page only: the privacy page has its own title and its panel would cover it.
        var loading = IntroCanvas.Page(canvas, "LoadingScreen", false);
        splash.loadingFill = IntroCanvas.LoadingPage(loading);
        // The pause runs on past the loading screen, so it lives on an object of its own.
        var loader = new GameObject("Loader", false);
        loader.AddComponent<LoadLevel>();
        splash.loader = loader;

        splash.splashScreen = privacy.GameObject;
        splash.loadingPannel = loading.GameObject;
    }
}
