namespace Platform.UI;

/// <summary>
/// A picture the game paints pixel by pixel (banner backdrops). Pixels are row by row from the top-left corner.
/// After changing them call <see cref="Apply"/>: the renderer uploads a texture again only when
/// <see cref="Version"/> has moved, and lets go of it once the texture is released.
/// </summary>
public sealed class UiTexture
{
    public UiTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width} x {height} pixels has no area");
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width x height colours, the top row first.</summary>
    public Color32[] Pixels { get; }

    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    public Color32 GetPixel(int x, int y) => Pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 colour) => Pixels[Index(x, y)] = colour;

    public void Fill(Color32 colour) => Array.Fill(Pixels, colour);

    /// <summary>Marks the pixels as changed so the renderer uploads them.</summary>
    public void Apply()
    {
        if (IsReleased) throw new InvalidOperationException("The texture was released");
        Version++;
    }

    /// <summary>Tells the renderer the texture will not be drawn again.</summary>
    public void Release() => IsReleased = true;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside a {Width} x {Height} texture");
        return y * Width + x;
    }
}
