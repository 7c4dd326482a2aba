using System.Numerics;

namespace Game.Level.Loading;

/// <summary>Where an entry stands: a point on the ground and a turn about the vertical, in degrees.</summary>
public abstract class Placement
{
    public Vector2 At { get; init; }

    /// <summary>Turn of the entry's shape; at 0 its front faces -Z (toward the camera).</summary>
    public float Yaw { get; init; }
}
