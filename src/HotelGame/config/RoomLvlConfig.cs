namespace Game.Config;

public sealed class RoomLvlConfig
{
    /// <summary>Hotel progress needed before this level can be bought.</summary>
    public int TargetUpdateProgress { get; init; }

    /// <summary>Seconds to clean one bed while the room is at this level.</summary>
    public float CleaningTime { get; init; } = 1f;

    /// <summary>Cash the upgrade to this level costs.</summary>
    public int Price { get; init; } = 50;
}
