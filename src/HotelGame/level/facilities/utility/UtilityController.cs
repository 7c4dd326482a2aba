/*
 * Ties one shelf or dustbin view to a model, a controller per spot and a state machine. The
 * constructor builds all of these and then enters the first state. From there the states drive it:
 * they read its model and view, and call SwitchToState to move on, as the hidden state does once
 * the area is bought and progress reaches the target.
 */
using Game;
using Game.Config;
using Game.Core;
using Game.Level.Utility.UtilityState;
using Injection;

/// <summary>A toilet-paper shelf or a dustbin: its spots, each giving or taking one roll and restocked shortly after.</summary>
public sealed class UtilityController : EntityController, IDisposable
{
    private readonly UtilityModel _model;
    private readonly UtilityView _view;
    private readonly StateManager<UtilityState> _stateManager;
    /// <summary>
    /// Filled once in the constructor in the view's order, so index i here is spot i of the view.
    /// </summary>
    private readonly List<ItemController> _items = new();

    public UtilityController(UtilityView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        CameraAngleSign = view.Sign;
        Transform = view.Transform;

        // The child injector also knows this controller, which is how a state's _utility field
        // gets filled.
        var injector = Injector.ForChildOf(context, this);
        _stateManager = new StateManager<UtilityState>();
        injector.Inject(_stateManager);

        var game = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        // Every utility of a hotel shares this identifier; nothing of a utility is saved under it.
        var id = game.GenerateEntityID(game.Hotel, view.Type, 0);
        _model = new UtilityModel(id, 0, view.Type, view.Config);
        for (var i = 0; i < view.Items.Count; i++)
        {
            var spot = view.Items[i];
            _items.Add(new ItemUtilityController(spot.Transform, config.UtilityInventoryRadius, spot.Type, spot));
        }
        // Must stay last: a state can reach Model and Items through the controller on entry, and
        // before this point they are null or incomplete.
        SwitchToState(new UtilityInitializeState());
    }

    public EntityModel Model => _model;

    public UtilityView View => _view;

    public IReadOnlyList<ItemController> Items => _items;

    public UtilityState? State => _stateManager.Current;

    public void SwitchToState(UtilityState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
