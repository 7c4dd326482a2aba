using System.Numerics;

namespace Platform;

/// <summary>
/// Something the renderer draws: a primitive shape centred on its object (plus <see cref="Offset"/>), scaled by
/// <see cref="Size"/> and the object's transform. Static shapes never move after their scene is built and are
/// merged into batches by the renderer.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>Full extent in metres along X, Y and Z (a cylinder's X and Z are its diameter).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Name of a texture the renderer knows (a floor pattern, say); null for plain colour.</summary>
    public string? Texture { get; set; }

    public bool IsStatic { get; set; }

    /// <summary>
    /// A wall or the like that the renderer may cut down where it stands between the camera and the player, so the
    /// player stays in sight.
    /// </summary>
    public bool CutAway { get; set; }

    /// <summary>
    /// A flat mark on the floor (a spot marker, a mat): drawn unlit and softly blended over whatever is under it,
    /// after the solid shapes, in its colour and texture (with the texture's alpha).
    /// </summary>
    public bool Decal { get; set; }

    /// <summary>
    /// A decal that also shows, faintly, where something stands between it and the camera: a spot whose ring lies
    /// behind a counter still reads as a place to stand.
    /// </summary>
    public bool SeenThrough { get; set; }

    /// <summary>Draws a soft round shadow on the floor under the shape.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Bumped whenever a drawn property changes, so batches know to rebuild.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
