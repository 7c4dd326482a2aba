using Game;
using Game.Config;
using Game.Core;
using Game.Level.Room.RoomState;
using Injection;

/// <summary>
/// A guest room: its model, its beds, its cash pile and its purchase spot, and the state machine that sells it,
/// lets guests stay and waits for its beds to be cleaned. The game manager reads whether it can take a guest.
/// </summary>
public sealed class RoomController : EntityController, IDisposable
{
    private readonly RoomModel _model;
    private readonly RoomView _view;
    private readonly StateManager<RoomState> _stateManager;
    private readonly List<ItemRoomController> _items = new();
    private readonly ItemController _itemCashPile;
    private readonly ItemController _itemBuyUpdate;

    /// <summary>True while the room may be given to a guest; the available state sets it, the reception clears it.</summary>
    public bool IsAvailable;

    public RoomController(RoomView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        CameraAngleSign = view.CameraAngleSign;
        Transform = view.Transform;

        _stateManager = FacilityStateMachine.Create<RoomState>(this, context);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var id = game.GenerateEntityID(game.Hotel, EntityType.Room, view.Config.Number);
        view.GameObject.Name = id;
        _model = new RoomModel(id, SavedPlace.Lvl(game, id, view.Config.Lvls.Length), EntityType.Room, view.Config,
            game.LoadPlaceVisualIndex(id));
        SavedPlace.Restore(game, _model);
        RoomUpgradeSaves.Restore(_model, view);
        view.HudView.Model = _model;

        for (var i = 0; i < view.Items.Count; i++)
        {
            var bed = view.Items[i];
            _items.Add(new ItemRoomController(bed.Transform, config.RoomItemRadius, bed.Type, bed, view.Config.Area));
        }
        _itemCashPile = new ItemController(view.ItemCashPileView.Transform, config.CashPileRadius, view.ItemCashPileView.Type);
        _itemBuyUpdate = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
        SwitchToState(new RoomInitializeState());
    }

    public RoomView View => _view;

    public RoomModel Model => _model;

    /// <summary>The beds.</summary>
    public IReadOnlyList<ItemRoomController> Items => _items;

    public ItemController ItemCashPile => _itemCashPile;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    /// <summary>The state the room is in now.</summary>
    public RoomState? State => _stateManager.Current;

    public void SwitchToState(RoomState state) => _stateManager.SwitchToState(state);

    /// <summary>Enters the room's own instance of a state, kept for the room's next visit to it.</summary>
    public void SwitchToState<T>() where T : RoomState, new() =>
        _stateManager.SwitchToState<T>();

    /// <summary>The most progress the room can ever award: its purchase and every upgrade.</summary>
    public int GetTotalReward() => _model.PurchaseProgressReward + _model.UpdateProgressReward * (_model.Lvls.Length - 1);

    public void Dispose() => _stateManager.Dispose();
}
