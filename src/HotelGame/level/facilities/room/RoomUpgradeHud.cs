using Game.UI;

/// <summary>Where a room's bought level opens the room upgrade screen, on which the player picks the room's new look.</summary>
public static class RoomUpgradeHud
{
    public static void Show(HudManager hudManager, RoomController room) =>
        hudManager.ShowAdditional<RoomUpgradeHudMediator>(room);
}
