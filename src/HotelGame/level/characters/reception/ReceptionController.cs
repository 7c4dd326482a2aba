/*
 * Builds the reception from its view and the saved game, then holds its parts for ReceptionModule,
 * which does the per-frame work. The constructor restores level and cash into the model, wraps
 * desks, cash pile and upgrade spot as item controllers, and enters the idle state. The module
 * then reserves rooms for desks, moves guests through the line and adds entrance fees to the
 * model's cash.
 */
using Game.Config;
using Game.Core;
using Game.Level.Reception.ReceptionState;
using Injection;

/// <summary>The reception: its desks, the guests' line, its cash pile and its upgrade spot. It is never bought.</summary>
public sealed class ReceptionController : EntityController
{
    private readonly ReceptionModel _model;
    private readonly ReceptionView _view;
    private readonly StateManager<ReceptionState> _stateManager;
    private readonly List<ItemController> _items = new();
    private readonly ItemController _itemCashPile;
    private readonly ItemController _itemBuyUpdate;
    private readonly LineController _line;

    public ReceptionController(ReceptionView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        Transform = view.Transform;
        _stateManager = FacilityStateMachine.Create<ReceptionState>(this, context);

        var gameModel = context.Get<Game.GameManager>().Model;
        var config = context.Get<GameConfig>();
        // The module saves the pile's cash under this same id, so changing how it is built would
        // lose the saved amount.
        var id = gameModel.GenerateEntityID(gameModel.Hotel, view.Type, 0);
        _model = new ReceptionModel(id, SavedPlace.Lvl(gameModel, id, view.Config.Lvls.Length), view.Type, view.Config, view.RoomConfig)
        {
            IsPurchased = true,
            Cash = gameModel.LoadPlaceCash(id),
        };
        view.HudView.Model = _model;

        for (var i = 0; i < view.Items.Count; i++)
        {
            // Desk order matters: the module puts the first desks in service, so with two to show,
            // desks 0 and 1 open.
            var desk = view.Items[i];
            _items.Add(new ItemReceptionController(desk.Transform, config.ReceptionItemRadius, desk.Type, desk));
        }
        _itemCashPile = new ItemController(view.ItemCashPileView.Transform, config.CashPileRadius, view.ItemCashPileView.Type);
        _itemBuyUpdate = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
        _line = new LineController(view.Line);
        // Comes last so that the state starts with the model, spots and line already set.
        SwitchToState(new ReceptionIdleState());
    }

    public ReceptionView View => _view;

    public ReceptionModel Model => _model;

    /// <summary>One desk spot per desk, in desk order.</summary>
    public IReadOnlyList<ItemController> Items => _items;

    public ItemController ItemCashPile => _itemCashPile;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public LineController Line => _line;

    public void SwitchToState<T>(T instance) where T : ReceptionState => _stateManager.SwitchToState(instance);

    /// <summary>
    /// Ends the state machine alone; the module detaches its own handlers and disposes guests and
    /// receptionists beforehand.
    /// </summary>
    public void Dispose() => _stateManager.Dispose();
}
