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
    private static readonly Color32 Pill = new(46, 52, 64, 255);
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
        // On a solid pill of its own: over the veil alone, the line read as written over the text of the panel below.
        var width = MathF.Min(gui.ScreenWidth - 40f, size * (Text.Length * 0.62f + 2f));
        var box = new UiRect((gui.ScreenWidth - width) / 2f, (gui.ScreenHeight - size * 2.2f) / 2f, width, size * 2.2f);
        gui.DrawRect(box, Pill);
        gui.DrawLabel(box, Text, size, TextColour, true, TextAlignment.Middle);
        if (Progress < 0f) return;
        var bar = new UiRect(box.X, box.Y + box.Height + size * 0.3f, box.Width, size * 0.35f);
        gui.DrawRect(bar, Track);
        gui.DrawRect(new UiRect(bar.X, bar.Y, bar.Width * MathF.Min(1f, Progress), bar.Height), Fill);
    }
}
