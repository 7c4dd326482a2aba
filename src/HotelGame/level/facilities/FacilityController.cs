using Game;
using Game.Config;
using Game.Core;
using Game.Domain;
using Injection;

/// <summary>
/// What every place for sale holds and does the same way: its view, its model read back from the save (through
/// <see cref="SavedPlace"/>) and shown on its badge, its purchase spot and its state machine. Each kind adds its
/// own parts and starts its machine.
/// </summary>
public abstract class FacilityController<TModel, TView, TState> : EntityController, IDisposable
    where TModel : EntityModel
    where TView : EntityWithHudView
    where TState : State
{
    private readonly StateManager<TState> _stateManager;

    /// <param name="buySpot">The view of the purchase spot.</param>
    /// <param name="number">The place's number in its kind; with the hotel and the kind it makes the saved ID.</param>
    /// <param name="build">Makes the model of the saved ID from the save (its level, its look).</param>
    protected FacilityController(TView view, ItemView buySpot, Context context, EntityType type, int number,
        Func<GameModel, string, TModel> build)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(buySpot);
        ArgumentNullException.ThrowIfNull(context);
        View = view;
        _stateManager = FacilityStateMachine.Create<TState>(this, context);
        var game = context.Get<GameManager>().Model;
        var id = game.GenerateEntityID(game.Hotel, type, number);
        view.GameObject.Name = id;
        Model = build(game, id);
        SavedPlace.Restore(game, Model);
        view.HudView.Model = Model;
        ItemBuyUpdate = new ItemController(buySpot.Transform, context.Get<GameConfig>().BuyUpdateRadius, buySpot.Type);
    }

    public TView View { get; }

    public TModel Model { get; }

    /// <summary>The purchase spot: it sells the place, then its levels for kinds that have them.</summary>
    public ItemController ItemBuyUpdate { get; }

    /// <summary>The state the place is in now.</summary>
    public TState? State => _stateManager.Current;

    public void SwitchToState(TState state) => _stateManager.SwitchToState(state);

    /// <summary>Enters the place's own instance of a state, kept for its next visit to it.</summary>
    public void SwitchToState<T>() where T : TState, new() => _stateManager.SwitchToState<T>();

    public void Dispose() => _stateManager.Dispose();
}
