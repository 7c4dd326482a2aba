using Platform;
using Platform.UI;

/// <summary>A veil with one line over the whole screen while an ad is being prepared; drawn only while its object is active.</summary>
public sealed class AdOverlayView : Component, IImmediateGui
{
    private static readonly Color32 Veil = new(46, 52, 64, 200);
    private static readonly Color32 TextColour = new(250, 250, 247);

    public string Text = "";

    protected override void OnEnable() => Runtime.Current.Ui.Immediate.Register(this);

    protected override void OnDisable() => Runtime.Current.Ui.Immediate.Unregister(this);

    public void OnImmediateGui(UiImmediate gui)
    {
        gui.DrawRect(new UiRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), Veil);
        var size = MathF.Max(20f, gui.ScreenHeight / 20f);
        gui.DrawLabel(new UiRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), Text, size, TextColour, true, TextAlignment.Middle);
    }
}
