/*
 * Builds the settings panel and exposes its controls, without reading or saving any setting.
 * SettingsHudMediator fills in the values and listens to the sliders and toggles directly, while a
 * close click is passed on through CLICK_CLOSE.
 */
using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The settings panel: music and effects volume, full screen, interstitial ads on or off, and a close button.</summary>
public sealed class SettingsHudView : BaseHud
{
    internal Button _closeButton = null!;
    internal Slider _musicSlider = null!;
    internal Slider _effectsSlider = null!;
    internal Toggle _fullScreenToggle = null!;
    internal Toggle _interstitialToggle = null!;

    /// <summary>
    /// Only reports the click; the panel stays open until a listener has it hidden.
    /// </summary>
    public event Action? CLICK_CLOSE;

    public Button CloseButton => _closeButton;

    public Slider MusicSlider => _musicSlider;

    public Slider EffectsSlider => _effectsSlider;

    public Toggle FullScreenToggle => _fullScreenToggle;

    public Toggle InterstitialToggle => _interstitialToggle;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<SettingsHudView>(canvas, "SettingsHud");
        var panel = HudPanels.Dialog(root, "Settings", 560, 480, out view._closeButton);
        view._musicSlider = Row(panel, "Music", -130);
        view._effectsSlider = Row(panel, "Effects", -220);
        view._fullScreenToggle = panel.Toggle("FullScreen", "Full screen", HudStyle.Mist, HudStyle.Teal, HudStyle.BodySize)
            .Anchor(UiAnchor.TopLeft).Size(300, 48).Position(50, -310).Get<Toggle>();
        view._interstitialToggle = panel.Toggle("InterstitialAds", "Ads between plays", HudStyle.Mist, HudStyle.Teal, HudStyle.BodySize)
            .Anchor(UiAnchor.TopLeft).Size(300, 48).Position(50, -380).Get<Toggle>();
        return view;
    }

    private static Slider Row(UiElement panel, string name, float y)
    {
        panel.Label(name + "Label", name, HudStyle.BodySize, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopLeft)
            .Size(150, 48).Position(50, y);
        // The extra 14 centres the slider on its label: at y = -130 the 48-high label and the
        // 20-high slider both have their middle at -154.
        var slider = panel.Slider(name, HudStyle.Teal, HudStyle.Cream, HudStyle.Slate).Anchor(UiAnchor.TopLeft)
            .Size(300, 20).Position(210, y - 14).Get<Slider>();
        // The 0 to 1 range matches the scale of the GameSettings volumes, so values pass both ways
        // unconverted.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }

    /// <summary>
    /// Build must have set _closeButton before the view is first enabled, as both this and
    /// OnDisable use it unchecked.
    /// </summary>
    protected override void OnEnable() => _closeButton.Clicked += FireClickClose;

    protected override void OnDisable() => _closeButton.Clicked -= FireClickClose;

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();
}
