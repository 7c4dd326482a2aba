using System.Numerics;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// The boosters as a sensible player meets them: the pause menu is continued, a reward offer is tried once (the ad
/// grants it when there is one) and closed when it says it granted nothing, and the magnet is asked for now and
/// then when coins lie within its reach.
/// </summary>
public sealed class BoosterScreen : IBotScreen
{
    private const double MagnetEverySeconds = 60.0;

    private readonly HashSet<RewardPanel> _tried = new();
    private double _magnetAskedAt = double.MinValue;

    public Button? ButtonToPress(BotSight sight)
    {
        if (GamePlayManager.Instance is { IsPaused: true, pause_panel: { } pause }) return ContinueOf(pause);
        var briefcase = BriefCase_Positions.Instance;
        if (briefcase == null) return null;
        var answer = Answer(briefcase.SuitcasePanel) ?? Answer(briefcase.ReceptionistPanel) ?? Answer(briefcase.ShoesPanel)
            ?? Answer(briefcase.MagnetPanel);
        return answer ?? MagnetWanted(sight, briefcase);
    }

    private Button? Answer(Platform.GameObject? panelObject)
    {
        if (panelObject is not { ActiveInHierarchy: true } || panelObject.GetComponent<RewardPanel>() is not { } panel) return null;
        // A panel under another is answered once the one on top is gone, as a player sees them.
        if (!Platform.Runtime.Current.Ui.Focus.CanTake(panel.CloseButton)) return null;
        if (_tried.Add(panel) && panel.StatusText.Length == 0) return CanTap(panel.WatchButton);
        _tried.Remove(panel);
        return CanTap(panel.CloseButton);
    }

    private Button? MagnetWanted(BotSight sight, BriefCase_Positions briefcase)
    {
        if (briefcase.MagnetButton is not { ActiveInHierarchy: true } magnet || MainManager.Instance is not { is_Magnet: false }) return null;
        if (sight.Now - _magnetAskedAt < MagnetEverySeconds || !CoinNear(sight)) return null;
        _magnetAskedAt = sight.Now;
        return CanTap(magnet.GetComponent<Button>());
    }

    private static bool CoinNear(BotSight sight)
    {
        var coins = MainManager.Instance!.GameObject.GetComponentInChildren<CoinsPickup>();
        if (coins == null) return false;
        var d = coins.Transform.Position - sight.Player.Transform.Position;
        return new Vector2(d.X, d.Z).Length() < coins.attractDistance;
    }

    private static Button? ContinueOf(Platform.GameObject pause) =>
        pause.Transform.Find("Panel/Menu/Continue")?.GameObject.GetComponent<Button>() is { } button && BotClicker.CanTap(button) ? button : null;

    private static Button? CanTap(Button? button) => button != null && BotClicker.CanTap(button) ? button : null;
}
