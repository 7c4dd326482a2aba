using System.Numerics;
using Game;
using Game.Modules;
using Game.States;
using HotelGame.Tests.World;
using Platform;

namespace HotelGame.Tests.Guests;

/// <summary>A facility world with handles on what guests, the reception and the carried stack are made of.</summary>
public sealed class GuestWorld : IDisposable
{
    private GuestWorld(FacilityWorld world) => World = world;

    public FacilityWorld World { get; }

    /// <summary>
    /// A hotel past the tutorial's held first guest (guests walk straight to their rooms), unless
    /// <paramref name="prepareStore"/> says otherwise.
    /// </summary>
    public static GuestWorld Start(string entries, Action<MemoryPreferenceStore>? prepareStore = null) =>
        new(FacilityWorld.Start(entries, store =>
        {
            store.SetInt(checkplayer.CashdoneKey, 1);
            prepareStore?.Invoke(store);
        }));

    public GameManager GameManager => World.Get<GameManager>();

    public PlayerController Player => GameManager.Player!;

    public ReceptionModule ReceptionModule => Module<ReceptionModule>();

    public InventoryModule InventoryModule => Module<InventoryModule>();

    public ReceptionController Reception => ReceptionModule.Reception!;

    public LevelView LevelView => World.Get<LevelView>();

    public T Module<T>() where T : Module
    {
        foreach (var module in ((GamePlayState)World.Get<GameStateManager>().Current!).LevelModules)
            if (module is T found) return found;
        throw new InvalidOperationException("No " + typeof(T).Name + " is running");
    }

    /// <summary>A guest taken from the first guest pool, standing at <paramref name="at"/>.</summary>
    public UnitController NewGuest(Vector3 at)
    {
        var view = World.View<ReceptionModuleView>().Customers[0].Get<UnitView>()!;
        view.Transform.Position = at;
        return new UnitController(view, 0, World.Context);
    }

    /// <summary>Puts the player on <paramref name="spot"/> and waits for its once-a-second search to find it.</summary>
    public void StandOn(Vector3 spot)
    {
        Player.Transform.Position = spot;
        World.StepSeconds(1f + TestWorld.FrameDelta);
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public bool IsRegistered(ItemController item)
    {
        foreach (var registered in GameManager.Items)
            if (registered == item) return true;
        return false;
    }

    public void Dispose() => World.Dispose();
}
