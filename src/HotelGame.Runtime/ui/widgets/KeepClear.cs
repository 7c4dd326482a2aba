namespace Platform.UI;

/// <summary>
/// A piece anchored to the screen (a top-bar group, a button) that world canvases keep clear of: a badge or bar
/// floating over the hotel that would pass under it fades, so the two never overlap as things to read. Its
/// rectangle is the one of the last layout.
/// </summary>
public sealed class KeepClear : UiBehaviour
{
    /// <summary>How much of a world canvas shows while it lies under a piece kept clear.</summary>
    public const float FadedAlpha = 0.15f;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.Runtime.Ui.AddKeepClear(this);
    }

    protected internal override void OnDisable()
    {
        GameObject.Runtime.Ui.RemoveKeepClear(this);
        base.OnDisable();
    }

    /// <summary>This piece as last laid out, in window pixels (Y down); false while it is off or has no area.</summary>
    internal bool TryWindowRect(float screenHeight, out UiRect window)
    {
        window = IsActiveAndEnabled ? RectTransform.ScreenRect.FlipY(screenHeight) : default;
        return window.Width > 0f && window.Height > 0f;
    }

    /// <summary>Whether two window rectangles overlap.</summary>
    internal static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
