namespace Game.AutoPlay;

/// <summary>Cabins ran out: take rolls from a shelf, as many as cabins wait for and the stack holds.</summary>
public sealed class FetchPaperDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight)
    {
        var carried = sight.Carried;
        if (carried >= sight.Config.InventoryMax || carried >= sight.Count(ItemType.ToiletCabine)) return null;
        return sight.Nearest(ItemType.UtilityToiletPaper);
    }

    public bool IsDone(BotSight sight, ItemController spot) => false;
}
