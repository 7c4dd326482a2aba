using System.Numerics;
using Game;
using Game.Level.Inventory;
using Game.Level.Player.PlayerState;
using Game.UI;
using HotelGame.Tests.World;
using Platform;

namespace HotelGame.Tests.Player;

/// <summary>
/// A running hotel with its player spawned and idle, a stick the test pushes like a finger would, and spots the
/// test lays under the player's feet.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    private Vector2 _stickCentre = new(300f, 300f);

    private PlayerWorld(TestWorld world)
    {
        World = world;
        world.Step(TestWorld.FramesToPlay);
    }

    public TestWorld World { get; }

    public static PlayerWorld Start(IReadOnlyList<SceneDefinition>? hotels = null, Action<MemoryPreferenceStore>? prepareStore = null) =>
        new(TestWorld.Start(hotels ?? FixtureHotels.One, prepareStore));

    /// <summary>The game closed at once and started again on what it saved (see <see cref="TestWorld.Restart"/>).</summary>
    public PlayerWorld Restart() => new(World.Restart());

    public GameManager GameManager => World.Context.Get<GameManager>();

    public GameView GameView => World.Context.Get<GameView>();

    public HudManager HudManager => World.Context.Get<HudManager>();

    public PlayerController Player => GameManager.Player!;

    public Transform Body => Player.Transform;

    public PlayerState? State => Player.State;

    public Joystick Joystick => GameView.Joystick;

    /// <summary>Holds the stick at a deflection of (<paramref name="h"/>, <paramref name="v"/>), each in [-1, 1].</summary>
    public void Stick(float h, float v)
    {
        var scale = Joystick._background?.ScreenScale.X ?? 1f;
        if (scale <= 0f) scale = 1f;
        if (!Joystick.IsTouched) Joystick.Drag(0, _stickCentre, true);
        Joystick.Drag(0, _stickCentre + new Vector2(h, v) * (Joystick.MaxRadius * scale), true);
    }

    public void Release() => Joystick.PointerUp();

    /// <summary>Answers the level-up screens and the ending as a player would, until none is open.</summary>
    public void CloseNotices()
    {
        for (var open = true; open;)
        {
            open = false;
            var huds = HudManager.AdditionalHuds;
            for (var i = huds.Count - 1; i >= 0 && !open; i--)
            {
                if (huds[i] is LevelUpHudMediator { View: { } levelUp }) levelUp.CloseButton.Click();
                else if (huds[i] is EndingHudMediator { View: { } ending }) ending.KeepPlayingButton.Click();
                else continue;
                open = true;
            }
        }
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Steps until the player's once-a-second search has run (at most a second and a frame).</summary>
    public void StepPastSecondTick() => World.StepSeconds(1f + TestWorld.FrameDelta);

    /// <summary>Faces the player along <paramref name="yaw"/> degrees.</summary>
    public void Face(float yaw) => Body.EulerAngles = new Vector3(0f, yaw, 0f);

    /// <summary>A spot of <paramref name="type"/> under the player's feet, registered with the game manager.</summary>
    public ItemController Spot(ItemType type, float duration = 0f, float radius = 1f)
    {
        var spot = new GameObject("Spot" + type);
        spot.Transform.Position = Body.Position;
        var item = new ItemController(spot.Transform, radius, type);
        item.Model.Duration = duration;
        item.Model.DurationNominal = duration;
        GameManager.AddItem(item);
        return item;
    }

    public void Carry(int rolls)
    {
        var carried = GameManager.Model.Inventories;
        carried.Clear();
        for (var i = 0; i < rolls; i++) carried.Add(InventoryType.ToiletPaper);
    }

    public bool IsRegistered(ItemController item)
    {
        foreach (var registered in GameManager.Items)
            if (registered == item) return true;
        return false;
    }

    public List<string> PlayerStateChanges()
    {
        var result = new List<string>();
        foreach (var state in World.StateChanges())
            if (state.StartsWith("Player", StringComparison.Ordinal)) result.Add(state);
        return result;
    }

    public void Dispose() => World.Dispose();
}
