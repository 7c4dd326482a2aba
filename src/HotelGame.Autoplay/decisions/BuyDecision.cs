namespace Game.AutoPlay;

/// <summary>
/// Spend the wallet: the cheapest open purchase spot (a room, toilet, area, upgrade or the elevator) the wallet
/// pays in full. A spot whose facility the bot does not know is taken once nothing it knows is affordable.
/// </summary>
public sealed class BuyDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight)
    {
        var items = sight.Manager.Items;
        var wallet = sight.Wallet;
        ItemController? best = null;
        ItemController? unknown = null;
        var bestPrice = long.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            var spot = items[i];
            if (spot.Type != ItemType.BuyUpdate || !sight.Open(spot)) continue;
            var model = sight.ModelBehind(spot);
            if (model == null)
            {
                if (wallet > 0) unknown ??= spot;
                continue;
            }
            if (model.IsLocked) continue;
            // The reception's spot hands over a granted receptionist and takes no cash.
            if (model.Type == EntityType.Reception)
            {
                if (sight.ReceptionistGranted) return spot;
                continue;
            }
            var price = BotSight.PriceLeft(model);
            if (price <= wallet && price < bestPrice) (best, bestPrice) = (spot, price);
        }
        return best ?? unknown;
    }

    // The facility stops the player when the price is paid; an empty wallet means coming back later.
    public bool IsDone(BotSight sight, ItemController spot)
    {
        var model = sight.ModelBehind(spot);
        return sight.Wallet <= 0 && (model == null || BotSight.PriceLeft(model) > 0);
    }
}
