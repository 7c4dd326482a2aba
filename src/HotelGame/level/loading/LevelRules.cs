/*
 * Tests a loaded level and throws a LevelFormatException at the first broken rule, so an author
 * sees one problem at a time and a normal return means these rules hold. Check runs CheckEntries
 * and then asks for a reception and an elevator. CheckEntries goes from the level view, list sizes
 * and look to the areas, and then through the facilities, whose own rules sit in their builders'
 * Check methods. CheckAreas returns the set of area numbers that the later InArea calls look up,
 * so it has to run before them. The number sets are local to one call, and nothing is kept between
 * levels.
 */
using Game.Level.Area;
using Game.Level.Cleaner;
using Game.Level.Elevator;
using Game.Level.Loading.Shapes;
using Game.Level.Reception;
using Game.Level.Room;
using Game.Level.Toilet;
using Game.Level.Utility;

namespace Game.Level.Loading;

/// <summary>
/// The rules a level file must keep to be playable. Each kind's builder checks its entries' own rules; here are
/// the level as a whole and the rules between entries (numbers used once, areas that exist). Each broken rule is
/// reported with the file, the entry and the rule; where the walkable surface is concerned,
/// <see cref="LevelSceneBuilder"/> checks the built level too.
/// </summary>
public static class LevelRules
{
    /// <summary>Every rule: the level's entries, and that it has everything a playable hotel needs.</summary>
    public static void Check(LevelFile level)
    {
        // Runs first, so a level that lacks both a level view and a reception is reported for the
        // level view. The empty entry name in the two throws below means the fault belongs to the
        // level as a whole.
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
        // LevelSceneBuilder reads the view and both its points with no null check of its own, so a
        // level must pass these three tests before it is built.
        if (level.LevelView == null)
            throw new LevelFormatException(f, "", "the level has no level view: add \"levelView\" with its \"spawn\" and \"remove\" points");
        if (level.LevelView.Spawn == null) throw new LevelFormatException(f, "level view", "the guests' spawn point is missing");
        if (level.LevelView.Remove == null) throw new LevelFormatException(f, "level view", "the guests' remove point is missing");
        // The points are nullable, so a missing one differs from one at (0, 0); Value can be read
        // here only because the null tests came first.
        LevelBounds.Position(f, "level view", "spawn", level.LevelView.Spawn.Value);
        LevelBounds.Position(f, "level view", "remove", level.LevelView.Remove.Value);
        CheckCounts(level);
        CheckLook(level);
        // Comes before the facilities because their area numbers are looked up in this set.
        var areas = CheckAreas(level);
        LevelBounds.Span(level);
        CheckOutside(level);
        // Numbers are unique within a kind, not across kinds: room 3 and toilet 3 can stand in one
        // level, two rooms numbered 3 cannot.
        var rooms = new HashSet<int>();
        for (var i = 0; i < level.Rooms.Length; i++)
        {
            var r = level.Rooms[i];
            // The builder's check comes before Name, Unique and InArea, so an entry's own faults
            // are reported ahead of its conflicts with others.
            RoomBuilder.Check(f, r, i);
            var name = RoomBuilder.Name(r, i);
            Unique(f, name, "room", r.Config.Number, rooms);
            InArea(f, name, r.Config.Area, areas);
        }
        var toilets = new HashSet<int>();
        for (var i = 0; i < level.Toilets.Length; i++)
        {
            var t = level.Toilets[i];
            ToiletBuilder.Check(f, t, i);
            var name = ToiletBuilder.Name(t, i);
            Unique(f, name, "toilet", t.Config.Number, toilets);
            InArea(f, name, t.Config.Area, areas);
        }
        for (var i = 0; i < level.Utilities.Length; i++)
        {
            UtilityBuilder.Check(f, level.Utilities[i], i);
            InArea(f, UtilityBuilder.Name(level.Utilities[i], i), level.Utilities[i].Config.Area, areas);
        }
        var cleaners = new HashSet<int>();
        for (var i = 0; i < level.Cleaners.Length; i++)
        {
            var c = level.Cleaners[i];
            CleanerBuilder.Check(f, c, i);
            var name = CleanerBuilder.Name(c, i);
            Unique(f, name, "cleaner", c.Config.Number, cleaners);
            InArea(f, name, c.Config.Area, areas);
        }
        // A part of a level may come without a reception, so null is passed over here; Check
        // refuses it afterwards for a whole level.
        if (level.Reception != null) ReceptionBuilder.Check(f, level.Reception);
        for (var i = 0; i < level.Elevators.Length; i++)
        {
            ElevatorBuilder.Check(f, level.Elevators[i], i);
            InArea(f, ElevatorBuilder.Name(i), level.Elevators[i].Config.Area, areas);
        }
    }

