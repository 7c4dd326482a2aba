using System.Numerics;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// Keeps a full-screen page's pieces on a canvas smaller than they need: it shrinks the page about its middle until
/// <see cref="Width"/> x <see cref="Height"/> canvas units fit, and grows its rectangle by as much, so that it still
/// covers the whole canvas and pieces held to its edges stay at the window's (a narrow window cut off the ends of
/// the hotel choice's row). On a canvas large enough it is the page as it was.
/// </summary>
public sealed class PageFit : UiBehaviour, ILayoutController
{
    private float _width = 1180f;
    private float _height = 720f;

    /// <summary>The canvas units across the page's pieces need, margins included.</summary>
    public float Width { get => _width; set => SetLayoutValue(ref _width, value); }

    /// <summary>The canvas units from top to bottom the page's pieces need, margins included.</summary>
    public float Height { get => _height; set => SetLayoutValue(ref _height, value); }

    public void BeforeLayout(RectTransform self, Vector2 parentSize)
    {
        if (parentSize.X <= 0f || parentSize.Y <= 0f) return;
        var scale = Math.Clamp(MathF.Min(parentSize.X / Width, parentSize.Y / Height), 0.1f, 1f);
        // Stretched over its parent: the size beyond the parent's is what the shrinking takes back.
        var grow = parentSize / scale - parentSize;
        if (self.SizeDelta != grow) self.SizeDelta = grow;
        var local = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != local) Transform.LocalScale = local;
    }

    public void AfterLayout(RectTransform self) { }
}
