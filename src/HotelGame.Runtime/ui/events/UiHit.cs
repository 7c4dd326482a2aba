namespace Platform.UI;

/// <summary>A graphic that catches the pointer, where it was drawn (window pixels, Y down) and the clip it was drawn in.</summary>
internal readonly record struct UiHit(UiRect Rect, UiRect Clip, bool HasClip, Graphic Graphic)
{
    public bool Contains(System.Numerics.Vector2 windowPoint) =>
        Rect.Contains(windowPoint) && (!HasClip || Clip.Contains(windowPoint));
}
