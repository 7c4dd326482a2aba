namespace HotelGame.Desktop.Render.Mesh;

/// <summary>How texture coordinates are laid on a generated shape.</summary>
public enum UvMode
{
    /// <summary>0..1 across each face of the shape.</summary>
    PerFace,
    /// <summary>From the world position, one texture repeat per metre, so tiles line up across neighbouring floors.</summary>
    World,
}
