namespace Platform.UI;

/// <summary>Where the lines of a label sit in its rectangle.</summary>
public enum TextAlignment : byte
{
    TopLeft,
    Top,
    TopRight,
    MiddleLeft,
    Middle,
    MiddleRight,
    BottomLeft,
    Bottom,
    BottomRight,
}
