namespace Platform.Ads;

/// <summary>A banner size in density-independent pixels; a full-width size takes the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The medium rectangle (the big banner).</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>As wide as the screen, banner height.</summary>
    public static readonly AdSize SmartBanner = new(0, 50, true);

    public override string ToString() => FullWidth ? $"full width x {Height}" : $"{Width} x {Height}";
}
