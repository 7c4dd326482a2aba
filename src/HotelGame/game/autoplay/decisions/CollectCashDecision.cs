/*
 * Compares the cash on the piles of reception, rooms and toilets in one pass to choose a spot,
 * then reads the model behind that spot to tell when it is done.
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
        if (m.Reception is { } reception) Consider(reception.ItemCashPile, reception.Model.Cash, ref best, ref most);
        for (var i = 0; i < m.Rooms.Count; i++) Consider(m.Rooms[i].ItemCashPile, m.Rooms[i].Model.Cash, ref best, ref most);
        for (var i = 0; i < m.Toilets.Count; i++) Consider(m.Toilets[i].ItemCashPile, m.Toilets[i].Model.Cash, ref best, ref most);
        return best;
    }

    /// <summary>
    /// A spot with no model behind it also counts as done.
    /// </summary>
    public bool IsDone(BotSight sight, ItemController spot) => sight.ModelBehind(spot) is not { Cash: > 0 };

    private static void Consider(ItemController pile, long cash, ref ItemController? best, ref long most)
    {
        // Strictly greater than a start of 0, so empty piles never win and a tie keeps the earlier
        // pile.
        if (cash > most) (best, most) = (pile, cash);
    }
}
