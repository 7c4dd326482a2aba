using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The settings panel: music and effects volume, full screen, interstitial ads on or off on the left; vertical sync,
/// the frame cap and what the game does in the background on the right; and a close button.
/// </summary>
public sealed class SettingsHudView : BaseHud
{
    // Narrow enough for a window of 800 wide, where the canvas scales the panel by 0.88.
    private const float Width = 860f;
    private const float Left = 40f;
    private const float Right = 470f;

    internal Button _closeButton = null!;
    internal Slider _musicSlider = null!;
    internal Slider _effectsSlider = null!;
    internal Toggle _fullScreenToggle = null!;
    internal Toggle _interstitialToggle = null!;
    internal Toggle _vSyncToggle = null!;
    internal Button _frameCapButton = null!;
    internal Label _frameCapText = null!;
    internal Toggle _quietToggle = null!;
    internal Toggle _pauseToggle = null!;

    /// <summary>
    /// Only reports the click; the panel stays open until a listener has it hidden.
    /// </summary>
    public event Action? CLICK_CLOSE;

    public Button CloseButton => _closeButton;

    public Slider MusicSlider => _musicSlider;

    public Slider EffectsSlider => _effectsSlider;

    public Toggle FullScreenToggle => _fullScreenToggle;

    public Toggle InterstitialToggle => _interstitialToggle;

    public Toggle VSyncToggle => _vSyncToggle;

    /// <summary>Steps through the frame caps; its text says the current one.</summary>
    public Button FrameCapButton => _frameCapButton;

    public string FrameCapText => _frameCapText.Text;

    public Toggle QuietToggle => _quietToggle;

    public Toggle PauseToggle => _pauseToggle;

    public static BaseHud Build(UiElement canvas) => Page(canvas, "SettingsHud");

    /// <summary>The panel as a page of <paramref name="canvas"/>, hidden until shown (the menu has one too).</summary>
    public static SettingsHudView Page(UiElement canvas, string name)
    {
        var (root, view) = HudCanvas.View<SettingsHudView>(canvas, name);
        var panel = HudPanels.Dialog(root, "Settings", Width, 480, out view._closeButton);
        view._musicSlider = Row(panel, "Music", -130);
        view._effectsSlider = Row(panel, "Effects", -220);
        view._fullScreenToggle = Toggle(panel, "FullScreen", "Full screen", Left, -310);
        view._interstitialToggle = Toggle(panel, "InterstitialAds", "Ads between plays", Left, -380);
        view._vSyncToggle = Toggle(panel, "VSync", "Vertical sync", Right, -130);
        panel.Label("FrameCapLabel", "Frame cap", HudStyle.BodySize, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopLeft)
            .Size(160, 48).Position(Right, -200);
        var cap = panel.HudButton("FrameCap", "60 fps", HudStyle.Teal).Anchor(UiAnchor.TopLeft).Size(170, 52).Position(Right + 170, -198);
        view._frameCapButton = cap.Get<Button>();
        view._frameCapText = cap.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
        view._quietToggle = Toggle(panel, "QuietInBackground", "Quiet in background", Right, -290);
        view._pauseToggle = Toggle(panel, "PauseInBackground", "Pause in background", Right, -360);
        return view;
    }

    public void ShowFrameCap(int cap) => _frameCapText.Text = cap > 0 ? cap + " fps" : "No cap";

    private static Toggle Toggle(UiElement panel, string name, string text, float x, float y) =>
        panel.Toggle(name, text, HudStyle.Mist, HudStyle.Teal, HudStyle.BodySize).Anchor(UiAnchor.TopLeft).Size(350, 48)
            .Position(x, y).Get<Toggle>();

    private static Slider Row(UiElement panel, string name, float y)
    {
        panel.Label(name + "Label", name, HudStyle.BodySize, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopLeft)
            .Size(130, 48).Position(Left, y);
        var slider = panel.Slider(name, HudStyle.Teal, HudStyle.Cream, HudStyle.Slate).Anchor(UiAnchor.TopLeft)
            .Size(250, 20).Position(Left + 140, y - 14).Get<Slider>();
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
