using Platform;

/// <summary>The "Adsinitialization" scene: the consent form and the loader that goes on to the next scene.</summary>
public static class AdsInitializationScene
{
    public const string Name = "Adsinitialization";

    public static SceneDefinition Definition(string nextSceneName) => new(Name, scene =>
    {
        var root = new GameObject("AdsInitialization", false);
        root.AddComponent<GDPRScript>();
        root.AddComponent<StartGameWithGDPR>().nextSceneName = nextSceneName;
        root.SetActive(true);
    });
}
