using Game;
using Game.Config;
using Game.Core;
using Game.Level.Toilet.ToiletState;
using Game.Level.Unit.UnitState;
using Injection;

/// <summary>
/// A toilet block: its cabins (each free, taken or out of paper), its cash pile, its purchase spot and the line
/// where guests wait for a free cabin.
/// </summary>
public sealed class ToiletController : EntityController, IDisposable
{
    private readonly ToiletModel _model;
    private readonly ToiletView _view;
    private readonly StateManager<ToiletState> _stateManager;
    private readonly OrderedDictionary<ItemToiletController, bool> _cabinesMap = new();
    private readonly ItemController _itemBuyUpdate;
    private readonly ItemController _itemCashPile;
    private readonly LineController _line;

    public ToiletController(ToiletView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        CameraAngleSign = view.CameraAngleSign;
        Transform = view.Transform;

        _stateManager = FacilityStateMachine.Create<ToiletState>(this, context);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var id = game.GenerateEntityID(game.Hotel, EntityType.WC, view.Config.Number);
        view.GameObject.Name = id;
        _model = new ToiletModel(id, game.LoadPlaceLvl(id), EntityType.WC, view.Config, game.LoadPlaceVisualIndex(id));
        SavedPlace.Restore(game, _model);
        view.HudView.Model = _model;

        for (var i = 0; i < view.Items.Count; i++)
        {
            var cabinView = view.Items[i];
            var cabine = new ItemToiletController(cabinView.Transform, config.ToiletCabineRadius, cabinView.Type, cabinView,
                id + cabinView.Type + i, _model.Area)
            {
                StayDuration = _model.StayDuration,
                VisitsCountMax = config.ToiletVisitsCountMax,
            };
            cabine.VisitsCount = game.LoadVisitsCount(cabine.ID);
            _cabinesMap.Add(cabine, cabine.IsAvailable());
        }
        _itemCashPile = new ItemController(view.ItemCashPileView.Transform, config.CashPileRadius, view.ItemCashPileView.Type);
        _itemBuyUpdate = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
        _line = new LineController(view.Line);
        SwitchToState(new ToiletInitializeState());
    }

    public ToiletModel Model => _model;

    public ToiletView View => _view;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public ItemController ItemCashPile => _itemCashPile;

    /// <summary>Each cabin, in cabin order, and whether it may take a guest now (free and stocked with paper).</summary>
    public OrderedDictionary<ItemToiletController, bool> CabinesMap => _cabinesMap;

    public LineController Line => _line;

    public ToiletState? State => _stateManager.Current;

    public void SwitchToState(ToiletState state) => _stateManager.SwitchToState(state);

    /// <summary>The progress a toilet awards: its purchase.</summary>
    public int GetTotalReward() => _model.PurchaseProgressReward;

    /// <summary>The first cabin, in cabin order, that may take a guest; null when none may.</summary>
    public ItemToiletController? GetAvailableCabine()
    {
        for (var i = 0; i < _cabinesMap.Count; i++)
        {
            var (cabine, free) = _cabinesMap.GetAt(i);
            if (free) return cabine;
        }
        return null;
    }

    /// <summary>A guest that took <paramref name="cabine"/> will not come: the cabin is free again for the next in line.</summary>
    public void ReleaseCabine(ItemToiletController cabine)
    {
        if (!_cabinesMap.ContainsKey(cabine)) return;
        _cabinesMap[cabine] = cabine.IsAvailable();
        SendWaitingCustomer();
    }

    /// <summary>The first guest of the line goes to the first free cabin, and the line closes up.</summary>
    public void SendWaitingCustomer()
    {
        var guest = _line.GetFirstCustomer();
        var cabine = GetAvailableCabine();
        if (guest == null || cabine == null) return;
        guest.SwitchToState(new UnitWalkToToiletState(this, cabine));
        _line.RearrangeCustomersLine();
    }

    public void Dispose() => _stateManager.Dispose();
}
