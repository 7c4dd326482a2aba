using System.Numerics;
using Game.Level.Loading;
using Platform;

namespace Game.Level.Utility;

/// <summary>
/// Makes a toilet-paper shelf or a dustbin from its level entry: its own rules, the panel both stand against, the
/// kind's own shape, and the view with every part set.
/// </summary>
public static class UtilityBuilder
{
    public const int MaxSpots = 3;

    public static string Name(UtilityEntry u, int index) => $"{u.Kind.ToString().ToLowerInvariant()} (utilities[{index}])";

    /// <summary>The entry's own rules; its area is checked level-wide.</summary>
    public static void Check(string f, UtilityEntry? u, int index)
    {
        if (u == null) throw new LevelFormatException(f, $"utilities[{index}]", "is empty");
        var c = u.Config ?? throw new LevelFormatException(f, $"utilities[{index}]", "has no config");
        // A kind written as a number reads as any number at all, the names' order being no part of the file.
        if (!Enum.IsDefined(u.Kind))
            throw new LevelFormatException(f, $"utilities[{index}]", $"kind is {(int)u.Kind}; it is \"shelf\" or \"dustbin\"");
        var name = Name(u, index);
        var most = u.Kind == UtilityKind.Dustbin ? 1 : MaxSpots;
        if (u.Spots < 1 || u.Spots > most) throw new LevelFormatException(f, name, $"has {u.Spots} spots; it takes 1 to {most}");
        LevelRules.Turn(f, name, u.Yaw);
        LevelBounds.Position(f, name, "at", u.At);
        LevelRules.NotNegative(f, name, "targetPurchaseProgress", c.TargetPurchaseProgress);
    }

    public static UtilityView Build(LevelBuildContext ctx, Transform parent, UtilityEntry entry, int index)
    {
        var name = (entry.Kind == UtilityKind.Dustbin ? "Dustbin" : "Shelf") + index;
        var place = PlaceShape.Begin(ctx, parent, name, entry, Name(entry, index));
        // A dustbin stands against the same panel as a one-spot shelf.
        var hw = ShelfShape.BackHalfWidth(entry.Spots);
        place.Outside((new Vector2(-hw, 1f), new Vector2(hw, 1f)));
        place.Outline(("Back", new Vector2(-hw, 1f), new Vector2(hw, 1f)), ("Left", new Vector2(-hw, 0.2f), new Vector2(-hw, 1f)),
            ("Right", new Vector2(hw, 0.2f), new Vector2(hw, 1f)));
        var spots = entry.Kind == UtilityKind.Dustbin ? DustbinShape.Build(place) : ShelfShape.Build(place, entry.Spots);
        var view = place.Root.AddComponent<UtilityView>();
        view.Init(entry.Config, entry.CameraSign, place, spots);
        return view;
    }
}
