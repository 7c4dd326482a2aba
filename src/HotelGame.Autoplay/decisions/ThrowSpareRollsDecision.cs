namespace Game.AutoPlay;

/// <summary>Rolls carried that no cabin waits for go into the dustbin, so the player walks light again.</summary>
public sealed class ThrowSpareRollsDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight) =>
        sight.Carried > 0 && sight.First(ItemType.ToiletCabine) == null ? sight.Nearest(ItemType.Dustbin) : null;

    public bool IsDone(BotSight sight, ItemController spot) => false;
}
