namespace Platform.UI;

public enum LayoutDirection : byte
{
    /// <summary>Children top to bottom, each as tall as its own size.</summary>
    Vertical,
    /// <summary>Children left to right, each as wide as its own size.</summary>
    Horizontal,
    /// <summary>Children in rows of equal cells, left to right, then top to bottom.</summary>
    Grid,
}
