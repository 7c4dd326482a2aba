namespace Platform.UI;

/// <summary>
/// The size of the surface the UI is laid out on, in window pixels. The host sets it when the window opens and
/// whenever it is resized; headless runs keep the default 1280 x 720.
/// </summary>
public sealed class UiScreen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>Dots per inch of the display (160 is one density-independent pixel per pixel).</summary>
    public float Dpi { get; set; } = 96f;

    public bool IsPortrait => Height > Width;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width} x {height} pixels has no area");
        Width = width;
        Height = height;
    }
}
