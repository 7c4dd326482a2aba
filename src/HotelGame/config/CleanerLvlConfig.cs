namespace Game.Config;

public sealed class CleanerLvlConfig
{
    public int TargetUpdateProgress { get; init; }

    public int Price { get; init; }

    /// <summary>Walking speed at this level, in metres per second.</summary>
    public float Speed { get; init; }
}
