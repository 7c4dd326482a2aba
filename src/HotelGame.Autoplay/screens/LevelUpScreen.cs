/*
 * Scans the open HUDs in list order and hands back the button that closes the first match, or null
 * when none of the three is showing.
 */
using Game.UI;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>The level-up screen, the ending and the not-enough-cash screen: read, then closed.</summary>
public sealed class LevelUpScreen : IBotScreen
{
    public Button? ButtonToPress(BotSight sight)
    {
        var huds = sight.Huds.AdditionalHuds;
        // A HUD whose View is still null is passed over.
        for (var i = 0; i < huds.Count; i++)
        {
            if (huds[i] is LevelUpHudMediator { View: { } levelUp }) return levelUp.CloseButton;
            if (huds[i] is EndingHudMediator { View: { } ending }) return ending.KeepPlayingButton;
            if (huds[i] is NotEnoughCashHudMediator { View: { } notEnough }) return notEnough.CloseButton;
        }
        return null;
    }
}