    /// <summary>Each list is bounded before its entries are looked at, so a huge one is refused at once.</summary>
    private static void CheckCounts(LevelFile level)
    {
        var f = level.FileName;
        LevelBounds.Count(f, "", "areas", level.Areas.Length, LevelBounds.MaxAreas);
        LevelBounds.Count(f, "", "rooms", level.Rooms.Length, LevelBounds.MaxRooms);
        LevelBounds.Count(f, "", "toilets", level.Toilets.Length, LevelBounds.MaxToilets);
        LevelBounds.Count(f, "", "utilities", level.Utilities.Length, LevelBounds.MaxUtilities);
        LevelBounds.Count(f, "", "cleaners", level.Cleaners.Length, LevelBounds.MaxCleaners);
        LevelBounds.Count(f, "", "elevators", level.Elevators.Length, LevelBounds.MaxElevators);
        LevelBounds.Count(f, "", "coins", level.Coins.Length, LevelBounds.MaxCoins);
        // The coins' count is bounded on the line before, so this loop never walks an oversized
        // list.
        for (var i = 0; i < level.Coins.Length; i++) LevelBounds.Position(f, "coins", $"coins[{i}]", level.Coins[i]);
        LevelBounds.Count(f, "", "outside pieces", level.Outside.Length, LevelBounds.MaxOutside);
    }

    /// <summary>Each piece of the outside is known and bounded, and stands off the floors: a palm in the lobby would stand in the guests' way unseen by them.</summary>
    private static void CheckOutside(LevelFile level)
    {
        for (var i = 0; i < level.Outside.Length; i++)
        {
            var piece = level.Outside[i];
            OutsideShape.Check(level.FileName, piece, i);
            // Tests the piece's centre, not its Size, against half the floor's size each way. On a
            // floor at X 0 that is 10 wide, a piece at X 4.9 is within the width and one at X 5 is
            // not, as the comparison is strict; it is refused only when Y falls inside too.
            foreach (var area in level.Areas)
                foreach (var floor in area.Floors)
                    if (MathF.Abs(piece.At.X - floor.At.X) < floor.Size.X * 0.5f && MathF.Abs(piece.At.Y - floor.At.Y) < floor.Size.Y * 0.5f)
                        throw new LevelFormatException(level.FileName, $"outside[{i}]",
                            $"the {piece.Kind} at ({LevelBounds.Text(piece.At.X)}, {LevelBounds.Text(piece.At.Y)}) stands on a floor of area {area.Config.Number}; the outside lies around the building");
        }
    }

