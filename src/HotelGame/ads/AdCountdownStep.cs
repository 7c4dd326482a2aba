using Platform;
using Platform.UI;

/// <summary>One step of the ad countdown display: its number in the top corner, drawn while its object is shown.</summary>
public sealed class AdCountdownStep : Component, IImmediateGui
{
    private static readonly Color32 Fill = new(46, 52, 64, 220);
    private static readonly Color32 Ink = new(250, 250, 247);

    public string Text = "";

    protected override void OnEnable() => Runtime.Current.Ui.Immediate.Register(this);

    protected override void OnDisable() => Runtime.Current.Ui.Immediate.Unregister(this);

    public void OnImmediateGui(UiImmediate gui)
    {
        var size = MathF.Max(24f, gui.ScreenHeight / 16f);
        var box = new UiRect(gui.ScreenWidth - size * 2.2f, size * 2.6f, size * 1.6f, size * 1.6f);
        gui.DrawRect(box, Fill);
        gui.DrawLabel(box, Text, size, Ink, true, TextAlignment.Middle);
    }
}
