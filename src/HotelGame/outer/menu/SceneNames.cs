namespace Game.Menu;

/// <summary>The scenes around the hotels, loaded by name.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Adsinitialization = "Adsinitialization";
    public const string Menu = "Menu";

    /// <summary>The scene that runs a hotel: the boot scene.</summary>
    public const string Gameplay = BootScene.Name;
}
