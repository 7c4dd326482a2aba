using Game.UI;

/// <summary>Where a room's bought level opens the room upgrade screen, on which the player picks the room's new look.</summary>
public static class RoomUpgradeHud
{
    public static void Show(HudManager hudManager, RoomController room)
    {
        // One room's choice at a time: a screen still open for another room keeps that room's look and closes, so
        // its award is made, before this room's opens.
        var shown = hudManager.AdditionalHuds;
        for (var i = shown.Count - 1; i >= 0; i--)
            if (i < shown.Count && shown[i] is RoomUpgradeHudMediator { IsOpen: true } open) open.OnSlotClick(open.Room.Model.VisualIndex);
        hudManager.ShowAdditional<RoomUpgradeHudMediator>(room);
    }
}
