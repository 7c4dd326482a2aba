namespace Game.Config;

public sealed class ReceptionLvlConfig
{
    public int TargetUpdateProgress { get; init; }

    /// <summary>Receptionists serving desks at this level.</summary>
    public int ReceptionistCount { get; init; }

    public int Price { get; init; }
}
