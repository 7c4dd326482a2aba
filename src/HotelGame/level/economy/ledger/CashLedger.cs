namespace Game;

/// <summary>
/// What a running hotel earned (fees put on piles, gifts put in the wallet) and spent at purchase spots, and how
/// many purchases of each kind completed. Plain sums: a check of the books reads them every frame.
/// </summary>
public sealed class CashLedger
{
    private readonly long[] _earned = new long[4];
    private readonly int[] _purchases = new int[8];
    private readonly List<LedgerPurchase> _log = new();

    public long Spent { get; private set; }

    public long EarnedTotal => _earned[0] + _earned[1] + _earned[2] + _earned[3];

    public long Earned(CashSource source) => _earned[(int)source];

    /// <summary>Completed purchases and levels bought of <paramref name="type"/>.</summary>
    public int Purchases(EntityType type) => (uint)type < _purchases.Length ? _purchases[(int)type] : 0;

    public void Earn(CashSource source, long amount) => _earned[(int)source] += amount;

    public void Spend(long amount) => Spent += amount;

    /// <summary>Every completed purchase in order; a handful a minute, so the list stays small.</summary>
    public IReadOnlyList<LedgerPurchase> Log => _log;

    public void Bought(EntityType type)
    {
        if ((uint)type < _purchases.Length) _purchases[(int)type]++;
    }

    public void Bought(LedgerPurchase purchase)
    {
        Bought(purchase.Type);
        _log.Add(purchase);
    }
}
