namespace Game;

/// <summary>
/// One completed purchase at a purchase spot: the facility, the level it reached (0 for the facility itself) and
/// what was paid for it in all, across restarts.
/// </summary>
public readonly record struct LedgerPurchase(EntityType Type, string Id, int Lvl, long Price);
