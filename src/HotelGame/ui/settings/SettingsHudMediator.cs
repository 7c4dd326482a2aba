using Game.Core;
using Injection;

namespace Game.UI;

/// <summary>The settings panel: shows the saved settings and saves each change at once.</summary>
public sealed class SettingsHudMediator : Mediator<SettingsHudView>
{
    [Inject] private HudManager _hudManager = null!;

    private readonly SettingsBinding _binding = new();
    private Action? _onClose;

    /// <summary>Opens the panel, or closes it if it is open (the settings button and Esc both do this).</summary>
    public static void Toggle(HudManager hudManager)
    {
        if (IsOpen(hudManager)) hudManager.HideAdditional<SettingsHudMediator>();
        else hudManager.TryShowAdditional<SettingsHudMediator>();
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
        _binding.Bind(_view!);
        _onClose ??= OnCloseButtonClick;
        _view!.CLICK_CLOSE += _onClose;
    }

    public override void Hide()
    {
        if (_view == null) return;
        _view.CLICK_CLOSE -= _onClose;
        _binding.Unbind();
    }

    private void OnCloseButtonClick() => _hudManager.HideAdditional<SettingsHudMediator>();
}
