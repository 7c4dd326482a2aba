/*
 * Builds one elevator beneath a single root and returns the pieces that other code switches or
 * moves as Parts. Positions are local to that root and derived from the width and depth, so the
 * root's place and yaw carry the whole elevator. Walls, sign, outline and cabin hang from separate
 * holders, so each group can be shown or hidden as one. Both spots are recorded in the build
 * context, so the surface check later proves that they can be walked to.
 */
using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// The elevator: a shaft 2.6 m wide with two doors that slide apart at its front (local -Z). The spot that opens
/// the hotel list is inside the cabin; the purchase spot is in front of the doors.
/// </summary>
public static class ElevatorShape
{
    public const float Width = 2.6f;
    public const float Depth = 2.2f;
    /// <summary>
    /// Two closed doors cover 1.7 of the 2.6 width. The door width plus its 0.05 clearance must
    /// stay below half the shaft's width, or no front wall is left beside the opening.
    /// </summary>
    public const float DoorWidth = 0.85f;

    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject MeshesHolder;
        public required GameObject OutsideWalls;
        public required GameObject WallsHiddenHolder;
        public required GameObject WallsPurchasedHolder;
        public required GameObject LeftDoor;
        public required GameObject RightDoor;
        public required GameObject ShowHudSpot;
        public required GameObject BuySpot;
        public required GameObject Hud;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ElevatorEntry elevator, string entryName, int index)
    {
        var root = LevelBuildContext.Node("Elevator" + index, parent, new Vector3(elevator.At.X, 0f, elevator.At.Y), elevator.Yaw);
        var t = root.Transform;
        // Half width 1.3, half depth 1.1, and half the door opening 0.9, which leaves 0.05 free
        // beside each closed door.
        float hx = Width / 2f, hz = Depth / 2f, gap = DoorWidth + 0.05f;
        // The five segments are the back, the left and right sides, and two short front pieces
        // from 1.3 to 0.9 on either side. The middle of the front stays open, as the hotel list
        // spot inside must be reachable.
        var outside = WallShape.Build(ctx, t, "OutsideWalls", WallShape.Role.Built,
            (new Vector2(-hx, hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-hx, hz)),
            (new Vector2(hx, -hz), new Vector2(hx, hz)), (new Vector2(-hx, -hz), new Vector2(-gap, -hz)),
            (new Vector2(gap, -hz), new Vector2(hx, -hz)));

        // The sign over the doors, in the trim of the hotel level.
        var purchased = LevelBuildContext.Node("WallsPurchased", t, Vector3.Zero);
        var sign = LevelBuildContext.Node("Sign", purchased.Transform, Vector3.Zero);
        // Levels count from 1 and the last is included, so three wall variants give Lvl1, Lvl2 and
        // Lvl3, of which only Lvl1 starts active.
        for (var lvl = 1; lvl <= ctx.WallVariants; lvl++)
        {
            var variant = LevelBuildContext.Node("Lvl" + lvl, sign.Transform, Vector3.Zero);
            LevelBuildContext.Block(variant.Transform, "Header", new Vector3(0f, LevelBuildContext.WallHeight, -hz), new Vector3(Width + 0.15f, 0.35f, 0.2f), ctx.TrimFor(lvl));
            if (lvl > 1) variant.SetActive(false);
        }

        var hidden = LevelBuildContext.Node("WallsHidden", t, Vector3.Zero);
        var outline = LevelBuildContext.Node("Outline", hidden.Transform, Vector3.Zero);
        var outlineMesh = LevelBuildContext.Node("Lvl1", outline.Transform, Vector3.Zero);
        // Unlike the built walls, the outline runs straight across the front, with no gap for the
        // doors.
        WallShape.Outline(outlineMesh.Transform, "Back", new Vector2(-hx, hz), new Vector2(hx, hz));
        WallShape.Outline(outlineMesh.Transform, "Front", new Vector2(-hx, -hz), new Vector2(hx, -hz));
        WallShape.Outline(outlineMesh.Transform, "Left", new Vector2(-hx, -hz), new Vector2(-hx, hz));
        WallShape.Outline(outlineMesh.Transform, "Right", new Vector2(hx, -hz), new Vector2(hx, hz));
        // The mesh node itself is switched off, not its holder, so activating WallsHidden alone
        // does not show the outline.
        outlineMesh.SetActive(false);

        var meshes = LevelBuildContext.Node("Meshes", t, Vector3.Zero);
        // The floor is 2.45 by 2.05, slightly smaller than the shaft, and raised by 0.012 so that
        // it does not lie in the same plane as the ground.
        LevelBuildContext.Shape(meshes.Transform, "CabinFloor", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
            new Vector3(Width - 0.15f, 0f, Depth - 0.15f), LevelBuildContext.Steel);
        LevelBuildContext.Shape(meshes.Transform, "Light", ShapeKind.Sphere, new Vector3(0f, 1.65f, -hz - 0.05f),
            new Vector3(0.16f, 0.16f, 0.16f), Color32.FromHex("#F7E27A"));
        // The holder sits on the front line, so the doors slide along its local x with z left at
        // 0.
        var doors = LevelBuildContext.Node("Doors", meshes.Transform, new Vector3(0f, 0f, -hz));
        // Each door's node has its origin at the middle of the opening and its panel is offset by
        // half a door: closed, the left panel spans -0.85 to 0 and the right one 0 to 0.85.
        // Shifting a node by 0.85 outward clears its half. The panels are not static because they
        // move.
        var left = LevelBuildContext.Node("LeftDoor", doors.Transform, Vector3.Zero);
        LevelBuildContext.Block(left.Transform, "Panel", new Vector3(-DoorWidth / 2f, 0f, 0f), new Vector3(DoorWidth, 1.15f, 0.06f), LevelBuildContext.Steel, isStatic: false);
        var right = LevelBuildContext.Node("RightDoor", doors.Transform, Vector3.Zero);
        LevelBuildContext.Block(right.Transform, "Panel", new Vector3(DoorWidth / 2f, 0f, 0f), new Vector3(DoorWidth, 1.15f, 0.06f), LevelBuildContext.Steel, isStatic: false);

        var showHud = ItemShapes.Spot(t, "ShowHudSpot", new Vector3(0f, 0f, 0.1f));
        ctx.Spot(entryName, "hotel list spot", showHud.Transform);
        // One unit in front of the doors, at local z -2.1, so it is reached without entering the
        // cabin.
        var buy = ItemShapes.Spot(t, "BuySpot", new Vector3(0f, 0f, -hz - 1f));
        var hud = BadgeShape.Build(buy.Transform);
        ctx.Spot(entryName, "purchase spot", buy.Transform);
        return new Parts
        {
            Root = root, MeshesHolder = meshes, OutsideWalls = outside, WallsHiddenHolder = hidden, WallsPurchasedHolder = purchased,
            LeftDoor = left, RightDoor = right, ShowHudSpot = showHud, BuySpot = buy, Hud = hud,
        };
    }
}
