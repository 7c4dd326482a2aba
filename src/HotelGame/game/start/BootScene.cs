using Game.Level.Cash;
using Game.Modules.Cash;
using Game.Modules.UISprites;
using Game.UI;
using Game.UI.Notification;
using Platform;

namespace Game;

/// <summary>
/// Builds the boot scene: one start object carrying the start behaviour, the game view and module views; the HUD
/// canvas with the joystick area behind its screens; the follow camera; and the player template on the game view.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>Bills made when the game starts: a full room pile and a payment in flight without making more.</summary>
    public const int BillsAtStart = 40;

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(Scene scene)
    {
        var start = new GameObject("Game", false);
        start.AddComponent<GameStartBehaviour>();
        start.AddComponent<RewardManager>();
        var gameView = start.AddComponent<GameView>();
        start.AddComponent<CashModuleView>().Configure(CashTemplate.Create(), BillsAtStart);
        UINotificationCanvas.Build(start);
        GameplayAudioObject.Build(start.Transform);
        var canvas = HudCanvas.Build(gameView, HudViews.Builders);
        UISpritesModuleView.Build(start, canvas, GamePlayHudOf(gameView).ProgressIcon);
        gameView.Joystick = JoystickArea.Build(canvas);
        gameView.CameraController = CameraRig.Build();
        gameView.Player = PlayerTemplate.Create();
        RollTemplate.AddModuleView(start);
        start.SetActive(true);
        AdsObject.Build().SetActive(true);
    }

    private static GamePlayHudView GamePlayHudOf(GameView gameView)
    {
        foreach (var hud in gameView.Huds)
            if (hud is GamePlayHudView gamePlay) return gamePlay;
        throw new ContentException("The HUD views have no gameplay HUD for the progress sprites to fly to");
    }
}
