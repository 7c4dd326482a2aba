using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Cleaner;

/// <summary>A cleaner: where the cleaner stands when hired and idle, with the purchase spot in front.</summary>
public sealed class CleanerEntry : Placement
{
    public CleanerConfig Config { get; init; } = new();
}
