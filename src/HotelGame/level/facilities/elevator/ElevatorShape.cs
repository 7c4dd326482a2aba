/*
 * Builds the elevator's geometry around its local centre and returns the pieces its view needs.
 * Build begins a PlaceShape, gives it outside walls and an outline, and hangs the sign under the
 * purchased holder. The cabin and doors go under the meshes holder, which the states show and hide
 * as a whole, and the two spots come last. The doors are built shut; ElevatorView later slides
 * their nodes along X.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Elevator;

/// <summary>
/// The elevator: a shaft 2.6 m wide with two doors that slide apart at its front (local -Z). The spot that opens
/// the hotel list is inside the cabin; the purchase spot is in front of the doors.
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

    public sealed class Parts
    {
        public required PlaceShape Place;
        public required Transform LeftDoor;
        public required Transform RightDoor;
        public required ItemView ShowHudSpot;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ElevatorEntry elevator, string entryName, int index)
    {
        var place = PlaceShape.Begin(ctx, parent, "Elevator" + index, elevator, entryName);
        var t = place.Transform;
        // The walls lie 1.3 to either side of the centre and 1.1 in front and behind. The gap is
        // 0.85 + 0.05 = 0.9, which leaves 5 cm between a shut door's outer edge and the front
        // wall.
        float hx = Width / 2f, hz = Depth / 2f, gap = DoorWidth + 0.05f;
        // Back, left and right are whole walls; the front is two short pieces, from 0.9 to 1.3 on
        // each side, leaving 1.8 m open for the doors.
        place.Outside((new Vector2(-hx, hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-hx, hz)),
            (new Vector2(hx, -hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-gap, -hz)),
            (new Vector2(gap, -hz), new Vector2(hx, -hz)));

        // The sign over the doors, in the trim of the hotel level.
        var sign = LevelBuildContext.Node("Sign", place.PurchasedHolder, Vector3.Zero);
        // The headers share one position, so only Lvl1 starts active; with three variants, Lvl2
        // and Lvl3 start switched off.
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
        LevelBuildContext.Shape(meshes, "Light", ShapeKind.Sphere, new Vector3(0f, 1.65f, -hz - 0.05f),
            new Vector3(0.16f, 0.16f, 0.16f), Color32.FromHex("#F7E27A"));
        var doors = LevelBuildContext.Node("Doors", meshes, new Vector3(0f, 0f, -hz));
        var left = LevelBuildContext.Node("LeftDoor", doors.Transform, Vector3.Zero);
        // The panel sits half its width from a node at the middle, so the node's X alone says how
        // far the door has slid: 0 is shut, -0.85 open.
        LevelBuildContext.Block(left.Transform, "Panel", new Vector3(-DoorWidth / 2f, 0f, 0f), new Vector3(DoorWidth, 1.15f, 0.06f), LevelBuildContext.Steel, isStatic: false);
        var right = LevelBuildContext.Node("RightDoor", doors.Transform, Vector3.Zero);
        LevelBuildContext.Block(right.Transform, "Panel", new Vector3(DoorWidth / 2f, 0f, 0f), new Vector3(DoorWidth, 1.15f, 0.06f), LevelBuildContext.Steel, isStatic: false);

        var showHud = ItemShapes.Spot(t, "ShowHudSpot", new Vector3(0f, 0f, 0.1f));
        place.Spot("hotel list spot", showHud.Transform);
        // This is 1.1 + 1 = 2.1 from the centre, a metre outside the doors.
        place.Buy(new Vector3(0f, 0f, -hz - 1f));
        return new Parts { Place = place, LeftDoor = left.Transform, RightDoor = right.Transform, ShowHudSpot = ItemView.On(showHud, ItemType.ShowHud) };
    }
}
