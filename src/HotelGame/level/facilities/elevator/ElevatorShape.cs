using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Elevator;

/// <summary>
/// The elevator: a cabin 2.6 m wide with a steel frame round its opening at the front (local -Z), a call panel
/// beside it and two doors that meet in the middle and cover the whole opening; each door is two leaves that
/// slide one behind the other into the front wall. The spot that opens the hotel list is inside the cabin; the
/// purchase spot is in front of the doors.
/// </summary>
public static class ElevatorShape
{
    public const float Width = 2.6f;
    public const float Depth = 2.2f;
    /// <summary>
    /// ElevatorView slides each door by its own constant of 0.85, so a change here needs the same
    /// change there, or the open doors no longer clear the opening exactly.
    /// </summary>
    public const float DoorWidth = 0.85f;

    /// <summary>Half the opening's width: the doors cover it from the middle to the frame.</summary>
    public const float HalfOpening = DoorWidth + 0.05f;

    private const float DoorHeight = 1.15f;
    private const float Leaf = HalfOpening / 2f + 0.02f;
    private static readonly Color32 Frame = Color32.FromHex("#5E6B78");
    private static readonly Color32 Cabin = Color32.FromHex("#D8CDB8");
    private static readonly Color32 Lit = Color32.FromHex("#F7E27A");

    public sealed class Parts
    {
        public required PlaceShape Place;
        public required Transform LeftDoor;
        public required Transform RightDoor;
        public required Transform LeftOuterDoor;
        public required Transform RightOuterDoor;
        public required Transform Light;
        public required ItemView ShowHudSpot;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ElevatorEntry elevator, string entryName, int index)
    {
        var place = PlaceShape.Begin(ctx, parent, "Elevator" + index, elevator, entryName);
        var t = place.Transform;
        float hx = Width / 2f, hz = Depth / 2f, gap = HalfOpening;
        place.Outside((new Vector2(-hx, hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-hx, hz)),
            (new Vector2(hx, -hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-gap, -hz)),
            (new Vector2(gap, -hz), new Vector2(hx, -hz)));

        // The sign over the doors, in the trim of the hotel level.
        var sign = LevelBuildContext.Node("Sign", place.PurchasedHolder, Vector3.Zero);
        for (var lvl = 1; lvl <= ctx.WallVariants; lvl++)
        {
            var variant = LevelBuildContext.Node("Lvl" + lvl, sign.Transform, Vector3.Zero);
            LevelBuildContext.Block(variant.Transform, "Header", new Vector3(0f, LevelBuildContext.WallHeight, -hz), new Vector3(Width + 0.15f, 0.35f, 0.2f), ctx.TrimFor(lvl));
            if (lvl > 1) variant.SetActive(false);
        }
        ConstructionItemView.On(sign);

        place.Outline(("Back", new Vector2(-hx, hz), new Vector2(hx, hz)), ("Front", new Vector2(-hx, -hz), new Vector2(hx, -hz)),
            ("Left", new Vector2(-hx, -hz), new Vector2(-hx, hz)), ("Right", new Vector2(hx, -hz), new Vector2(hx, hz)));

        var meshes = place.Meshes.Transform;
        LevelBuildContext.Shape(meshes, "CabinFloor", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
            new Vector3(Width - 0.15f, 0f, Depth - 0.15f), LevelBuildContext.Steel);
        // The cabin's own walls and a handrail, so the inside reads as a lift, not an empty box.
        LevelBuildContext.Block(meshes, "CabinBack", new Vector3(0f, 0f, hz - 0.1f), new Vector3(Width - 0.3f, 1.05f, 0.04f), Cabin);
        LevelBuildContext.Block(meshes, "Handrail", new Vector3(0f, 0.8f, hz - 0.16f), new Vector3(Width - 0.6f, 0.05f, 0.05f), LevelBuildContext.Wood);
        foreach (var side in new[] { -1f, 1f })
        {
            LevelBuildContext.Block(meshes, side < 0f ? "CabinLeft" : "CabinRight", new Vector3(side * (hx - 0.1f), 0f, 0.1f),
                new Vector3(0.04f, 1.05f, Depth - 0.5f), Cabin);
            LevelBuildContext.Block(meshes, side < 0f ? "FrameLeft" : "FrameRight", new Vector3(side * (gap + 0.04f), 0f, -hz),
                new Vector3(0.08f, LevelBuildContext.WallHeight + 0.02f, 0.24f), Frame);
        }
        // The call panel on the front wall, right of the frame, with its lit button.
        LevelBuildContext.Block(meshes, "CallPanel", new Vector3(gap + 0.24f, 0.75f, -hz - 0.09f), new Vector3(0.16f, 0.28f, 0.03f), Frame);
        LevelBuildContext.Shape(meshes, "CallButton", ShapeKind.Sphere, new Vector3(gap + 0.24f, 0.89f, -hz - 0.11f),
            new Vector3(0.07f, 0.07f, 0.07f), Lit);
        // The floor light over the doors; it climbs while the cabin rides.
        var light = LevelBuildContext.Shape(meshes, "Light", ShapeKind.Sphere, new Vector3(0f, 1.65f, -hz - 0.12f),
            new Vector3(0.16f, 0.16f, 0.16f), Lit, isStatic: false);
        var doors = LevelBuildContext.Node("Doors", meshes, new Vector3(0f, 0f, -hz));
        var left = Door(doors.Transform, "LeftDoor", -1f, 0.1f, 0f);
        var right = Door(doors.Transform, "RightDoor", 1f, 0.1f, 0f);
        var leftOuter = Door(doors.Transform, "LeftOuterDoor", -1f, 0.04f, gap - Leaf);
        var rightOuter = Door(doors.Transform, "RightOuterDoor", 1f, 0.04f, gap - Leaf);

        var showHud = ItemShapes.Spot(t, "ShowHudSpot", new Vector3(0f, 0f, 0.1f));
        place.Spot("hotel list spot", showHud.Transform);
        place.Buy(new Vector3(0f, 0f, -hz - 1f));
        return new Parts
        {
            Place = place, LeftDoor = left, RightDoor = right, LeftOuterDoor = leftOuter, RightOuterDoor = rightOuter,
            Light = light.Transform, ShowHudSpot = ItemView.On(showHud, ItemType.ShowHud),
        };
    }

    /// <summary>One leaf of a door, <paramref name="inward"/> metres behind the wall's face, its inner edge <paramref name="from"/> from the middle.</summary>
    private static Transform Door(Transform doors, string name, float side, float inward, float from)
    {
        var leaf = LevelBuildContext.Node(name, doors, new Vector3(0f, 0f, inward));
        LevelBuildContext.Block(leaf.Transform, "Panel", new Vector3(side * (from + Leaf / 2f), 0f, 0f), new Vector3(Leaf, DoorHeight, 0.05f),
            LevelBuildContext.Steel, isStatic: false);
        return leaf.Transform;
    }
}
