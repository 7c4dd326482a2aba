namespace Game.AutoPlay;

/// <summary>
/// The facility model behind each purchase spot and cash pile of one hotel, found once and kept. A facility makes
/// its spots when it is built and keeps them, so a spot found once stays with its model; a spot not found yet is
/// looked for again each time it is asked.
/// </summary>
public sealed class SpotModels
{
    private readonly Dictionary<ItemController, EntityModel> _found = new(ReferenceEqualityComparer.Instance);
    private GameManager? _manager;

    public EntityModel? Behind(GameManager manager, ItemController spot)
    {
        if (manager != _manager)
        {
            _manager = manager;
            _found.Clear();
        }
        if (_found.TryGetValue(spot, out var model)) return model;
        model = BotSight.ModelBehind(manager, spot);
        if (model != null) _found[spot] = model;
        return model;
    }
}
