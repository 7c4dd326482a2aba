using Game.Level.Loading;
using Platform;

namespace Game.Level.Elevator;

/// <summary>Makes an elevator from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class ElevatorBuilder
{
    public static string Name(int index) => $"elevator (elevators[{index}])";

    /// <summary>The entry's own rules; its area is checked level-wide.</summary>
    public static void Check(string f, ElevatorEntry? e, int index)
    {
        if (e == null) throw new LevelFormatException(f, $"elevators[{index}]", "is empty");
        var c = e.Config ?? throw new LevelFormatException(f, $"elevators[{index}]", "has no config");
        LevelRules.Turn(f, Name(index), e.Yaw);
        LevelBounds.Position(f, Name(index), "at", e.At);
        LevelRules.NotNegative(f, Name(index), "pricePurchase", c.PricePurchase);
    }

    public static ElevatorView Build(LevelBuildContext ctx, Transform parent, ElevatorEntry entry, int index)
    {
        var parts = ElevatorShape.Build(ctx, parent, entry, Name(index), index);
        var view = parts.Place.Root.AddComponent<ElevatorView>();
        view.Init(entry.Config, entry.CameraSign, parts);
        return view;
    }
}
