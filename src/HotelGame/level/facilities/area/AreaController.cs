using Game.Level.Area.AreaState;
using Injection;

/// <summary>
/// An area of the hotel: its model (bought or not), its purchase spot and its state machine. The entity module
/// starts the machine once every area exists, since an area's states look at the area numbered below it.
/// </summary>
public sealed class AreaController : FacilityController<AreaModel, AreaView, AreaState>
{
    public AreaController(AreaView view, Context context)
        : base(view, view.ItemBuyUpdateView, context, EntityType.Area, view.Config.Number,
            (game, id) => new AreaModel(id, game.LoadPlaceLvl(id), EntityType.Area, view.Config))
    {
        Number = view.Config.Number;
        Transform = view.Transform;
    }

    public int Number { get; }

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;
}
