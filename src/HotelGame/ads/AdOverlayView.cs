using Platform;
using Platform.UI;

/// <summary>A veil with one line over the whole screen while an ad is being prepared; drawn only while its object is active.</summary>
public sealed class AdOverlayView : Component, IImmediateGui
{
    private static readonly Color32 Veil = new(46, 52, 64, 200);
    private static readonly Color32 TextColour = new(250, 250, 247);
    private static readonly Color32 Pill = new(46, 52, 64, 255);

    public string Text = "";

    protected override void OnEnable() => Runtime.Current.Ui.Immediate.Register(this);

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
    }
}
