namespace Game.AutoPlay;

/// <summary>What the hotel offers for cash right now, as the pacing figures read it.</summary>
public static class PurchaseOffers
{
    /// <summary>
    /// The least left to pay at any purchase spot on offer (the reception's, which takes no cash, left out), or
    /// <see cref="long.MaxValue"/> when nothing is offered.
    /// </summary>
    public static long CheapestLeft(GameManager manager)
    {
        var items = manager.Items;
        var cheapest = long.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            var spot = items[i];
            if (spot.Type != ItemType.BuyUpdate) continue;
            var model = BotSight.ModelBehind(manager, spot);
            if (model == null || model.IsLocked || model.Type == EntityType.Reception) continue;
            var left = BotSight.PriceLeft(model);
            if (left < cheapest) cheapest = left;
        }
        return cheapest;
    }

    /// <summary>Every area, room, toilet and cleaner bought, and every room and cleaner at its last level.</summary>
    public static bool AllBought(GameManager manager)
    {
        for (var i = 0; i < manager.Areas.Count; i++)
            if (!manager.Areas[i].Model.IsPurchased) return false;
        for (var i = 0; i < manager.Rooms.Count; i++)
            if (manager.Rooms[i].Model is not { IsPurchased: true, IsMaxed: true }) return false;
        for (var i = 0; i < manager.Toilets.Count; i++)
            if (!manager.Toilets[i].Model.IsPurchased) return false;
        for (var i = 0; i < manager.Entities.Count; i++)
            if (manager.Entities[i] is CleanerController { Model: not { IsPurchased: true, IsMaxed: true } }) return false;
        return true;
    }
}
