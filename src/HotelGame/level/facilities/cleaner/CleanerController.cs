using System.Numerics;
using Game;
using Game.Config;
using Game.Core;
using Game.Level.Cleaner.CleanerState;
using Injection;

/// <summary>
/// A cleaner of one area: its model, its figure, its purchase spot (which sells its levels once it is hired) and
/// its state machine. Its work is not saved: a hired cleaner starts each level idle at home.
/// </summary>
public sealed class CleanerController : EntityController, IDisposable
{
    private readonly CleanerModel _model;
    private readonly CleanerView _view;
    private readonly CleanerUnitView _unitView;
    private readonly StateManager<CleanerState> _stateManager;
    private readonly ItemController _itemBuyUpdate;

    public CleanerController(CleanerView view, CleanerUnitView unitView, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(unitView);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        _unitView = unitView;
        Transform = view.Transform;
        _stateManager = FacilityStateMachine.Create<CleanerState>(this, context);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var id = game.GenerateEntityID(game.Hotel, EntityType.Cleaner, view.Config.Number);
        view.GameObject.Name = id;
        _model = new CleanerModel(id, game.LoadPlaceLvl(id), EntityType.Cleaner, view.Config)
        {
            IsPurchased = game.LoadPlaceIsPurchased(id),
            Cash = game.LoadPlaceCash(id),
        };
        EntityPayment.RestorePaid(game, _model);
        view.HudView.Model = _model;
        _itemBuyUpdate = new ItemController(view.ItemBuyUpdateView.Transform, config.BuyUpdateRadius, view.ItemBuyUpdateView.Type);
        SwitchToState(new CleanerInitializeState());
    }

    public CleanerView View => _view;

    public CleanerUnitView UnitView => _unitView;

    public CleanerModel Model => _model;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    /// <summary>Where the figure stands at home; set by its states when the level starts.</summary>
    public Vector3 InitialPosition { get; internal set; }

    public CleanerState? State => _stateManager.Current;

    public void SwitchToState(CleanerState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
