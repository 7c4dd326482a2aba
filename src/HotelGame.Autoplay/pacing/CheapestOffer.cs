namespace Game.AutoPlay;

/// <summary>
/// What <see cref="PurchaseOffers.CheapestLeft"/> gives, asked every frame: the purchase spots and the models
/// behind them are found again only when the registry changes, while their prices and locks are read each time.
/// </summary>
public sealed class CheapestOffer
{
    private readonly RegistryCopy _registry = new();
    private readonly SpotModels _models = new();
    private readonly List<EntityModel> _known = new();
    private readonly List<ItemController> _unknown = new();

    public long Of(GameManager manager)
    {
        if (_registry.Compare(manager.Items)) Collect(manager);
        var cheapest = long.MaxValue;
        for (var i = 0; i < _known.Count; i++) Consider(_known[i], ref cheapest);
        // A spot whose facility is not listed yet may be by now.
        for (var i = 0; i < _unknown.Count; i++)
            if (_models.Behind(manager, _unknown[i]) is { } model) Consider(model, ref cheapest);
        return cheapest;
    }

    private void Collect(GameManager manager)
    {
        _known.Clear();
        _unknown.Clear();
        for (var i = 0; i < _registry.Count; i++)
        {
            var spot = _registry[i];
            if (spot.Type != ItemType.BuyUpdate) continue;
            if (_models.Behind(manager, spot) is { } model) _known.Add(model);
            else _unknown.Add(spot);
        }
    }

    private static void Consider(EntityModel model, ref long cheapest)
    {
        if (model.IsLocked || model.Type == EntityType.Reception) return;
        var left = BotSight.PriceLeft(model);
        if (left < cheapest) cheapest = left;
    }
}
