namespace Platform.UI;

public enum FillMethod : byte
{
    /// <summary>The whole image is drawn.</summary>
    None,
    /// <summary>Shown from the left (or the right) edge up to the fill amount of the width.</summary>
    Horizontal,
    /// <summary>Shown from the bottom (or the top) edge up to the fill amount of the height.</summary>
    Vertical,
    /// <summary>A pie around the centre, starting at the origin edge and sweeping the fill amount of a full turn.</summary>
    Radial360,
}