    /// <summary>
    /// Passes the path of each field along, so the message names the place in the file, such as
    /// look.wall.
    /// </summary>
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
        FloorTextures(level, look.FloorTextures);
    }

    /// <summary>
    /// Works in two passes: all numbers are gathered first, because a hiding wall may face an area
    /// listed later, as when area 1 faces area 2.
    /// </summary>
    private static HashSet<int> CheckAreas(LevelFile level)
    {
        var f = level.FileName;
        if (level.Areas.Length == 0) throw new LevelFormatException(f, "", "the level has no areas");
        var numbers = new HashSet<int>();
        for (var i = 0; i < level.Areas.Length; i++)
        {
            var a = level.Areas[i];
            AreaBuilder.Check(f, a, i);
            if (!numbers.Add(a.Config.Number))
                throw new LevelFormatException(f, AreaBuilder.Name(a, i), $"area number {a.Config.Number} is used twice; every area needs its own number");
        }
        // LevelSurfaceCheck paints the starting floor from area 1 alone and exempts only that area
        // from needing a reachable purchase spot.
        if (!numbers.Contains(1)) throw new LevelFormatException(f, "", "the level has no area 1, the area every hotel owns from the start");
        for (var i = 0; i < level.Areas.Length; i++)
        {
            var a = level.Areas[i];
            // Starts afresh for each area, so areas 1 and 2 may both face area 3, but area 1 may
            // not face it twice.
            var faced = new HashSet<int>();
            for (var k = 0; k < a.HidingWalls.Length; k++)
            {
                var other = a.HidingWalls[k].HideOnArea;
                var where = $"hidingWalls[{k}]";
                if (!numbers.Contains(other))
                    throw new LevelFormatException(f, AreaBuilder.Name(a, i), $"{where} faces area {other}, which does not exist");
                // An area's own number is in the set and passes the existence test, so it needs
                // this test of its own.
                if (other == a.Config.Number)
                    throw new LevelFormatException(f, AreaBuilder.Name(a, i), $"{where} faces its own area");
                if (!faced.Add(other))
                    throw new LevelFormatException(f, AreaBuilder.Name(a, i), $"{where} faces area {other} like an earlier hiding wall; one hiding wall per neighbouring area");
            }
        }
        return numbers;
    }

    /// <summary>A facility's number is part of its saved identifier, so two of one kind cannot share it.</summary>
    private static void Unique(string f, string name, string kind, int number, HashSet<int> used)
    {
        // Add both tests and records the number: the first holder passes and the second is the one
        // reported.
        if (!used.Add(number)) throw new LevelFormatException(f, name, $"{kind} number {number} is used twice; {kind}s would share their saved progress");
    }

    private static void InArea(string f, string name, int area, HashSet<int> areas)
    {
        if (!areas.Contains(area)) throw new LevelFormatException(f, name, $"belongs to area {area}, which does not exist");
    }

    public static void NotNegative(string f, string name, string field, int value)
    {
        // Zero passes.
        if (value < 0) throw new LevelFormatException(f, name, $"{field} is {value}; it cannot be negative");
    }

    public static void Turn(string f, string name, float yaw)
    {
        // Refuses NaN and the infinities; any finite turn passes, including -90 or 720.
        if (!float.IsFinite(yaw)) throw new LevelFormatException(f, name, "yaw must be a number of degrees");
    }

    private static void Colour(LevelFile level, string field, string? hex)
    {
        // Only whether the text parses matters here; the parsed colour is dropped.
        if (!Platform.Color32.TryParseHex(hex, out _))
            throw new LevelFormatException(level.FileName, field, $"\"{hex}\" is not a colour (#RRGGBB)");
    }

    private static void FloorTextures(LevelFile level, string[]? list)
    {
        const string field = "look.floorTextures";
        if (list == null || list.Length == 0) throw new LevelFormatException(level.FileName, field, "needs at least one floor pattern");
        LevelBounds.Count(level.FileName, field, "floor patterns", list.Length, LevelBounds.MaxLooks);
        // Names must match exactly, including upper and lower case, and the message lists the
        // accepted ones.
        for (var i = 0; i < list.Length; i++)
            if (Array.IndexOf(LevelLook.FloorTextureNames, list[i]) < 0)
                throw new LevelFormatException(level.FileName, $"{field}[{i}]",
                    $"\"{list[i]}\" is no floor pattern; the floor can be {string.Join(", ", LevelLook.FloorTextureNames)}");
    }

    private static void Colours(LevelFile level, string field, string[]? list)
    {
        if (list == null || list.Length == 0) throw new LevelFormatException(level.FileName, field, "needs at least one colour");
        LevelBounds.Count(level.FileName, field, "colours", list.Length, LevelBounds.MaxLooks);
        // Adds the index to the path, so a bad third trim is reported as look.trims[2].
        for (var i = 0; i < list.Length; i++) Colour(level, $"{field}[{i}]", list[i]);
    }
}
