using Game.Menu;
using Platform;

/// <summary>
/// The "Adsinitialization" scene: makes the ad manager's object (with its consent form) unless an earlier scene
/// did, and the loader that goes on to the next scene.
/// </summary>
public static class AdsInitializationScene
{
    public const string Name = "Adsinitialization";

    public static SceneDefinition Definition(string nextSceneName) => new(Name, scene =>
    {
        AdsObject.EnsureBuilt();
        var root = new GameObject("AdsInitialization", false);
        var loader = root.AddComponent<StartGameWithGDPR>();
        loader.nextSceneName = nextSceneName;
        // The scene has nothing else to show while it waits: the way in's loading page, as the splash left it.
        var canvas = IntroCanvas.Build("AdsInitializationCanvas");
        loader.loadingFill = IntroCanvas.LoadingPage(IntroCanvas.Page(canvas, "LoadingScreen", true));
        root.SetActive(true);
    });
}
