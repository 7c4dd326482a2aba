using System.Numerics;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// The boosters as a sensible player meets them: the pause menu is continued, an offer card is tapped, the panel it
/// opens is tried once (the ad grants it when there is one, and the bot waits while it comes) and closed when it
/// says it granted nothing, and the magnet is asked for now and then when coins lie within its reach.
/// </summary>
public sealed class BoosterScreen : IBotScreen
{
    private const double MagnetEverySeconds = 60.0;

    private readonly HashSet<RewardPanel> _tried = new();
    private double _magnetAskedAt = double.MinValue;
    private MainManager? _coinsOf;
    private CoinsPickup? _coin;
    private bool _noCoins;

    public Button? ButtonToPress(BotSight sight)
    {
        if (GamePlayManager.Instance is { IsPaused: true, pause_panel: { } pause }) return ContinueOf(pause);
        var briefcase = BriefCase_Positions.Instance;
        if (briefcase == null) return null;
        // An ad asked for is on its way: its panel closes by itself once it is watched.
        if (RewaredAdsEvents.Instance?.PendingReward != null) return null;
        // A panel that closed is a new offer when it opens again, even if another panel kept the bot busy meanwhile;
        // one whose hotel was left is gone for good.
        _tried.RemoveWhere(panel => panel.IsDestroyed || !panel.GameObject.ActiveInHierarchy);
        // Top first: the panels are stacked in the order they were built, and a tap lands on the one on top.
        var answer = Answer(briefcase.GiftPanel) ?? Answer(briefcase.MagnetPanel) ?? Answer(briefcase.ShoesPanel)
            ?? Answer(briefcase.ReceptionistPanel) ?? Answer(briefcase.SuitcasePanel);
        return answer ?? OfferCard() ?? MagnetWanted(sight, briefcase);
    }

    private Button? Answer(Platform.GameObject? panelObject)
    {
        if (panelObject is not { ActiveInHierarchy: true } || panelObject.GetComponent<RewardPanel>() is not { } panel) return null;
        // A panel under another is answered once the one on top is gone, as a player sees them.
        if (!Platform.Runtime.Current.Ui.Focus.CanTake(panel.CloseButton)) return null;
        if (!_tried.Contains(panel) && panel.StatusText.Length == 0)
        {
            // Tried only once the tap is made: on the frame it opens a panel's buttons are not laid out yet.
            var watch = CanTap(panel.WatchButton);
            if (watch != null) _tried.Add(panel);
            return watch;
        }
        _tried.Remove(panel);
        return CanTap(panel.CloseButton);
    }

    private static Button? OfferCard() => OfferCards.Instance is { Showing: not null } offers ? CanTap(offers.Card) : null;

    private Button? MagnetWanted(BotSight sight, BriefCase_Positions briefcase)
    {
        if (briefcase.MagnetButton is not { ActiveInHierarchy: true } magnet || MainManager.Instance is not { is_Magnet: false }) return null;
        if (sight.Now - _magnetAskedAt < MagnetEverySeconds || !CoinNear(sight)) return null;
        _magnetAskedAt = sight.Now;
        return CanTap(magnet.GetComponent<Button>());
    }

    private bool CoinNear(BotSight sight)
    {
        var coins = FirstCoin(MainManager.Instance!);
        if (coins == null) return false;
        var d = coins.Transform.Position - sight.Player.Transform.Position;
        return new Vector2(d.X, d.Z).Length() < coins.attractDistance;
    }

    // The hotel lays its coins when it is built and they only ever go (picked up, destroyed), so the first one found
    // stays the first until it goes, and none found stays none until another hotel is built.
    private CoinsPickup? FirstCoin(MainManager hub)
    {
        if (hub != _coinsOf)
        {
            (_coinsOf, _coin, _noCoins) = (hub, null, false);
        }
        if (_noCoins) return null;
        if (_coin is { IsDestroyed: false } coin && coin.GameObject.ActiveInHierarchy) return coin;
        _coin = hub.GameObject.GetComponentInChildren<CoinsPickup>();
        _noCoins = _coin == null && hub.GameObject.ActiveInHierarchy;
        return _coin;
    }

    private static Button? ContinueOf(Platform.GameObject pause) =>
        pause.Transform.Find("Panel/Menu/Continue")?.GameObject.GetComponent<Button>() is { } button && BotClicker.CanTap(button) ? button : null;

    private static Button? CanTap(Button? button) => button != null && BotClicker.CanTap(button) ? button : null;
}
