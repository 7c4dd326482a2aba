namespace Game;

/// <summary>Where earned cash came from, as the run report splits it.</summary>
public enum CashSource
{
    Entrance = 0,
    Stay = 1,
    Toilet = 2,
    Reward = 3,
}
