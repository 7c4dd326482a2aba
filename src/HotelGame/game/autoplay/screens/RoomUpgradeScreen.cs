using Game.UI;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// The room upgrade screen: take the best card of the level the room rises to, then a look for the room, which
/// closes the screen. Looks are picked by the bot's seed, so runs differ in looks but replay exactly.
/// </summary>
public sealed class RoomUpgradeScreen : IBotScreen
{
    private readonly Random _random;
    private RoomUpgradeHudMediator? _cardTaken;

    public RoomUpgradeScreen(int seed) => _random = new Random(seed);

    public Button? ButtonToPress(BotSight sight)
    {
        var huds = sight.Huds.AdditionalHuds;
        for (var i = 0; i < huds.Count; i++)
        {
            if (huds[i] is not RoomUpgradeHudMediator { IsOpen: true, View: { } view } screen) continue;
            if (_cardTaken != screen)
            {
                _cardTaken = screen;
                if (BestCard(view.Cards) is { } card) return card;
            }
            var slots = screen.Slots;
            if (slots.Count == 0) return null;
            var slot = slots[_random.Next(slots.Count)];
            return slot.Button.GameObject.ActiveInHierarchy ? slot.Button : slots[0].Button;
        }
        return null;
    }

    private static Button? BestCard(RoomUpgrade cards)
    {
        var group = cards.Lvl2Group.ActiveInHierarchy ? cards._lvl2Cards : cards.Lvl3Group.ActiveInHierarchy ? cards._lvl3Cards : null;
        if (group == null || group.Length == 0) return null;
        return group[Math.Min(RoomUpgrade.BestCard, group.Length - 1)];
    }
}
