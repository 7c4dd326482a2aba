using Game.UI;
using Injection;
using Platform.UI;

/// <summary>
/// A piece of play's own canvas (the magnet button) that steps out of the way while a screen of the HUD covers the
/// game: that canvas draws above the HUD's, so the piece would lie over the screen's own cards and buttons.
/// </summary>
public sealed class HiddenUnderScreens : GameplayScript
{
    [Inject] private HudManager _hudManager = null!;

    private UiGroup _group = null!;

    protected override void Awake() => _group = GameObject.GetComponent<UiGroup>() ?? GameObject.AddComponent<UiGroup>();

    protected override void LateUpdate()
    {
        var covered = IsPlaying && ScreenOpen();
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
