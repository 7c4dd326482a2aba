using Game;
using Game.Config;
using Game.Core;
using Game.Level.Area.AreaState;
using Injection;

/// <summary>
/// An area of the hotel: its model (bought or not), its purchase spot and its state machine. The entity module
/// starts the machine once every area exists, since an area's states look at the area numbered below it.
/// </summary>
public sealed class AreaController : IDisposable
{
    private readonly AreaModel _model;
    private readonly AreaView _view;
    private readonly StateManager<AreaState> _stateManager;
    private readonly ItemController _itemBuyUpdate;
    private readonly int _number;

    public AreaController(AreaView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        _number = view.Config.Number;

        _stateManager = FacilityStateMachine.Create<AreaState>(this, context);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var id = game.GenerateEntityID(game.Hotel, EntityType.Area, _number);
        view.GameObject.Name = id;
        _model = new AreaModel(id, game.LoadPlaceLvl(id), EntityType.Area, view.Config);
        SavedPlace.Restore(game, _model);
        view.HudView.Model = _model;
        _itemBuyUpdate = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
    }

    public AreaModel Model => _model;

    public AreaView View => _view;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public int Number => _number;

    public AreaState? State => _stateManager.Current;

    public void SwitchToState(AreaState state) => _stateManager.SwitchToState(state);

    /// <summary>Switches to this area's one instance of <typeparamref name="T"/>.</summary>
    public void SwitchToState<T>() where T : AreaState, new() => _stateManager.SwitchToState<T>();

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    public void Dispose() => _stateManager.Dispose();
}
