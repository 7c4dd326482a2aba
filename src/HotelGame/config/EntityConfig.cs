namespace Game.Config;

/// <summary>What every facility record shares: its number within its kind and the area it belongs to.</summary>
public abstract class EntityConfig
{
    /// <summary>The facility's number within its kind, used in its entity identifier.</summary>
    public int Number { get; init; }

    /// <summary>The area the facility belongs to; it becomes available once that area is bought.</summary>
    public int Area { get; init; }
}
