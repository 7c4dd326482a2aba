/*
 * Picks by the cash each facility's model records, not by distance, passing over the reception,
 * rooms and toilets once with the best pile so far carried by reference.
 */
namespace Game.AutoPlay;

/// <summary>Collect the fullest cash pile of the hotel, until it is empty.</summary>
public sealed class CollectCashDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight)
    {
        var m = sight.Manager;
        ItemController? best = null;
        long most = 0;
        if (m.Reception is { } reception) Consider(sight, reception.ItemCashPile, reception.Model.Cash, ref best, ref most);
        for (var i = 0; i < m.Rooms.Count; i++) Consider(sight, m.Rooms[i].ItemCashPile, m.Rooms[i].Model.Cash, ref best, ref most);
        for (var i = 0; i < m.Toilets.Count; i++) Consider(sight, m.Toilets[i].ItemCashPile, m.Toilets[i].Model.Cash, ref best, ref most);
        return best;
    }

    /// <summary>
    /// Also done when no model stands behind the spot.
    /// </summary>
    public bool IsDone(BotSight sight, ItemController spot) => sight.ModelBehind(spot) is not { Cash: > 0 };

    private static void Consider(BotSight sight, ItemController pile, long cash, ref ItemController? best, ref long most)
    {
        // Strictly more, starting from 0, so an empty pile is never picked and the first of equals
        // stays.
        if (cash > most && sight.Open(pile)) (best, most) = (pile, cash);
    }
}
