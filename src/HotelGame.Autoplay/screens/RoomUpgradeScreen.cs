using Game.UI;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// The room upgrade screen: take the best card of the level the room rises to, then a look for the room, which
/// closes the screen. The cards show a moment after the screen opens, so the bot waits for them, as a person
/// reads the screen first. Looks are picked by the bot's seed, so runs differ in looks but replay exactly.
/// </summary>
public sealed class RoomUpgradeScreen : IBotScreen
{
    private const double CardsWaitSeconds = 1.5;

    private readonly Random _random;
    private RoomUpgradeHudMediator? _cardTaken;
    private RoomUpgradeHudMediator? _seen;
    private double _seenAt;

    public RoomUpgradeScreen(int seed) => _random = new Random(seed);

    public Button? ButtonToPress(BotSight sight)
    {
        var huds = sight.Huds.AdditionalHuds;
        for (var i = 0; i < huds.Count; i++)
        {
            if (huds[i] is not RoomUpgradeHudMediator { IsOpen: true, View: { } view } screen) continue;
            // The best card comes with an ad: wait for it rather than close the screen under it.
            if (RewaredAdsEvents.Instance?.PendingReward != null) return null;
            if (_seen != screen) (_seen, _seenAt) = (screen, sight.Now);
            if (_cardTaken != screen)
            {
                if (BestCard(view.Cards, screen.Room.Model.StayFee) is { } card && BotClicker.CanTap(card))
                {
                    _cardTaken = screen;
                    return card;
                }
                if (!CardsShown(view.Cards) && sight.Now - _seenAt < CardsWaitSeconds) return null;
                _cardTaken = screen;
            }
            var slots = screen.Slots;
            if (slots.Count == 0) return null;
            var slot = slots[_random.Next(slots.Count)];
            return BotClicker.CanTap(slot.Button) ? slot.Button : slots[0].Button;
        }
        return null;
    }

    private static bool CardsShown(RoomUpgrade cards) => cards.Lvl2Group.ActiveInHierarchy || cards.Lvl3Group.ActiveInHierarchy;

    // The card that charges most a stay, unless even that charges less than the room does now.
    private static Button? BestCard(RoomUpgrade cards, int stayFee)
    {
        var lvl2 = cards.Lvl2Group.ActiveInHierarchy;
        var group = lvl2 ? cards.Lvl2Cards : cards.Lvl3Group.ActiveInHierarchy ? cards.Lvl3Cards : null;
        if (group == null || group.Count == 0) return null;
        var best = Math.Min(RoomUpgrade.BestCard, group.Count - 1);
        return RoomUpgrade.Fee(lvl2 ? 2 : 3, best) >= stayFee ? group[best] : null;
    }
}
