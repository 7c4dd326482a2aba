using Game;
using Game.Config;
using Game.Level.Elevator.ElevatorState;
using Injection;

/// <summary>
/// The elevator to the next hotel: its model, the spot that opens the hotel list once it is bought, its purchase
/// spot and its state machine.
/// </summary>
public sealed class ElevatorController : FacilityController<ElevatorModel, ElevatorView, ElevatorState>
{
    private readonly ItemController _showHudItem;

    public ElevatorController(ElevatorView view, Context context)
        : base(view, view.ItemBuyUpdateView, context, EntityType.Elevator, NextHotel(context),
            (game, id) => new ElevatorModel(id, game.LoadPlaceLvl(id), EntityType.Elevator, view.Config, game.Hotel + 1,
                context.Get<LevelView>().MaxLevels))
    {
        Transform = view.Transform;
        var config = context.Get<GameConfig>();
        _showHudItem = new ItemController(view.ShowHudItemView.Transform, config.ElevatorItemRadius, view.ShowHudItemView.Type);
        SwitchToState(new ElevatorInitializeState());
    }

    public ItemController ShowHudItem => _showHudItem;

    public ItemController BuyUpdateItem => ItemBuyUpdate;

    /// <summary>
    /// Reaching the target is enough: with a target of 5, level 4 gives false and level 5 true. The
    /// area's purchase is checked by the states, not here.
    /// </summary>
    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    // The elevator is numbered after the hotel it leads to.
    private static int NextHotel(Context context) => context.Get<GameManager>().Model.Hotel + 1;
}
