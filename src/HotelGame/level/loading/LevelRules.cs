using System.Numerics;
using Game.Config;

namespace Game.Level.Loading;

/// <summary>
/// The rules a level file must keep to be playable. Each broken rule is reported with the file, the entry and
/// the rule; where the walkable surface is concerned, <see cref="LevelSceneBuilder"/> checks the built level too.
/// </summary>
public static class LevelRules
{
    public const int MaxBeds = 3;
    public const int MaxCabins = 4;
    public const int MaxDesks = 4;
    public const int MaxLinePlaces = 6;
    public const int MaxUtilitySpots = 3;

    /// <summary>Every rule: the level's entries, and that it has everything a playable hotel needs.</summary>
    public static void Check(LevelFile level)
    {
        CheckEntries(level);
        var f = level.FileName;
        if (level.Reception == null) throw new LevelFormatException(f, "", "the level has no reception");
        if (level.Elevators.Length == 0) throw new LevelFormatException(f, "", "the level has no elevator; every hotel needs one to the next");
    }

    /// <summary>
    /// The rules of the entries the level holds and between them, without asking for a reception or an elevator:
    /// a part of a level, as a world test builds it, is checked with these.
    /// </summary>
    public static void CheckEntries(LevelFile level)
    {
        var f = level.FileName;
        if (level.LevelView == null)
            throw new LevelFormatException(f, "", "the level has no level view: add \"levelView\" with its \"spawn\" and \"remove\" points");
        if (level.LevelView.Spawn == null) throw new LevelFormatException(f, "level view", "the guests' spawn point is missing");
        if (level.LevelView.Remove == null) throw new LevelFormatException(f, "level view", "the guests' remove point is missing");
        CheckLook(level);
        var areas = CheckAreas(level);
        CheckRooms(level, areas);
        CheckToilets(level, areas);
        CheckUtilities(level, areas);
        CheckCleaners(level, areas);
        CheckReception(level);
        CheckElevators(level, areas);
    }

    public static string AreaName(AreaEntry a, int index) => $"area {a.Config?.Number} (areas[{index}])";

    public static string RoomName(RoomEntry r, int index) => $"room {r.Config?.Number} (rooms[{index}])";

    public static string ToiletName(ToiletEntry t, int index) => $"toilet {t.Config?.Number} (toilets[{index}])";

    public static string UtilityName(UtilityEntry u, int index) => $"{u.Kind.ToString().ToLowerInvariant()} (utilities[{index}])";

    public static string CleanerName(CleanerEntry c, int index) => $"cleaner {c.Config?.Number} (cleaners[{index}])";

    public static string ElevatorName(int index) => $"elevator (elevators[{index}])";

    public const string ReceptionName = "reception";

    private static void CheckLook(LevelFile level)
    {
        var look = level.Look;
        if (look == null) throw new LevelFormatException(level.FileName, "look", "is empty");
        Colour(level, "look.ground", look.Ground);
        Colour(level, "look.floor", look.Floor);
        Colour(level, "look.corridor", look.Corridor);
        Colour(level, "look.wall", look.Wall);
        Colours(level, "look.trims", look.Trims);
        Colours(level, "look.roomLooks", look.RoomLooks);
        Colours(level, "look.cabinLooks", look.CabinLooks);
    }

    private static HashSet<int> CheckAreas(LevelFile level)
    {
        var f = level.FileName;
        if (level.Areas.Length == 0) throw new LevelFormatException(f, "", "the level has no areas");
        var numbers = new HashSet<int>();
        for (var i = 0; i < level.Areas.Length; i++)
        {
            var a = level.Areas[i] ?? throw new LevelFormatException(f, $"areas[{i}]", "is empty");
            var name = AreaName(a, i);
            var c = a.Config ?? throw new LevelFormatException(f, $"areas[{i}]", "has no config");
            if (c.Number < 1) throw new LevelFormatException(f, name, "area numbers start at 1");
            if (!numbers.Add(c.Number)) throw new LevelFormatException(f, name, $"area number {c.Number} is used twice; every area needs its own number");
            NotNegative(f, name, "targetLvl", c.TargetLvl);
            NotNegative(f, name, "pricePurchase", c.PricePurchase);
            if (a.Spot == null) throw new LevelFormatException(f, name, "has no purchase \"spot\"");
            if (a.Floors.Length == 0) throw new LevelFormatException(f, name, "has no floors");
            for (var k = 0; k < a.Floors.Length; k++)
            {
                var floor = a.Floors[k] ?? throw new LevelFormatException(f, name, $"floors[{k}] is empty");
                if (floor.Size.X <= 0 || floor.Size.Y <= 0) throw new LevelFormatException(f, name, $"floors[{k}] has no size");
            }
            for (var k = 0; k < a.Walls.Length; k++) Wall(f, name, $"walls[{k}]", a.Walls[k]);
            for (var k = 0; k < a.HidingWalls.Length; k++) Wall(f, name, $"hidingWalls[{k}]", a.HidingWalls[k]);
        }
        if (!numbers.Contains(1)) throw new LevelFormatException(f, "", "the level has no area 1, the area every hotel owns from the start");
        for (var i = 0; i < level.Areas.Length; i++)
        {
            var a = level.Areas[i];
            var faced = new HashSet<int>();
            for (var k = 0; k < a.HidingWalls.Length; k++)
            {
                var other = a.HidingWalls[k].HideOnArea;
                var where = $"hidingWalls[{k}]";
                if (!numbers.Contains(other))
                    throw new LevelFormatException(f, AreaName(a, i), $"{where} faces area {other}, which does not exist");
                if (other == a.Config.Number)
                    throw new LevelFormatException(f, AreaName(a, i), $"{where} faces its own area");
                if (!faced.Add(other))
                    throw new LevelFormatException(f, AreaName(a, i), $"{where} faces area {other} like an earlier hiding wall; one hiding wall per neighbouring area");
            }
        }
        return numbers;
    }

