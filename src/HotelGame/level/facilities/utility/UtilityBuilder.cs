using Game.Level.Loading;
using Platform;

namespace Game.Level.Utility;

/// <summary>Makes a shelf or a dustbin from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class UtilityBuilder
{
    public const int MaxSpots = 3;

    public static string Name(UtilityEntry u, int index) => $"{u.Kind.ToString().ToLowerInvariant()} (utilities[{index}])";

    /// <summary>The entry's own rules; its area is checked level-wide.</summary>
    public static void Check(string f, UtilityEntry? u, int index)
    {
        if (u == null) throw new LevelFormatException(f, $"utilities[{index}]", "is empty");
        var c = u.Config ?? throw new LevelFormatException(f, $"utilities[{index}]", "has no config");
        var name = Name(u, index);
        var most = u.Kind == UtilityKind.Dustbin ? 1 : MaxSpots;
        if (u.Spots < 1 || u.Spots > most) throw new LevelFormatException(f, name, $"has {u.Spots} spots; it takes 1 to {most}");
        LevelRules.Turn(f, name, u.Yaw);
        LevelRules.NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
    }

    public static UtilityView Build(LevelBuildContext ctx, Transform parent, UtilityEntry entry, int index)
    {
        var name = (entry.Kind == UtilityKind.Dustbin ? "Dustbin" : "Shelf") + index;
        var place = PlaceShape.Begin(ctx, parent, name, entry, Name(entry, index));
        var spots = UtilityShape.Build(place, entry);
        var view = place.Root.AddComponent<UtilityView>();
        view.Init(entry.Config, entry.CameraSign, place, spots.ToArray());
        return view;
    }
}
