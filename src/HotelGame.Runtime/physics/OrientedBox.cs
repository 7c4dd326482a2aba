using System.Numerics;

namespace Platform;

/// <summary>A box in world space: centre, rotation and half its size along its own axes.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize);
