using Game.UI;

/// <summary>
/// Where a room's bought level opens the room upgrade screen, on which the player picks the room's new look. The
/// screen is not part of the game yet, so for now the level is bought and the room keeps its look.
/// </summary>
public static class RoomUpgradeHud
{
    public static void Show(HudManager hudManager, RoomController room) =>
        Game.Log.Info("Room " + room.Model.ID + " reached level " + room.Model.Lvl);
}
