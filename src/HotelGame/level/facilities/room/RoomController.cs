using Game;
using Game.Config;
using Game.Core;
using Game.Level.Room.RoomState;
using Injection;

/// <summary>
/// A guest room: its model, its beds, its cash pile and its purchase spot, and the state machine that sells it,
/// lets guests stay and waits for its beds to be cleaned. The game manager reads whether it can take a guest.
/// </summary>
public sealed class RoomController : FacilityController<RoomModel, RoomView, RoomState>
{
    private readonly List<ItemRoomController> _items = new();
    private readonly ItemController _itemCashPile;

    /// <summary>True while the room may be given to a guest; the available state sets it, the reception clears it.</summary>
    public bool IsAvailable;

    public RoomController(RoomView view, Context context)
        : base(view, view.ItemBuyUpdateView, context, EntityType.Room, view.Config.Number,
            (game, id) => new RoomModel(id, SavedPlace.Lvl(game, id, view.Config.Lvls.Length), EntityType.Room, view.Config,
                game.LoadPlaceVisualIndex(id)))
    {
        CameraAngleSign = view.CameraAngleSign;
        Transform = view.Transform;
        RoomUpgradeSaves.Restore(Model, view);

        var config = context.Get<GameConfig>();
        for (var i = 0; i < view.Items.Count; i++)
        {
            var bed = view.Items[i];
            _items.Add(new ItemRoomController(bed.Transform, config.RoomItemRadius, bed.Type, bed, view.Config.Area));
        }
        _itemCashPile = new ItemController(view.ItemCashPileView.Transform, config.CashPileRadius, view.ItemCashPileView.Type);
        SwitchToState(new RoomInitializeState());
    }

    /// <summary>The beds.</summary>
    public IReadOnlyList<ItemRoomController> Items => _items;

    public ItemController ItemCashPile => _itemCashPile;

    /// <summary>The most progress the room can ever award: its purchase and every upgrade.</summary>
    public int GetTotalReward() => Model.PurchaseProgressReward + Model.UpdateProgressReward * (Model.Lvls.Length - 1);
}
