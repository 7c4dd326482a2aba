/// <summary>
/// The stay fee each upgrade card sets: on an upgrade to level 2, 10 for the best card and 6 for the others; to
/// level 3 and beyond, 25 and 18. The level rules hold a room's own fee to at most the lowest of its first upgrade,
/// every card to level 3 sets at least any card to level 2, and from level 4 on the upgrade screen keeps the higher
/// fee, so no upgrade lowers what a room earns.
/// </summary>
public static class RoomCardFees
{
    public const int BestCard = 2;

    /// <summary>The fee card <paramref name="card"/> sets on an upgrade to <paramref name="newLvl"/> (the level as shown).</summary>
    public static int Fee(int newLvl, int card) => newLvl == 2 ? (card == BestCard ? 10 : 6) : (card == BestCard ? 25 : 18);

    /// <summary>The least any card of an upgrade to <paramref name="newLvl"/> sets.</summary>
    public static int Lowest(int newLvl)
    {
        var cards = RoomCardStyle.ForLevel(newLvl).Length;
        var lowest = int.MaxValue;
        for (var a = 0; a < cards; a++) lowest = Math.Min(lowest, Fee(newLvl, a));
        return lowest;
    }

    /// <summary>The most any card of an upgrade to <paramref name="newLvl"/> sets.</summary>
    public static int Highest(int newLvl)
    {
        var cards = RoomCardStyle.ForLevel(newLvl).Length;
        var highest = int.MinValue;
        for (var a = 0; a < cards; a++) highest = Math.Max(highest, Fee(newLvl, a));
        return highest;
    }
}
