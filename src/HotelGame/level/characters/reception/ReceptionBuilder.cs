/*
 * Validates a reception's level entry and turns it into a view with its parts attached. Check
 * throws a LevelFormatException at the first broken rule it tests itself and leaves shared limits
 * to LevelRules and LevelBounds; Build tests nothing, so an entry has to pass Check first. Build
 * lets ReceptionShape make the geometry and spots, then hands the results to ReceptionView.Init.
 */
using Game.Level.Loading;
using Platform;

namespace Game.Level.Reception;

/// <summary>Makes the reception from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class ReceptionBuilder
{
    /// <summary>
    /// Inclusive; with DeskSpacing at 1.6 the longest counter is 4 * 1.6 = 6.4 m.
    /// </summary>
    public const int MaxDesks = 4;

    public const string Name = "reception";

    public static void Check(string f, ReceptionEntry r)
    {
        var c = r.Config ?? throw new LevelFormatException(f, Name, "has no config");
        if (r.Desks < 1 || r.Desks > MaxDesks) throw new LevelFormatException(f, Name, $"has {r.Desks} desks; a reception has 1 to {MaxDesks}");
        if (r.Line.Length == 0) throw new LevelFormatException(f, Name, "the guest line has no places; guests need at least one place to queue");
        LevelRules.Turn(f, Name, r.Yaw);
        LevelBounds.Position(f, Name, "at", r.At);
        LevelBounds.Count(f, Name, "line places", r.Line.Length, LevelBounds.MaxLinePlaces);
        for (var k = 0; k < r.Line.Length; k++) LevelBounds.Position(f, Name, $"line[{k}]", r.Line[k]);
        LevelBounds.Count(f, Name, "lvls", c.Lvls.Length, LevelBounds.MaxLevels);
        LevelRules.NotNegative(f, Name, "entranceFee", c.EntranceFee);
        // With an empty table ReceptionModel.GetUpdatedValues returns early and sets no price,
        // progress target or receptionist count.
        if (c.Lvls.Length == 0) throw new LevelFormatException(f, Name, "has no \"lvls\": the reception needs an entry for level 0");
        for (var k = 0; k < c.Lvls.Length; k++)
        {
            var l = c.Lvls[k] ?? throw new LevelFormatException(f, Name, $"lvls[{k}] is empty");
            LevelRules.NotNegative(f, Name, $"lvls[{k}].price", l.Price);
            LevelRules.NotNegative(f, Name, $"lvls[{k}].receptionistCount", l.ReceptionistCount);
            LevelRules.NotNegative(f, Name, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
        }
    }

    public static ReceptionView Build(LevelBuildContext ctx, Transform parent, ReceptionEntry entry)
    {
        var parts = ReceptionShape.Build(ctx, parent, entry);
        var view = parts.Place.Root.AddComponent<ReceptionView>();
        // The desks go over in counter order, which ReceptionView.Items keeps, and the line places
        // front first.
        view.Init(entry.Config, parts.Place, parts.Desks.ToArray(), RouteView.On(parts.Line, parts.LinePlaces));
        return view;
    }
}
