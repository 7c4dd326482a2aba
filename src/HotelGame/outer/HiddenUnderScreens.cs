using Game.UI;
using Injection;
using Platform.UI;

/// <summary>
/// A piece of play's own canvas (the magnet button, the tutorial's hints) that steps out of the way while a panel
/// covers the game: a screen of the HUD, the pause menu or a reward panel. That canvas draws above the HUD's, so
/// the piece would lie over the panel's own cards, buttons and text.
/// </summary>
public sealed class HiddenUnderScreens : GameplayScript
{
    [Inject] private HudManager _hudManager = null!;

    private UiGroup _group = null!;

    protected override void Awake() => _group = GameObject.GetComponent<UiGroup>() ?? GameObject.AddComponent<UiGroup>();

    protected override void LateUpdate()
    {
        var covered = IsPlaying && (ScreenOpen() || ModalPanels.AnyOpen(_hudManager));
        _group.Alpha = covered ? 0f : 1f;
        _group.BlocksPointers = !covered;
    }

    /// <summary>Whether a HUD screen other than play's own top bar is open.</summary>
    private bool ScreenOpen()
    {
        var huds = _hudManager.AdditionalHuds;
        for (var i = 0; i < huds.Count; i++)
            if (huds[i] is not GamePlayHudMediator) return true;
        return false;
    }
}
