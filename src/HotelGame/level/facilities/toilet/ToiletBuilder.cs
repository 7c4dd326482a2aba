/*
 * Turns a toilet's level entry into a finished view in two separate steps. Check throws a
 * LevelFormatException for a missing config or a count out of range; Build tests nothing itself
 * and so relies on an entry that has passed Check. Build lets ToiletShape make the objects, adds
 * the view to their root and hands it the parts through Init.
 */
using Game.Level.Loading;
using Platform;

namespace Game.Level.Toilet;

/// <summary>Makes a toilet block from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class ToiletBuilder
{
    public const int MaxCabins = 4;
    public const int MaxLinePlaces = 6;

    /// <summary>
    /// Number 5 at index 2 gives "toilet 5 (toilets[2])"; the index still points to the entry when
    /// numbers repeat.
    /// </summary>
    public static string Name(ToiletEntry t, int index) => $"toilet {t.Config?.Number} (toilets[{index}])";

    /// <summary>The entry's own rules; numbers and areas shared with other entries are checked level-wide.</summary>
    public static void Check(string f, ToiletEntry? t, int index)
    {
        // These two cases are reported by index alone, before the rules below read the config.
        if (t == null) throw new LevelFormatException(f, $"toilets[{index}]", "is empty");
        var c = t.Config ?? throw new LevelFormatException(f, $"toilets[{index}]", "has no config");
        var name = Name(t, index);
        // Both ends count: 1 and 4 pass, 0 and 5 throw.
        if (t.Cabins < 1 || t.Cabins > MaxCabins) throw new LevelFormatException(f, name, $"has {t.Cabins} cabins; a toilet block has 1 to {MaxCabins}");
        if (t.LinePlaces < 1 || t.LinePlaces > MaxLinePlaces) throw new LevelFormatException(f, name, $"has {t.LinePlaces} line places; a toilet line has 1 to {MaxLinePlaces}");
        LevelRules.Turn(f, name, t.Yaw);
        LevelBounds.Position(f, name, "at", t.At);
        LevelBounds.Seconds(f, name, "stayDuration", c.StayDuration);
        LevelRules.NotNegative(f, name, "pricePurchase", c.PricePurchase);
        LevelRules.NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
        LevelRules.NotNegative(f, name, "purchaseProgressReward", c.PurchaseProgressReward);
        LevelRules.NotNegative(f, name, "stayFee", c.StayFee);
    }

    public static ToiletView Build(LevelBuildContext ctx, Transform parent, ToiletEntry entry, int index)
    {
        var parts = ToiletShape.Build(ctx, parent, entry, Name(entry, index));
        var view = parts.Place.Root.AddComponent<ToiletView>();
        view.Init(entry.Config, entry.CameraSign, parts.Place, parts.Cabins.ToArray(), RouteView.On(parts.Line, parts.LinePlaces));
        return view;
    }
}
