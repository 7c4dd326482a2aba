/*
 * Turns a room's level entry into its scene view. Check throws a LevelFormatException at the first
 * rule the entry breaks. Build does not call Check, so run Check first; it makes the shape, then
 * adds a RoomView to the shape's root and hands it the parts. Both identify the room through Name,
 * by number and list index.
 */
using Game.Level.Loading;
using Platform;

namespace Game.Level.Room;

/// <summary>Makes a room from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class RoomBuilder
{
    public const int MaxBeds = 3;

    /// <summary>The sprites a room upgrade flies after the best card ("AddStars"), whatever the room awards.</summary>
    public const int MaxUpdateProgressReward = 4;

    /// <summary>
    /// An entry without a config gives a blank number, and the index still tells which room is
    /// meant.
    /// </summary>
    public static string Name(RoomEntry r, int index) => $"room {r.Config?.Number} (rooms[{index}])";

    /// <summary>The entry's own rules; numbers and areas shared with other entries are checked level-wide.</summary>
    public static void Check(string f, RoomEntry? r, int index)
    {
        if (r == null) throw new LevelFormatException(f, $"rooms[{index}]", "is empty");
        // A null set in the entry replaces its default config, so it is refused before the rules
        // below read it.
        var c = r.Config ?? throw new LevelFormatException(f, $"rooms[{index}]", "has no config");
        var name = Name(r, index);
        if (r.Beds < 1 || r.Beds > MaxBeds) throw new LevelFormatException(f, name, $"has {r.Beds} beds; a room has 1 to {MaxBeds}");
        if (r.BuySide is not (-1 or 0 or 1))
            throw new LevelFormatException(f, name, $"buySide is {r.BuySide}; the purchase spot stands in front of the door (0), right of it (1) or left (-1)");
        LevelRules.Turn(f, name, r.Yaw);
        LevelBounds.Position(f, name, "at", r.At);
        LevelBounds.Seconds(f, name, "stayDuration", c.StayDuration);
        LevelBounds.Count(f, name, "lvls", c.Lvls.Length, LevelBounds.MaxLevels);
        LevelRules.NotNegative(f, name, "pricePurchase", c.PricePurchase);
        LevelRules.NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
        LevelRules.NotNegative(f, name, "purchaseProgressReward", c.PurchaseProgressReward);
        LevelRules.NotNegative(f, name, "updateProgressReward", c.UpdateProgressReward);
        // RoomController.GetTotalReward counts the configured reward for each upgrade. With three
        // lvls and a reward of 5 it would count 10 for the upgrades, while two best cards fly only
        // 8.
        if (c.UpdateProgressReward > MaxUpdateProgressReward)
            throw new LevelFormatException(f, name, $"updateProgressReward is {c.UpdateProgressReward}; the best upgrade card flies exactly {MaxUpdateProgressReward} progress sprites, so the rest would be lost and the hotel could never reach its next level");
        LevelRules.NotNegative(f, name, "stayFee", c.StayFee);
        // One entry is a valid room without upgrades. With none, GetTotalReward would multiply the
        // upgrade reward by -1.
        if (c.Lvls.Length == 0) throw new LevelFormatException(f, name, "has no \"lvls\": a room needs an entry for level 0 and one per upgrade");
        // The first upgrade's card sets the fee outright; a room charging more before it would lose by upgrading.
        if (c.Lvls.Length > 1 && c.StayFee > RoomCardFees.Lowest(2))
            throw new LevelFormatException(f, name, $"stayFee is {c.StayFee}, above the {RoomCardFees.Lowest(2)} the cheapest card of its upgrade to level 2 sets; the upgrade would lower the room's fee");
        for (var k = 0; k < c.Lvls.Length; k++)
        {
            var l = c.Lvls[k] ?? throw new LevelFormatException(f, name, $"lvls[{k}] is empty");
            LevelRules.NotNegative(f, name, $"lvls[{k}].price", l.Price);
            LevelRules.NotNegative(f, name, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
            // Tested ahead of the general bound, so a negative time gets its own message.
            if (l.CleaningTime < 0) throw new LevelFormatException(f, name, $"lvls[{k}].cleaningTime is negative");
            LevelBounds.Seconds(f, name, $"lvls[{k}].cleaningTime", l.CleaningTime);
        }
    }

    public static RoomView Build(LevelBuildContext ctx, Transform parent, RoomEntry entry, int index)
    {
        var parts = RoomShape.Build(ctx, parent, entry, Name(entry, index));
        // One picture name per room look, in the order of the inside wall meshes: three looks give
        // room-look-0 to room-look-2.
        var icons = new string[ctx.RoomLooks.Length];
        for (var i = 0; i < icons.Length; i++) icons[i] = "room-look-" + i;
        var view = parts.Place.Root.AddComponent<RoomView>();
        // AddComponent makes the view without its parts, so Init has to run before the view is
        // returned.
        view.Init(entry.Config, entry.CameraSign, parts.Place, ConstructionInsideView.On(parts.InsideWalls, icons),
            parts.Beds.ToArray(), parts.LightDark, parts.CustomerPosition);
        return view;
    }
}
