/*
 * Carries values between GameSettings and the controls of one settings view. Bind first fills the
 * controls from the stored values, then subscribes a handler to each; from then on a change runs
 * through the matching GameSettings setter, which writes the preference. One view is held at a
 * time, and Unbind detaches the handlers from it.
 */
namespace Game.UI;

/// <summary>
/// Shows the saved settings on a settings view and saves each change at once: the panel of play and the menu's
/// settings page both use it.
/// </summary>
public sealed class SettingsBinding
{
    private SettingsHudView? _view;
    /// <summary>
    /// The handlers are kept in fields because Unbind must remove the same delegates that Bind
    /// added; a lambda written again there would not match and would stay subscribed.
    /// </summary>
    private readonly Action<float> _onMusic = static value => GameSettings.MusicVolume = value;
    private readonly Action<float> _onEffects = static value => GameSettings.EffectsVolume = value;
    private readonly Action<bool> _onFullScreen = static on => GameSettings.FullScreen = on;
    private readonly Action<bool> _onInterstitials = static on => GameSettings.InterstitialAds = on;
    private readonly Action<bool> _onVSync = static on => GameSettings.VSync = on;
    private readonly Action<bool> _onQuiet = static on => GameSettings.QuietInBackground = on;
    private readonly Action<bool> _onPause = static on => GameSettings.PauseInBackground = on;
    private readonly Action _onFrameCap;

    public SettingsBinding() => _onFrameCap = OnFrameCapClick;

    public void Bind(SettingsHudView view)
    {
        // Without this, binding the same view twice would run each handler twice, and one click
        // would move the cap from 60 past 120 to 144.
        Unbind();
        _view = view;
        view.MusicSlider.SetValueWithoutNotify(GameSettings.MusicVolume);
        view.EffectsSlider.SetValueWithoutNotify(GameSettings.EffectsVolume);
        view.FullScreenToggle.SetIsOnWithoutNotify(GameSettings.FullScreen);
        view.InterstitialToggle.SetIsOnWithoutNotify(GameSettings.InterstitialAds);
        view.VSyncToggle.SetIsOnWithoutNotify(GameSettings.VSync);
        view.QuietToggle.SetIsOnWithoutNotify(GameSettings.QuietInBackground);
        view.PauseToggle.SetIsOnWithoutNotify(GameSettings.PauseInBackground);
        view.ShowFrameCap(GameSettings.FrameCap);
        view.MusicSlider.ValueChanged += _onMusic;
        view.EffectsSlider.ValueChanged += _onEffects;
        view.FullScreenToggle.ValueChanged += _onFullScreen;
        view.InterstitialToggle.ValueChanged += _onInterstitials;
        view.VSyncToggle.ValueChanged += _onVSync;
        view.QuietToggle.ValueChanged += _onQuiet;
        view.PauseToggle.ValueChanged += _onPause;
        view.FrameCapButton.Clicked += _onFrameCap;
    }

    public void Unbind()
    {
        // Lets Unbind run before any Bind, or twice in a row, without effect.
        if (_view == null) return;
        _view.MusicSlider.ValueChanged -= _onMusic;
        _view.EffectsSlider.ValueChanged -= _onEffects;
        _view.FullScreenToggle.ValueChanged -= _onFullScreen;
        _view.InterstitialToggle.ValueChanged -= _onInterstitials;
        _view.VSyncToggle.ValueChanged -= _onVSync;
        _view.QuietToggle.ValueChanged -= _onQuiet;
        _view.PauseToggle.ValueChanged -= _onPause;
        _view.FrameCapButton.Clicked -= _onFrameCap;
        _view = null;
    }

    private void OnFrameCapClick()
    {
        // Steps from the stored cap, not the shown text: 144 goes to 0 (no cap), then 30. An
        // unlisted stored value such as 75 reads as 60, so it steps to 120.
        GameSettings.FrameCap = GameSettings.NextFrameCap(GameSettings.FrameCap);
        _view?.ShowFrameCap(GameSettings.FrameCap);
    }
}
