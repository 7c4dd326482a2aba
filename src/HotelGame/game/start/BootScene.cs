using Game.UI;
using Platform;

namespace Game;

/// <summary>Builds the boot scene: one start object carrying the start behaviour, the game view and module views, and the HUD canvas.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(Scene scene)
    {
        var start = new GameObject("Game", false);
        start.AddComponent<GameStartBehaviour>();
        var gameView = start.AddComponent<GameView>();
        HudCanvas.Build(gameView, HudViews.Builders);
        start.SetActive(true);
    }
}
