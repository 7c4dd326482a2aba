using System.Numerics;

namespace Platform.UI;

/// <summary>What a graphic needs to know to draw itself this frame.</summary>
internal readonly struct UiEmitFrame
{
    public UiEmitFrame(UiRect rect, Vector2 scale, float alpha, ITextMeasurer measurer)
    {
        Rect = rect;
        Scale = scale;
        Alpha = alpha;
        Measurer = measurer;
    }

    /// <summary>The graphic's rectangle in window pixels, top-left origin, Y down.</summary>
    public UiRect Rect { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public Vector2 Scale { get; }

    /// <summary>Opacity of the enclosing groups, 0..1.</summary>
    public float Alpha { get; }

    public ITextMeasurer Measurer { get; }
}
