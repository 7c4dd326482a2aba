namespace Game.AutoPlay;

/// <summary>
/// The books of the hotel being played: the wallet, every pile and everything paid, less everything earned, must
/// stay what it was when the hotel was loaded. Cash appearing or vanishing anywhere shows as a difference.
/// </summary>
public sealed class CashBooks
{
    private GameManager? _manager;
    private long _opening;

    /// <summary>Wallet plus piles at this frame.</summary>
    public long Held { get; private set; }

    /// <summary>How far the books are off now; 0 while they balance.</summary>
    public long Difference { get; private set; }

    public bool AnyNegative { get; private set; }

    public void Check(GameManager manager)
    {
        long held = manager.Model.Cash;
        var negative = held < 0;
        if (manager.Reception is { } reception) Add(reception.Model.Cash, ref held, ref negative);
        var rooms = manager.Rooms;
        for (var i = 0; i < rooms.Count; i++) Add(rooms[i].Model.Cash, ref held, ref negative);
        var toilets = manager.Toilets;
        for (var i = 0; i < toilets.Count; i++) Add(toilets[i].Model.Cash, ref held, ref negative);
        var balance = held + manager.Ledger.Spent - manager.Ledger.EarnedTotal;
        if (manager != _manager)
        {
            // A hotel opens with what was saved; from here on only earning and paying may move cash.
            _manager = manager;
            _opening = balance;
        }
        Held = held;
        Difference = balance - _opening;
        AnyNegative = negative;
    }

    private static void Add(long cash, ref long held, ref bool negative)
    {
        held += cash;
        if (cash < 0) negative = true;
    }
}
