namespace Game.AutoPlay;

/// <summary>The rules checked on every frame of a watched run, by their names in the run report.</summary>
public enum PlayInvariant
{
    CashConserved = 0,
    CashNotNegative = 1,
    PoolsWithinCapacity = 2,
    ItemsOfLiveFacilities = 3,
    PlayerOnWalkableSurface = 4,
}
