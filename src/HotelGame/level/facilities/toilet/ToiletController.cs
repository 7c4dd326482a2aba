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
public sealed class ToiletController : FacilityController<ToiletModel, ToiletView, ToiletState>
{
    private readonly OrderedDictionary<ItemToiletController, bool> _cabinesMap = new();
    private readonly ItemController _itemCashPile;
    private readonly LineController _line;

    public ToiletController(ToiletView view, Context context)
        : base(view, view.ItemBuyUpdateView, context, EntityType.WC, view.Config.Number,
            (game, id) => new ToiletModel(id, game.LoadPlaceLvl(id), EntityType.WC, view.Config, game.LoadPlaceVisualIndex(id)))
    {
        CameraAngleSign = view.CameraAngleSign;
        Transform = view.Transform;

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        for (var i = 0; i < view.Items.Count; i++)
        {
            var cabinView = view.Items[i];
            var cabine = new ItemToiletController(cabinView.Transform, config.ToiletCabineRadius, cabinView.Type, cabinView,
                Model.ID + cabinView.Type + i, Model.Area)
            {
                StayDuration = Model.StayDuration,
                VisitsCountMax = config.ToiletVisitsCountMax,
            };
            cabine.VisitsCount = game.LoadVisitsCount(cabine.ID);
            _cabinesMap.Add(cabine, cabine.IsAvailable());
        }
        _itemCashPile = new ItemController(view.ItemCashPileView.Transform, config.CashPileRadius, view.ItemCashPileView.Type);
        _line = new LineController(view.Line);
        SwitchToState(new ToiletInitializeState());
    }

    public ItemController ItemCashPile => _itemCashPile;

    /// <summary>Each cabin, in cabin order, and whether it may take a guest now (free and stocked with paper).</summary>
    public OrderedDictionary<ItemToiletController, bool> CabinesMap => _cabinesMap;

    public LineController Line => _line;

    /// <summary>The progress a toilet awards: its purchase.</summary>
    public int GetTotalReward() => Model.PurchaseProgressReward;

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
}
