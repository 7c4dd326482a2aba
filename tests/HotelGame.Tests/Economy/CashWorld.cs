using System.Numerics;
using Game;
using Game.Modules.Cash;
using HotelGame.Tests.Player;
using Platform;

namespace HotelGame.Tests.Economy;

/// <summary>A running hotel with its cash module, where a test lays cash piles and looks at the bills.</summary>
public sealed class CashWorld : IDisposable
{
    private CashWorld(PlayerWorld world) => Player = world;

    public PlayerWorld Player { get; }

    public static CashWorld Start(Action<MemoryPreferenceStore>? prepareStore = null) => new(PlayerWorld.Start(prepareStore: prepareStore));

    public GameManager GameManager => Player.GameManager;

    public CashModule Module => CashModule.Instance ?? throw new InvalidOperationException("No cash module is running");

    public CashModuleView Pool => Player.World.StartBehaviour.GameObject.GetComponent<CashModuleView>()!;

    public int Wallet => GameManager.Model.Cash;

    /// <summary>A facility's pile at <paramref name="at"/> holding <paramref name="cash"/>, its spot registered, drawn after a frame.</summary>
    public (CashPileView View, ItemController Spot, PileModel Model) Pile(Vector3 at, long cash = 0, string id = "Hotel1Room7", float yaw = 0f)
    {
        var pile = new GameObject("CashPile");
        pile.Transform.Position = at;
        pile.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var view = pile.AddComponent<CashPileView>();
        var spot = new ItemController(pile.Transform, 1f, ItemType.CashPile);
        var model = new PileModel(id) { Cash = cash };
        Module.AddCashPile(view, spot, model);
        Player.Step();
        return (view, spot, model);
    }

    public void Step(int frames = 1) => Player.Step(frames);

    public void StepSeconds(float seconds) => Player.StepSeconds(seconds);

    public int LogCount(string line)
    {
        var count = 0;
        foreach (var (_, text) in Player.World.Log.Lines)
            if (text == line) count++;
        return count;
    }

    public void Dispose() => Player.Dispose();

    /// <summary>The model of a facility with a pile and nothing else.</summary>
    public sealed class PileModel : EntityModel
    {
        public PileModel(string id) : base(id, 0, EntityType.Room) { }

        public override int GetLvlLength() => 0;

        public override void GetUpdatedValues() { }
    }
}
