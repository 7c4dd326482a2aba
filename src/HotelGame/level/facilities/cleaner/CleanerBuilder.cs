/*
 * Turns one cleaner entry of a level into a CleanerView. Check comes first and throws a
 * LevelFormatException at the first broken rule; Build repeats none of these tests. Build starts
 * the place, lets CleanerShape add the figure and the purchase spot, and gives both to the view.
 */
using Game.Level.Loading;
using Platform;

namespace Game.Level.Cleaner;

/// <summary>Makes a cleaner from its level entry: its own rules, its figure and spot, and its view with every part set.</summary>
public static class CleanerBuilder
{
    public static string Name(CleanerEntry c, int index) => $"cleaner {c.Config?.Number} (cleaners[{index}])";

    /// <summary>The entry's own rules; numbers and areas shared with other entries are checked level-wide.</summary>
    public static void Check(string f, CleanerEntry? e, int index)
    {
        if (e == null) throw new LevelFormatException(f, $"cleaners[{index}]", "is empty");
        var c = e.Config ?? throw new LevelFormatException(f, $"cleaners[{index}]", "has no config");
        var name = Name(e, index);
        LevelRules.Turn(f, name, e.Yaw);
        LevelBounds.Position(f, name, "at", e.At);
        LevelBounds.Count(f, name, "lvls", c.Lvls.Length, LevelBounds.MaxLevels);
        LevelRules.NotNegative(f, name, "pricePurchase", c.PricePurchase);
        LevelRules.NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
        // CleanerModel takes its speed from the entry at the current level, so an empty table
        // would leave it nothing to index.
        if (c.Lvls.Length == 0) throw new LevelFormatException(f, name, "has no \"lvls\": a cleaner needs an entry for level 0 and one per upgrade");
        for (var k = 0; k < c.Lvls.Length; k++)
        {
            var l = c.Lvls[k] ?? throw new LevelFormatException(f, name, $"lvls[{k}] is empty");
            LevelRules.NotNegative(f, name, $"lvls[{k}].price", l.Price);
            LevelRules.NotNegative(f, name, $"lvls[{k}].targetUpdateProgress", l.TargetUpdateProgress);
            // Written as a negation so that NaN is refused along with zero and negative speeds;
            // "Speed <= 0" would let NaN through.
            if (!(l.Speed > 0)) throw new LevelFormatException(f, name, $"lvls[{k}].speed is {l.Speed}; a cleaner must walk (speed above 0)");
            if (l.Speed > LevelBounds.MaxSpeed) throw new LevelFormatException(f, name, $"lvls[{k}].speed is {LevelBounds.Text(l.Speed)}; a cleaner walks at most {LevelBounds.Text(LevelBounds.MaxSpeed)} m/s");
        }
    }

    public static CleanerView Build(LevelBuildContext ctx, Transform parent, CleanerEntry entry, int index)
    {
        var place = PlaceShape.Begin(ctx, parent, "Cleaner" + entry.Config.Number, entry, Name(entry, index));
        // Must run before view.Init, which requires the purchase spot that CleanerShape adds to
        // the place.
        var unit = CleanerShape.Build(place);
        var view = place.Root.AddComponent<CleanerView>();
        view.Init(entry.Config, place, unit);
        return view;
    }
}
