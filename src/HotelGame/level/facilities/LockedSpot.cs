using Game;
using Game.Level.Player.PlayerState;

/// <summary>The purchase spot of a place that waits for a hotel level: stepping on it explains and stops, nothing more.</summary>
public static class LockedSpot
{
    /// <summary>
    /// Shows the notice naming <paramref name="lvl"/> at the spot, stops the player, and offers the spot again: the
    /// player's behaviour took it out of the registry when it stepped on it. No cash is taken.
    /// </summary>
    public static void PlayerOn(GameManager gameManager, ItemController spot, int lvl)
    {
        gameManager.FireNotificationNeedLvl(spot.Transform.Position, lvl);
        gameManager.Player?.SwitchToState(new PlayerPauseState());
        gameManager.AddItem(spot);
    }
}