    /// <summary>The sprites a room upgrade flies after the best card ("AddStars"), whatever the room awards.</summary>
    public const int MaxUpdateProgressReward = 4;

    private static void CheckRooms(LevelFile level, HashSet<int> areas)
    {
        var f = level.FileName;
        var numbers = new HashSet<int>();
        for (var i = 0; i < level.Rooms.Length; i++)
        {
            var r = level.Rooms[i] ?? throw new LevelFormatException(f, $"rooms[{i}]", "is empty");
            var c = r.Config ?? throw new LevelFormatException(f, $"rooms[{i}]", "has no config");
            var name = RoomName(r, i);
            if (!numbers.Add(c.Number)) throw new LevelFormatException(f, name, $"room number {c.Number} is used twice; rooms would share their saved progress");
            InArea(f, name, c.Area, areas);
            if (r.Beds < 1 || r.Beds > MaxBeds) throw new LevelFormatException(f, name, $"has {r.Beds} beds; a room has 1 to {MaxBeds}");
            Turn(f, name, r.Yaw);
            NotNegative(f, name, "pricePurchase", c.PricePurchase);
            NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
            NotNegative(f, name, "purchaseProgressReward", c.PurchaseProgressReward);
            NotNegative(f, name, "updateProgressReward", c.UpdateProgressReward);
            if (c.UpdateProgressReward > MaxUpdateProgressReward)
                throw new LevelFormatException(f, name, $"updateProgressReward is {c.UpdateProgressReward}; the best upgrade card flies exactly {MaxUpdateProgressReward} progress sprites, so the rest would be lost and the hotel could never reach its next level");
            NotNegative(f, name, "stayFee", c.StayFee);
            if (c.Lvls.Length == 0) throw new LevelFormatException(f, name, "has no \"lvls\": a room needs an entry for level 0 and one per upgrade");
            for (var k = 0; k < c.Lvls.Length; k++)
            {
                var l = c.Lvls[k] ?? throw new LevelFormatException(f, name, $"lvls[{k}] is empty");
                NotNegative(f, name, $"lvls[{k}].price", l.Price);
                NotNegative(f, name, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
                if (l.CleaningTime < 0) throw new LevelFormatException(f, name, $"lvls[{k}].cleaningTime is negative");
            }
        }
    }

    private static void CheckToilets(LevelFile level, HashSet<int> areas)
    {
        var f = level.FileName;
        var numbers = new HashSet<int>();
        for (var i = 0; i < level.Toilets.Length; i++)
        {
            var t = level.Toilets[i] ?? throw new LevelFormatException(f, $"toilets[{i}]", "is empty");
            var c = t.Config ?? throw new LevelFormatException(f, $"toilets[{i}]", "has no config");
            var name = ToiletName(t, i);
            if (!numbers.Add(c.Number)) throw new LevelFormatException(f, name, $"toilet number {c.Number} is used twice; toilets would share their saved progress");
            InArea(f, name, c.Area, areas);
            if (t.Cabins < 1 || t.Cabins > MaxCabins) throw new LevelFormatException(f, name, $"has {t.Cabins} cabins; a toilet block has 1 to {MaxCabins}");
            if (t.LinePlaces < 1 || t.LinePlaces > MaxLinePlaces) throw new LevelFormatException(f, name, $"has {t.LinePlaces} line places; a toilet line has 1 to {MaxLinePlaces}");
            Turn(f, name, t.Yaw);
            NotNegative(f, name, "pricePurchase", c.PricePurchase);
            NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
            NotNegative(f, name, "purchaseProgressReward", c.PurchaseProgressReward);
            NotNegative(f, name, "stayFee", c.StayFee);
        }
    }

    private static void CheckUtilities(LevelFile level, HashSet<int> areas)
    {
        var f = level.FileName;
        for (var i = 0; i < level.Utilities.Length; i++)
        {
            var u = level.Utilities[i] ?? throw new LevelFormatException(f, $"utilities[{i}]", "is empty");
            var c = u.Config ?? throw new LevelFormatException(f, $"utilities[{i}]", "has no config");
            var name = UtilityName(u, i);
            InArea(f, name, c.Area, areas);
            var most = u.Kind == UtilityKind.Dustbin ? 1 : MaxUtilitySpots;
            if (u.Spots < 1 || u.Spots > most) throw new LevelFormatException(f, name, $"has {u.Spots} spots; it takes 1 to {most}");
            Turn(f, name, u.Yaw);
            NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
        }
    }

    private static void CheckCleaners(LevelFile level, HashSet<int> areas)
    {
        var f = level.FileName;
        var numbers = new HashSet<int>();
        for (var i = 0; i < level.Cleaners.Length; i++)
        {
            var e = level.Cleaners[i] ?? throw new LevelFormatException(f, $"cleaners[{i}]", "is empty");
            var c = e.Config ?? throw new LevelFormatException(f, $"cleaners[{i}]", "has no config");
            var name = CleanerName(e, i);
            if (!numbers.Add(c.Number)) throw new LevelFormatException(f, name, $"cleaner number {c.Number} is used twice; cleaners would share their saved progress");
            InArea(f, name, c.Area, areas);
            Turn(f, name, e.Yaw);
            NotNegative(f, name, "pricePurchase", c.PricePurchase);
            NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
            if (c.Lvls.Length == 0) throw new LevelFormatException(f, name, "has no \"lvls\": a cleaner needs an entry for level 0 and one per upgrade");
            for (var k = 0; k < c.Lvls.Length; k++)
            {
                var l = c.Lvls[k] ?? throw new LevelFormatException(f, name, $"lvls[{k}] is empty");
                NotNegative(f, name, $"lvls[{k}].price", l.Price);
                NotNegative(f, name, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
                if (!(l.Speed > 0)) throw new LevelFormatException(f, name, $"lvls[{k}].speed is {l.Speed}; a cleaner must walk (speed above 0)");
            }
        }
    }

    private static void CheckReception(LevelFile level)
    {
        var f = level.FileName;
        var r = level.Reception;
        if (r == null) return;
        var c = r.Config ?? throw new LevelFormatException(f, ReceptionName, "has no config");
        if (r.Desks < 1 || r.Desks > MaxDesks) throw new LevelFormatException(f, ReceptionName, $"has {r.Desks} desks; a reception has 1 to {MaxDesks}");
        if (r.Line.Length == 0) throw new LevelFormatException(f, ReceptionName, "the guest line has no places; guests need at least one place to queue");
        Turn(f, ReceptionName, r.Yaw);
        NotNegative(f, ReceptionName, "entranceFee", c.EntranceFee);
        if (c.Lvls.Length == 0) throw new LevelFormatException(f, ReceptionName, "has no \"lvls\": the reception needs an entry for level 0");
        for (var k = 0; k < c.Lvls.Length; k++)
        {
            var l = c.Lvls[k] ?? throw new LevelFormatException(f, ReceptionName, $"lvls[{k}] is empty");
            NotNegative(f, ReceptionName, $"lvls[{k}].price", l.Price);
            NotNegative(f, ReceptionName, $"lvls[{k}].receptionistCount", l.ReceptionistCount);
            NotNegative(f, ReceptionName, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
        }
    }

    private static void CheckElevators(LevelFile level, HashSet<int> areas)
    {
        var f = level.FileName;
        for (var i = 0; i < level.Elevators.Length; i++)
        {
            var e = level.Elevators[i] ?? throw new LevelFormatException(f, $"elevators[{i}]", "is empty");
            var c = e.Config ?? throw new LevelFormatException(f, $"elevators[{i}]", "has no config");
            InArea(f, ElevatorName(i), c.Area, areas);
            Turn(f, ElevatorName(i), e.Yaw);
            NotNegative(f, ElevatorName(i), "pricePurchase", c.PricePurchase);
        }
    }

    private static void InArea(string f, string name, int area, HashSet<int> areas)
    {
        if (!areas.Contains(area)) throw new LevelFormatException(f, name, $"belongs to area {area}, which does not exist");
    }

    private static void NotNegative(string f, string name, string field, int value)
    {
        if (value < 0) throw new LevelFormatException(f, name, $"{field} is {value}; it cannot be negative");
    }

    private static void Turn(string f, string name, float yaw)
    {
        if (!float.IsFinite(yaw)) throw new LevelFormatException(f, name, "yaw must be a number of degrees");
    }

    private static void Wall(string f, string name, string where, WallEntry? wall)
    {
        if (wall == null) throw new LevelFormatException(f, name, $"{where} is empty");
        if (Vector2.Distance(wall.From, wall.To) < 0.05f) throw new LevelFormatException(f, name, $"{where} has no length");
    }

    private static void Colour(LevelFile level, string field, string? hex)
    {
        if (!Platform.Color32.TryParseHex(hex, out _))
            throw new LevelFormatException(level.FileName, field, $"\"{hex}\" is not a colour (#RRGGBB)");
    }

    private static void Colours(LevelFile level, string field, string[]? list)
    {
        if (list == null || list.Length == 0) throw new LevelFormatException(level.FileName, field, "needs at least one colour");
        for (var i = 0; i < list.Length; i++) Colour(level, $"{field}[{i}]", list[i]);
    }
}
