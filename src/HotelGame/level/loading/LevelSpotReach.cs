namespace Game.Level.Loading;

public enum LevelSpotReach
{
    /// <summary>Reached once every area is bought.</summary>
    Anywhere,
    /// <summary>Reached from the first moment: on area 1, with only area 1 owned.</summary>
    FromStart,
}
