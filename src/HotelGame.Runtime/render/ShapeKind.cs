namespace Platform;

public enum ShapeKind
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
    /// <summary>A flat quad in the XZ plane, facing up.</summary>
    Plane,
}
