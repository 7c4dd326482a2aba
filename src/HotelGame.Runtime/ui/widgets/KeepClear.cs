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

    /// <summary>Whether <paramref name="window"/> (window pixels, Y down) overlaps this piece as last laid out.</summary>
    internal bool Overlaps(UiRect window, float screenHeight)
    {
        if (!IsActiveAndEnabled) return false;
        var mine = RectTransform.ScreenRect.FlipY(screenHeight);
        return mine.Width > 0f && mine.Height > 0f
            && window.X < mine.XMax && mine.X < window.XMax && window.Y < mine.YMax && mine.Y < window.YMax;
    }
}
