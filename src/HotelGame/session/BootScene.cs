using Game.Config;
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
    /// <summary>The scene that runs a hotel, as the menu loads it.</summary>
    public const string Name = "Gameplay";

    /// <summary>Bills made when the game starts: a full room pile and a payment in flight without making more.</summary>
    public const int BillsAtStart = 40;

    public static SceneDefinition Definition(ServicesConfig services) => new(Name, _ => Build(services));

    public static void Build(ServicesConfig services)
    {
        // A run that skipped the splash starts its run-long objects here.
        ServicesInitializer.Ensure(services);
        if (!soundsManager.HasInstance) soundsManager.Create();

        var start = new GameObject("Game", false);
        start.AddComponent<GameStartBehaviour>();
        start.AddComponent<RewardManager>();
        var gameView = start.AddComponent<GameView>();
        start.AddComponent<CashModuleView>().Configure(CashTemplate.Create(), BillsAtStart);
        UINotificationCanvas.Build(start);
        GameplayAudioObject.Build(start.Transform);
        var canvas = HudCanvas.Build(gameView, HudViews.Builders);
        CountLevelsOnLevelUpScreen(gameView);
        UISpritesModuleView.Build(start, canvas, GamePlayHudOf(gameView).ProgressIcon);
        gameView.Joystick = JoystickArea.Build(canvas);
        gameView.CameraController = CameraRig.Build();
        gameView.Player = PlayerTemplate.Create();
        RollTemplate.AddModuleView(start);
        SoundManager.AddTo(start);
        start.AddComponent<LevelTextures>();
        start.AddComponent<ScreenshotMaker>();
        start.AddComponent<GameplayStart>();
        start.SetActive(true);
        AdsObject.EnsureBuilt();
    }

    /// <summary>The level-up screen is the level-complete screen the level events count.</summary>
    private static void CountLevelsOnLevelUpScreen(GameView gameView)
    {
        foreach (var hud in gameView.Huds)
            if (hud is LevelUpHudView levelUp)
            {
                var events = hud.GameObject.AddComponent<Customevent>();
                events.evnt = "levelup_screen_shown";
                events.doubleCoinText = levelUp.LevelCoinsText;
                events.DoubleRewardBtn = levelUp.DoubleButton;
            }
    }

    private static GamePlayHudView GamePlayHudOf(GameView gameView)
    {
        foreach (var hud in gameView.Huds)
            if (hud is GamePlayHudView gamePlay) return gamePlay;
        throw new ContentException("The HUD views have no gameplay HUD for the progress sprites to fly to");
    }
}
