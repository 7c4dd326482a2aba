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
        root.AddComponent<StartGameWithGDPR>().nextSceneName = nextSceneName;
        // The scene has nothing else to show while it waits.
        root.AddComponent<AdOverlayView>().Text = "Loading...";
        root.SetActive(true);
    });
}
