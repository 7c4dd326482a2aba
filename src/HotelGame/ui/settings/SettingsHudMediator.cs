/*
 * Connects the settings panel's controls to GameSettings. Show copies the stored values into the
 * controls and then subscribes, each control event writes straight through a GameSettings setter,
 * and Hide unsubscribes. Opening and closing go through HudManager, whose list of additional HUDs
 * also decides what Toggle does.
 */
using Game.Core;
using Injection;

namespace Game.UI;

/// <summary>The settings panel: shows the saved settings and saves each change at once.</summary>
public sealed class SettingsHudMediator : Mediator<SettingsHudView>
{
    [Inject] private HudManager _hudManager = null!;

    private Action? _onClose;
    private Action<float>? _onMusic;
    private Action<float>? _onEffects;
    private Action<bool>? _onFullScreen;
    private Action<bool>? _onInterstitials;

    /// <summary>Opens the panel, or closes it if it is open (the settings button and Esc both do this).</summary>
    public static void Toggle(HudManager hudManager)
    {
        if (IsOpen(hudManager)) hudManager.HideAdditional<SettingsHudMediator>();
        else hudManager.ShowAdditional<SettingsHudMediator>();
    }

    public static bool IsOpen(HudManager hudManager)
    {
        var open = hudManager.AdditionalHuds;
        for (var i = 0; i < open.Count; i++)
            if (open[i] is SettingsHudMediator) return true;
        return false;
    }

    public override void Show()
    {
        var view = _view!;
        // Values are loaded without notifying and before the handlers are attached, so opening the
        // panel does not write the settings back.
        view.MusicSlider.SetValueWithoutNotify(GameSettings.MusicVolume);
        view.EffectsSlider.SetValueWithoutNotify(GameSettings.EffectsVolume);
        view.FullScreenToggle.SetIsOnWithoutNotify(GameSettings.FullScreen);
        view.InterstitialToggle.SetIsOnWithoutNotify(GameSettings.InterstitialAds);
        // Each delegate is created once and kept in a field, so Hide removes the same ones Show
        // added and a repeated Show reuses them.
        _onClose ??= OnCloseButtonClick;
        _onMusic ??= OnMusicChanged;
        _onEffects ??= OnEffectsChanged;
        _onFullScreen ??= OnFullScreenChanged;
        _onInterstitials ??= OnInterstitialsChanged;
        view.CLICK_CLOSE += _onClose;
        view.MusicSlider.ValueChanged += _onMusic;
        view.EffectsSlider.ValueChanged += _onEffects;
        view.FullScreenToggle.ValueChanged += _onFullScreen;
        view.InterstitialToggle.ValueChanged += _onInterstitials;
    }

    public override void Hide()
    {
        // Without a view there are no controls to unsubscribe from.
        if (_view == null) return;
        _view.CLICK_CLOSE -= _onClose;
        _view.MusicSlider.ValueChanged -= _onMusic;
        _view.EffectsSlider.ValueChanged -= _onEffects;
        _view.FullScreenToggle.ValueChanged -= _onFullScreen;
        _view.InterstitialToggle.ValueChanged -= _onInterstitials;
    }

    private void OnCloseButtonClick() => _hudManager.HideAdditional<SettingsHudMediator>();

    /// <summary>
    /// A slider may report many values during one drag; the setter rounds to whole percents (0.256
    /// becomes 26) and saves only when that percent differs from the stored one.
    /// </summary>
    private static void OnMusicChanged(float value) => GameSettings.MusicVolume = value;

    private static void OnEffectsChanged(float value) => GameSettings.EffectsVolume = value;

    private static void OnFullScreenChanged(bool on) => GameSettings.FullScreen = on;

    private static void OnInterstitialsChanged(bool on) => GameSettings.InterstitialAds = on;
}
