using System.Text.RegularExpressions;
using Game.Level.Area;
using Game.Level.Cleaner;
using Game.Level.Elevator;
using Game.Level.Loading;
using Game.Level.Reception;
using Game.Level.Room;
using Game.Level.Toilet;
using Game.Level.Utility;
using Platform;

namespace Game.Editor;

/// <summary>
/// Runs the rules the game runs when it loads a level: each entry's own rules one entry at a time (so every broken
/// entry is listed at once), then the level's rules, then a build of the level that checks its walkable surface.
/// Each problem is tied to the piece the rule's message names.
/// </summary>
public static partial class DraftChecker
{
    public static List<DraftProblem> Check(string json, string file)
    {
        var problems = new List<DraftProblem>();
        LevelFile level;
        try
        {
            level = LevelLoader.ReadUnchecked(json, file);
        }
        catch (LevelFormatException e)
        {
            problems.Add(new DraftProblem(null, e.Rule));
            return problems;
        }
        CheckEach(level, problems);
        if (problems.Count > 0 || !Run(() => LevelRules.CheckEntries(level), problems)) return problems;
        // With its entries sound, what the hotel lacks (a reception, an elevator) and where its floor fails are
        // told together: a room off the floor shows before the elevator is placed.
        // A player's hotel must also be one that can be finished, which the shipped hotels are by their making.
        if (Run(() => LevelRules.Check(level), problems)) Run(() => LevelProgressCheck.Run(level), problems);
        Run(() => LevelSceneBuilder.Verify(level), problems);
        return problems;
    }

    private static void CheckEach(LevelFile level, List<DraftProblem> problems)
    {
        var f = level.FileName;
        for (var i = 0; i < level.Areas.Length; i++) { var k = i; Run(() => AreaBuilder.Check(f, level.Areas[k], k), problems); }
        for (var i = 0; i < level.Rooms.Length; i++) { var k = i; Run(() => RoomBuilder.Check(f, level.Rooms[k], k), problems); }
        for (var i = 0; i < level.Toilets.Length; i++) { var k = i; Run(() => ToiletBuilder.Check(f, level.Toilets[k], k), problems); }
        for (var i = 0; i < level.Utilities.Length; i++) { var k = i; Run(() => UtilityBuilder.Check(f, level.Utilities[k], k), problems); }
        for (var i = 0; i < level.Cleaners.Length; i++) { var k = i; Run(() => CleanerBuilder.Check(f, level.Cleaners[k], k), problems); }
        for (var i = 0; i < level.Elevators.Length; i++) { var k = i; Run(() => ElevatorBuilder.Check(f, level.Elevators[k], k), problems); }
        if (level.Reception != null) Run(() => ReceptionBuilder.Check(f, level.Reception), problems);
    }

    /// <summary>Runs one rule; false when it broke, with the problem added.</summary>
    private static bool Run(Action rule, List<DraftProblem> problems)
    {
        try
        {
            rule();
            return true;
        }
        catch (LevelFormatException e)
        {
            problems.Add(new DraftProblem(PieceOf(e.Entry, e.Rule), Words(e)));
        }
        catch (ContentException e)
        {
            problems.Add(new DraftProblem(null, e.Message));
        }
        return false;
    }

    /// <summary>The message without the file's name, which the player did not type.</summary>
    private static string Words(LevelFormatException e) => e.Entry.Length == 0 ? e.Rule : $"{e.Entry}: {e.Rule}";

    /// <summary>The piece a rule's entry ("room 3 (rooms[2])") and message ("walls[1] ...") name.</summary>
    public static PieceRef? PieceOf(string entry, string rule)
    {
        if (entry == ReceptionBuilder.Name) return PieceRef.Reception;
        if (entry == "level view") return rule.Contains("remove", StringComparison.Ordinal) ? PieceRef.Remove : PieceRef.Spawn;
        var coin = CoinPattern().Match(rule);
        if (entry == "coins" && coin.Success) return new PieceRef("coins", int.Parse(coin.Groups[1].Value));
        var m = EntryPattern().Match(entry);
        if (!m.Success) return null;
        var piece = new PieceRef(m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        var part = PartPattern().Match(rule);
        return part.Success ? piece with { PartList = part.Groups[1].Value, Part = int.Parse(part.Groups[2].Value) } : piece;
    }

    [GeneratedRegex(@"\((\w+)\[(\d+)\]\)")]
    private static partial Regex EntryPattern();

    [GeneratedRegex(@"^(floors|walls|hidingWalls)\[(\d+)\]")]
    private static partial Regex PartPattern();

    [GeneratedRegex(@"coins\[(\d+)\]")]
    private static partial Regex CoinPattern();
}
