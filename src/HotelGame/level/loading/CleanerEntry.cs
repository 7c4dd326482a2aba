using Game.Config;

namespace Game.Level.Loading;

/// <summary>A cleaner: where the cleaner stands when hired and idle, with the purchase spot in front.</summary>
public sealed class CleanerEntry : Placement
{
    public CleanerConfig Config { get; init; } = new();
}
