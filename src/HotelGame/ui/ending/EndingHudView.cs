/*
 * Lays out the closing screen and shows three finished lines of text that its mediator composes.
 * Build makes the widgets under an inactive root; SetFigures fills the lines, and enabling the
 * view plays the fanfare. The one button raises CLICK_CLOSE, upon which the mediator records the
 * ending as seen and hides the screen.
 */
using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The ending: the last hotel is complete, what was built, how long it took and how many guests came.</summary>
public sealed class EndingHudView : BaseHud
{
    internal Button _keepPlayingButton = null!;
    internal Label _builtText = null!;
    internal Label _timeText = null!;
    internal Label _guestsText = null!;
    internal HudSound? _fanfare;

    public event Action? CLICK_CLOSE;

    public Button KeepPlayingButton => _keepPlayingButton;

    public string BuiltText => _builtText.Text;

    public string TimeText => _timeText.Text;

    public string GuestsText => _guestsText.Text;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<EndingHudView>(canvas, "EndingHud");
        view._fanfare = HudSound.Add(root.GameObject, "level-up", 0.9f);
        root.Panel("Backdrop", HudStyle.Backdrop).Stretch();
        var panel = HudPanels.Modal(root, "Panel", 640, 470);
        panel.Label("Title", "Every hotel is complete!", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-40, 64).Position(0, -24);
        var badge = panel.Image("Badge", "Hotel", HudStyle.Gold).Anchor(UiAnchor.Top).Size(96, 96).Position(0, -96);
        // Half of the 96-unit side, which rounds the square badge into a circle.
        badge.Get<Image>().CornerRadius = 48f;
        badge.Get<Image>().ShadowColor = HudStyle.Shadow;
        // The first line is two rows high: 72 units from -206 end at -278, just above the next
        // line at -282. Giving a line more rows means moving those below it.
        view._builtText = Line(panel, "Built", -206, 2);
        view._timeText = Line(panel, "Time", -282, 1);
        view._guestsText = Line(panel, "Guests", -322, 1);
        view._keepPlayingButton = panel.HudButton("KeepPlaying", "Keep playing", HudStyle.CashGreen, HudStyle.NumberSize)
            .Anchor(UiAnchor.Bottom).Size(300, 76).Position(0, 28).Get<Button>();
        return view;
    }

    /// <summary>
    /// Text starts empty until SetFigures fills it. Only a line of more than one row wraps; a
    /// single-row line relies on shrinking to fit its width.
    /// </summary>
    private static Label Line(UiElement panel, string name, float y, int lines)
    {
        var label = panel.Label(name, "", HudStyle.BodySize).Anchor(UiAnchor.StretchTop).Size(-60, 36 * lines).Position(0, y).Get<Label>();
        label.ShrinkToFit = true;
        label.Wrap = lines > 1;
        return label;
    }

    public void SetFigures(string built, string time, string guests)
    {
        _builtText.Text = built;
        _timeText.Text = time;
        _guestsText.Text = guests;
    }

    /// <summary>
    /// The fanfare belongs to enabling, so it sounds each time the screen opens, not once per game.
    /// </summary>
    protected override void OnEnable()
    {
        _keepPlayingButton.Clicked += FireClickClose;
        _fanfare?.Play();
    }

    protected override void OnDisable() => _keepPlayingButton.Clicked -= FireClickClose;

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();
}
