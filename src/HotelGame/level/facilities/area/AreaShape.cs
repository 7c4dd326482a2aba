/*
 * Builds the object tree of one area and returns the nodes its view needs. Floors, hiding walls
 * and permanent walls each go under their own holder, because AreaView finds and switches them
 * holder by holder. The outline hangs directly under the root, outside those holders, so hiding
 * the area's floors and walls leaves it alone. Build expects an entry that AreaBuilder.Check has
 * passed: it reads the spot, the sizes and the walls without testing them.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Game.Level.Walls;
using Platform;

namespace Game.Level.Area;

/// <summary>
/// An area: its floors (walkable while shown), its permanent walls, its walls toward other areas and its purchase
/// spot; every floor also gets a pale outline on the ground that stays, so a locked area still shows its place.
/// </summary>
public static class AreaShape
{
    /// <summary>
    /// The nodes AreaBuilder passes on to AreaView.Init; the members are required, so leaving one
    /// out does not compile.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject FloorsHolder;
        public required GameObject HidingWallsHolder;
        public required GameObject PermanentWallsHolder;
        public required ItemView BuySpot;
        public required EntityHudView Hud;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, AreaEntry area, string entryName)
    {
        var number = area.Config.Number;
        var root = LevelBuildContext.Node("Area" + number, parent, Vector3.Zero);
        var floorsHolder = LevelBuildContext.Node("Floors", root.Transform, Vector3.Zero);
        var hidingHolder = LevelBuildContext.Node("HidingWalls", root.Transform, Vector3.Zero);
        var permanentHolder = LevelBuildContext.Node("PermanentWalls", root.Transform, Vector3.Zero);
        var outline = LevelBuildContext.Node("Outline", root.Transform, Vector3.Zero);

        for (var i = 0; i < area.Floors.Length; i++)
        {
            var f = area.Floors[i];
            var floor = LevelBuildContext.Node("Floor" + i, floorsHolder.Transform, new Vector3(f.At.X, 0f, f.At.Y));
            // A corridor is lifted twice as high as a plain floor, so where the two overlap their
            // planes do not lie at the same height.
            var mesh = LevelBuildContext.Shape(floor.Transform, "Mesh", ShapeKind.Plane,
                new Vector3(0f, LevelBuildContext.FloorLift * (f.Corridor ? 2f : 1f), 0f), new Vector3(f.Size.X, 0f, f.Size.Y),
                f.Corridor ? ctx.Corridor : ctx.Floor);
            ctx.WalkableFloor(mesh.GameObject, f.Size, number);
            // The switchable view sits on the floor node, the parent of the mesh, and under the
            // floors holder where AreaView searches.
            ConstructionItemView.On(floor);
            OutlineRect(outline.Transform, "Floor" + i, f.At, f.Size);
        }

        for (var i = 0; i < area.Walls.Length; i++)
            WallBuilder.Build(ctx, permanentHolder.Transform, "Wall" + i, area.Walls[i].From, area.Walls[i].To);
        for (var i = 0; i < area.HidingWalls.Length; i++)
            WallBuilder.Hiding(ctx, hidingHolder.Transform, area.HidingWalls[i], i);

        var spot = area.Spot!.Value;
        var buySpot = LevelBuildContext.Node("BuySpot", root.Transform, new Vector3(spot.X, 0f, spot.Y));
        var hud = BadgeShape.Build(buySpot.Transform);
        // Area 1 gets a spot and a badge too, but its spot is not passed to the context: area
        // numbers start at 1, so there is no lower-numbered area for it to stand on.
        if (number != 1) ctx.Spot(entryName, "purchase spot", buySpot.Transform);
        return new Parts
        {
            Root = root, FloorsHolder = floorsHolder, HidingWallsHolder = hidingHolder, PermanentWallsHolder = permanentHolder,
            BuySpot = ItemView.On(buySpot, ItemType.BuyUpdate), Hud = hud,
        };
    }

    /// <summary>
    /// Four thin strips centred on the edges of the rectangle. For a floor at (4, 6) of size (10,
    /// 8) the half size is (5, 4), so S and N lie at Z 2 and 10, and W and E at X -1 and 9.
    /// </summary>
    private static void OutlineRect(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var h = size * 0.5f;
        var y = 0.02f;
        var colour = LevelBuildContext.OutlineColour;
        LevelBuildContext.Shape(parent, name + "S", ShapeKind.Box, new Vector3(at.X, y, at.Y - h.Y), new Vector3(size.X, 0.04f, 0.08f), colour);
        LevelBuildContext.Shape(parent, name + "N", ShapeKind.Box, new Vector3(at.X, y, at.Y + h.Y), new Vector3(size.X, 0.04f, 0.08f), colour);
        LevelBuildContext.Shape(parent, name + "W", ShapeKind.Box, new Vector3(at.X - h.X, y, at.Y), new Vector3(0.08f, 0.04f, size.Y), colour);
        LevelBuildContext.Shape(parent, name + "E", ShapeKind.Box, new Vector3(at.X + h.X, y, at.Y), new Vector3(0.08f, 0.04f, size.Y), colour);
    }
}
