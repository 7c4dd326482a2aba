namespace Game.AutoPlay;

/// <summary>One kind of thing a player does in a hotel; the bot asks each in turn what, if anything, to go to now.</summary>
public interface IBotDecision
{
    /// <summary>The spot to walk to and work on, or null when this kind of work has nothing to do.</summary>
    ItemController? Pick(BotSight sight);

    /// <summary>Whether the player, standing on <paramref name="spot"/>, has done what it came for and may leave.</summary>
    bool IsDone(BotSight sight, ItemController spot);
}
