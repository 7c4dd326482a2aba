namespace HotelGame.Desktop.Render.Mesh;

/// <summary>How finely round shapes are cut: segments around, rings from pole to pole.</summary>
public readonly record struct Detail(int Segments, int Rings)
{
    /// <summary>Furniture, pillars and props.</summary>
    public static readonly Detail Standard = new(14, 8);

    /// <summary>Character parts and other shapes drawn many times a frame.</summary>
    public static readonly Detail Low = new(8, 4);
}
