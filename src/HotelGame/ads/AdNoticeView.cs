using Platform;
using Platform.UI;

/// <summary>A short line at the bottom of the screen for a few real seconds, telling the player why no ad came, or that one is coming.</summary>
public sealed class AdNoticeView : Component, IImmediateGui
{
    public const string NoAdText = "No ad is available right now. Please try again later.";
    public const string OnItsWayText = "Your ad is on its way...";
    public const float ShowSeconds = 2.5f;

    private static readonly Color32 Fill = new(46, 52, 64, 230);
    private static readonly Color32 Ink = new(250, 250, 247);

    private double _until = -1;
    private string _text = NoAdText;

    /// <summary>The line on screen now, or null.</summary>
    public string? Showing => _until > Runtime.Current.Clock.UnscaledTime ? _text : null;

    protected override void OnEnable() => Runtime.Current.Ui.Immediate.Register(this);

    protected override void OnDisable() => Runtime.Current.Ui.Immediate.Unregister(this);

    public void ShowNoAd() => Show(NoAdText);

    public void ShowOnItsWay() => Show(OnItsWayText);

    private void Show(string text)
    {
        _text = text;
        _until = Runtime.Current.Clock.UnscaledTime + ShowSeconds;
    }

    public void OnImmediateGui(UiImmediate gui)
    {
        if (Showing == null) return;
        var size = MathF.Max(18f, gui.ScreenHeight / 32f);
        var width = MathF.Min(gui.ScreenWidth - 40f, size * 30f);
        var box = new UiRect((gui.ScreenWidth - width) / 2f, gui.ScreenHeight - size * 4.5f, width, size * 2.2f);
        gui.DrawRect(box, Fill);
        gui.DrawLabel(box, _text, size, Ink, true, TextAlignment.Middle);
    }
}
