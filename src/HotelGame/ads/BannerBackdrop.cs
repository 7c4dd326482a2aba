using Platform;
using Platform.Ads;
using Platform.UI;

/// <summary>
/// One kind of banner backdrop: its size (0 means none), its default size, colours and the texture painted for the
/// current size. The texture is made once per size; a new size or a clear releases the old one.
/// </summary>
public sealed class BannerBackdrop
{
    public BannerBackdrop(AdsManager.BannerAdTypes kind, Color32 fill, Color32 border)
    {
        Kind = kind;
        Fill = fill;
        Border = border;
    }

    public AdsManager.BannerAdTypes Kind { get; }

    public int Width, Height, DefaultWidth, DefaultHeight;
    public Color32 Fill, Border;
    public readonly BannerPositionValues Pos = new();

    public UiTexture? Texture { get; private set; }

    /// <summary>Drawn while both sides are above 0.</summary>
    public bool Shown => Width > 0 && Height > 0;

    public void SetDefault(int width, int height)
    {
        DefaultWidth = Width = width;
        DefaultHeight = Height = height;
        DropTexture();
    }

    /// <summary>Takes the loaded banner's size in pixels, or the default where it reports none.</summary>
    public void SetFrom(BannerView view)
    {
        DropTexture();
        var width = (int)view.GetWidthInPixels();
        var height = (int)view.GetHeightInPixels();
        if (width <= 0 || height <= 0)
        {
            width = DefaultWidth;
            height = DefaultHeight;
        }
        Width = width;
        Height = height;
    }

    public void Clear()
    {
        DropTexture();
        Width = Height = 0;
    }

    /// <summary>Paints the texture of <paramref name="width"/> x <paramref name="height"/> with a border and stores it.</summary>
    public UiTexture Paint(int width, int height, int borderWidth, bool sideColumnsOnly)
    {
        DropTexture();
        var texture = new UiTexture(width, height);
        texture.Fill(Fill);
        var side = sideColumnsOnly ? 1 : borderWidth;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if (x < side || x >= width - side || y < borderWidth || y >= height - borderWidth) texture.SetPixel(x, y, Border);
        texture.Apply();
        Texture = texture;
        return texture;
    }

    private void DropTexture()
    {
        Texture?.Release();
        Texture = null;
    }
}
