namespace Game.AutoPlay;

/// <summary>Carrying rolls: hand one to the nearest cabin that ran out.</summary>
public sealed class DeliverPaperDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight) => sight.Carried > 0 ? sight.Nearest(ItemType.ToiletCabine) : null;

    public bool IsDone(BotSight sight, ItemController spot) => false;
}
