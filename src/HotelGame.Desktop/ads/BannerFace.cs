using Raylib_cs;

namespace HotelGame.Desktop.Ads;

/// <summary>
/// What a test banner shows inside its frame: the "TEST AD" tag and the banner's name, one above the other when
/// the banner is tall enough and side by side when it is short, at a size at which both fit inside the frame.
/// </summary>
public readonly struct BannerFace
{
    public const string TagText = "TEST AD";
    private const float Inset = 4f;
    private const float Pad = 5f;
    private const float Gap = 4f;
    private const float LargestFont = 22f;
    private const float SmallestFont = 8f;

    private BannerFace(float fontSize, Rectangle tag, System.Numerics.Vector2 tagText, System.Numerics.Vector2 name)
    {
        FontSize = fontSize;
        Tag = tag;
        TagTextAt = tagText;
        NameAt = name;
    }

    public float FontSize { get; }

    public Rectangle Tag { get; }

    public System.Numerics.Vector2 TagTextAt { get; }

    /// <summary>Top-left of the banner's name.</summary>
    public System.Numerics.Vector2 NameAt { get; }

    public static string NameOf(int heightDp) => heightDp > 100 ? "Test medium rectangle" : "Test banner";

    /// <summary>
    /// Lays out a banner of <paramref name="frame"/>; <paramref name="measure"/> gives a text's width at a font size.
    /// </summary>
    public static BannerFace Fit(Rectangle frame, string name, Func<string, float, float> measure)
    {
        var stacked = frame.Height >= 2f * (SmallestFont + 2f * Pad) + Gap + 2f * Inset;
        var size = MathF.Min(LargestFont, stacked
            ? (frame.Height - 2f * Inset - Gap - 4f * Pad) / 2f
            : frame.Height - 2f * Inset - 2f * Pad);
        // Shrink until the widest line fits across.
        for (; size > SmallestFont; size -= 1f)
        {
            var tagWidth = measure(TagText, size) + 2f * Pad;
            var nameWidth = measure(name, size);
            var across = stacked ? MathF.Max(tagWidth, nameWidth) : tagWidth + Gap + nameWidth;
            if (across <= frame.Width - 2f * Inset - Pad) break;
        }
        size = MathF.Max(size, SmallestFont);
        var tag = new Rectangle(frame.X + Inset, frame.Y + Inset, measure(TagText, size) + 2f * Pad, size + 2f * Pad);
        var tagText = new System.Numerics.Vector2(tag.X + Pad, tag.Y + Pad);
        var nameAt = stacked
            ? new System.Numerics.Vector2(frame.X + Inset + Pad, tag.Y + tag.Height + Gap + Pad)
            : new System.Numerics.Vector2(tag.X + tag.Width + Gap, tag.Y + Pad);
        return new BannerFace(size, tag, tagText, nameAt);
    }
}
