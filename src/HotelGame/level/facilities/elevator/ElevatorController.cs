using Game;
using Game.Config;
using Game.Core;
using Game.Level.Elevator.ElevatorState;
using Injection;

/// <summary>
/// The elevator to the next hotel: its model, the spot that opens the hotel list once it is bought, its purchase
/// spot and its state machine.
/// </summary>
public sealed class ElevatorController : IDisposable
{
    private readonly ElevatorModel _model;
    private readonly ElevatorView _view;
    private readonly StateManager<ElevatorState> _stateManager;
    private readonly ItemController _showHudItem;
    private readonly ItemController _buyUpdateItem;

    public ElevatorController(ElevatorView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        _stateManager = FacilityStateMachine.Create<ElevatorState>(this, context);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var maxLvl = context.Get<LevelView>().MaxLevels;
        var id = game.GenerateEntityID(game.Hotel, EntityType.Elevator, game.Hotel + 1);
        view.GameObject.Name = id;
        _model = new ElevatorModel(id, game.LoadPlaceLvl(id), EntityType.Elevator, view.Config, game.Hotel + 1, maxLvl);
        SavedPlace.Restore(game, _model);
        view.HudView.Model = _model;
        _showHudItem = new ItemController(view.ShowHudItemView.Transform, config.ElevatorItemRadius, view.ShowHudItemView.Type);
        _buyUpdateItem = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
        SwitchToState(new ElevatorInitializeState());
    }

    public ElevatorView View => _view;

    public ElevatorModel Model => _model;

    public ItemController ShowHudItem => _showHudItem;

    public ItemController BuyUpdateItem => _buyUpdateItem;

    public ElevatorState? State => _stateManager.Current;

    public void SwitchToState(ElevatorState state) => _stateManager.SwitchToState(state);

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    public void Dispose() => _stateManager.Dispose();
}
