namespace Platform.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use <see cref="Left"/> or <see cref="Right"/>, vertical fills
/// <see cref="Bottom"/> or <see cref="Top"/> (any other value means left, resp. bottom); a radial fill starts at the
/// middle of the named edge.
/// </summary>
public enum FillOrigin : byte
{
    Left,
    Right,
    Bottom,
    Top,
}
