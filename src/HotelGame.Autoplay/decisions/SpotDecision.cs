namespace Game.AutoPlay;

/// <summary>
/// Work that a spot offers only while there is work: a desk with a guest to serve and a room for it, a bed to
/// clean. The nearest such spot; the player's own state ends the work.
/// </summary>
public sealed class SpotDecision : IBotDecision
{
    private readonly ItemType _type;

    public SpotDecision(ItemType type) => _type = type;

    public ItemController? Pick(BotSight sight) => sight.Nearest(_type);

    public bool IsDone(BotSight sight, ItemController spot) => false;
}
