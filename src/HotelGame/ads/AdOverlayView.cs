using Platform;
using Platform.UI;

/// <summary>
/// A veil with one line over the whole screen while an ad is being prepared, and a bar of how far the wait has
/// come when it waits for a load; drawn only while its object is active.
/// </summary>
public sealed class AdOverlayView : Component, IImmediateGui
{
    private static readonly Color32 Veil = new(46, 52, 64, 200);
    private static readonly Color32 TextColour = new(250, 250, 247);
    private static readonly Color32 Track = new(30, 34, 42, 230);
    private static readonly Color32 Fill = new(91, 191, 78);

    public string Text = "";

    /// <summary>How far the wait has come, 0 to 1; below 0 no bar is drawn.</summary>
    public float Progress = -1f;

    protected override void OnEnable()
    {
        Progress = -1f;
        Runtime.Current.Ui.Immediate.Register(this);
    }

    protected override void OnDisable() => Runtime.Current.Ui.Immediate.Unregister(this);

    public void OnImmediateGui(UiImmediate gui)
    {
        gui.DrawRect(new UiRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), Veil);
        var size = MathF.Max(20f, gui.ScreenHeight / 20f);
        gui.DrawLabel(new UiRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), Text, size, TextColour, true, TextAlignment.Middle);
        if (Progress < 0f) return;
        var width = MathF.Min(gui.ScreenWidth * 0.5f, size * 12f);
        var bar = new UiRect((gui.ScreenWidth - width) / 2f, gui.ScreenHeight / 2f + size * 1.2f, width, size * 0.4f);
        gui.DrawRect(bar, Track);
        gui.DrawRect(new UiRect(bar.X, bar.Y, bar.Width * MathF.Min(1f, Progress), bar.Height), Fill);
    }
}
