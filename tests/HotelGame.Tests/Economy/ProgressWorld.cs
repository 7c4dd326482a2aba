using Game;
using Game.Modules.UISprites;
using Game.UI;
using HotelGame.Tests.Player;
using Platform;

namespace HotelGame.Tests.Economy;

/// <summary>
/// A running hotel whose level view has the given thresholds (the progress each level's areas can award), with a
/// saved progress and level to start from, and the first-run cash already granted.
/// </summary>
public sealed class ProgressWorld : IDisposable
{
    private ProgressWorld(PlayerWorld world)
    {
        World = world;
        Sprites.ON_ONE_FINISHED += () => Arrivals++;
    }

    public PlayerWorld World { get; }

    /// <summary>Sprites that landed since this world started.</summary>
    public int Arrivals { get; private set; }

    public static ProgressWorld Start(int[] rewardsPerLevel, int progress = 0, int lvl = 1, int hotels = 1,
        Action<MemoryPreferenceStore>? prepareStore = null) =>
        new(PlayerWorld.Start(Hotels(rewardsPerLevel, hotels), store =>
        {
            store.SetInt("FirstTime", 1);
            store.SetInt("HotelProgress1", progress);
            store.SetInt("HotelLvl1", lvl);
            prepareStore?.Invoke(store);
        }));

    /// <summary>The game closed with no frame more and started again on what it saved.</summary>
    public ProgressWorld Restart() => new(World.Restart());

    public GameManager GameManager => World.GameManager;

    public HudManager HudManager => World.HudManager;

    public MemoryPreferenceStore Store => World.World.Store;

    public UISpritesModuleView Sprites => World.GameView.GetComponent<UISpritesModuleView>()!;

    public int Progress => GameManager.Model.LoadProgress();

    public int Lvl => GameManager.Model.LoadLvl();

    public int Owed => OwedProgress.Load(GameManager.Model);

    public int Cash => GameManager.Model.Cash;

    public bool JoystickOn => World.Joystick.Enabled;

    public LevelUpHudMediator[] LevelUps => HudManager.AdditionalHuds.OfType<LevelUpHudMediator>().ToArray();

    public void Award(int progress) => GameManager.FireAddGameProgress(World.Body.Position, progress);

    /// <summary>Steps to <paramref name="seconds"/> after the moment this is called.</summary>
    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public void Dispose() => World.Dispose();

    /// <summary>Hotels made of a floor and a level view whose level <c>i + 1</c> can award <c>rewardsPerLevel[i]</c>.</summary>
    private static IReadOnlyList<SceneDefinition> Hotels(int[] rewardsPerLevel, int count)
    {
        var list = new List<SceneDefinition>();
        for (var i = 1; i <= count; i++)
            list.Add(new SceneDefinition("Progress" + i, _ =>
            {
                new GameObject("Floor").AddComponent<ShapeRenderer>().Kind = ShapeKind.Plane;
                var level = new GameObject("Level", false);
                var view = level.AddComponent<LevelView>();
                level.AddComponent<EntityModuleView>();
                level.AddComponent<ReceptionModuleView>();
                for (var l = 0; l < rewardsPerLevel.Length; l++)
                {
                    view.AddLvl(l + 1);
                    view.AddReward(l + 1, rewardsPerLevel[l]);
                }
                level.SetActive(true);
            }));
        return list;
    }
}
