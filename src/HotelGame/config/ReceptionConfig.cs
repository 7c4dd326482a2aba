namespace Game.Config;

public sealed class ReceptionConfig
{
    /// <summary>Cash put on the reception's pile for every guest sent to a room.</summary>
    public int EntranceFee { get; init; } = 1;

    /// <summary>One entry per reception level, from level 0.</summary>
    public ReceptionLvlConfig[] Lvls { get; init; } = Array.Empty<ReceptionLvlConfig>();
}
