/*
 * Builds a toilet block's node tree from a ToiletEntry: walls, tiles, partitions, cabins and the
 * waiting line. Build derives the width from the cabin count and places everything from the
 * block's centre, with the front toward -Z; BuildCabin adds each cabin's spot, two sets of doors,
 * paper holder and guest position. The nodes come back in a Parts, cabins from left to right and
 * line places from the block outward. The counts are used as given, without clamping.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Game.Level.Walls;
using Platform;

namespace Game.Level.Toilet;

/// <summary>
/// A toilet block: cabins 1.3 m wide side by side, opening to the front (local -Z) through doors that swing out;
/// the guests' line runs from the front of the block toward -Z.
/// </summary>
public static class ToiletShape
{
    public const float CabinWidth = 1.3f;
    public const float Depth = 1.6f;
    public const float LineSpacing = 0.9f;

    public sealed class Parts
    {
        public required PlaceShape Place;
        public required List<ItemAimView> Cabins;
        public required GameObject Line;
        public required List<GameObject> LinePlaces;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ToiletEntry toilet, string entryName)
    {
        var place = PlaceShape.Begin(ctx, parent, "Toilet" + toilet.Config.Number, toilet, entryName);
        var t = place.Transform;
        // The block grows evenly to both sides of its origin: two cabins make it 2.6 m wide with
        // hx 1.3, four make it 5.2 m with hx 2.6.
        var width = toilet.Cabins * CabinWidth;
        float hx = width / 2f, hz = Depth / 2f;

        // Walls stand at the back and the two sides, while the front is left to the cabin doors.
        // The outline below does include a front line, so the unbuilt block reads as a closed
        // rectangle.
        place.Outside(WallBuilder.Role.Booth, (new Vector2(-hx, hz), new Vector2(hx, hz)));
        place.Purchased("Left", new Vector2(-hx, -hz), new Vector2(-hx, hz), WallBuilder.Role.Booth);
        place.Purchased("Right", new Vector2(hx, -hz), new Vector2(hx, hz), WallBuilder.Role.Booth);
        place.Outline(("Back", new Vector2(-hx, hz), new Vector2(hx, hz)), ("Front", new Vector2(-hx, -hz), new Vector2(hx, -hz)),
            ("Left", new Vector2(-hx, -hz), new Vector2(-hx, hz)), ("Right", new Vector2(hx, -hz), new Vector2(hx, hz)));

        var meshes = place.Meshes.Transform;
        LevelBuildContext.Shape(meshes, "Tiles", ShapeKind.Plane, new Vector3(0f, 0.011f, 0f),
            new Vector3(width, 0f, Depth), ItemShapes.Light(LevelBuildContext.CabinBlue, 0.5f));
        // Partitions stand between neighbouring cabins, one fewer than there are cabins, as the
        // side walls close the ends. Three cabins get them at x -0.65 and 0.65; a single cabin
        // gets none.
        for (var k = 1; k < toilet.Cabins; k++)
        {
            var x = -hx + k * CabinWidth;
            var partition = LevelBuildContext.Block(meshes, "Partition" + k, new Vector3(x, 0f, 0f), new Vector3(0.08f, 1.15f, Depth), LevelBuildContext.CabinBlue);
            ctx.Obstacle(partition.GameObject, new Vector2(0.08f, Depth));
        }

        var cabins = new List<ItemAimView>();
        for (var i = 0; i < toilet.Cabins; i++)
        {
            // The middle of cabin i: with three cabins the centres are -1.3, 0 and 1.3.
            var xc = -hx + (i + 0.5f) * CabinWidth;
            var bowl = LevelBuildContext.Shape(meshes, "Bowl" + i, ShapeKind.Cylinder, new Vector3(xc, 0.2f, 0.45f),
                new Vector3(0.42f, 0.4f, 0.5f), LevelBuildContext.Porcelain);
            ctx.Obstacle(bowl.GameObject, new Vector2(0.42f, 0.5f));
            var cabin = BuildCabin(ctx, meshes, i, xc, hz);
            cabins.Add(cabin);
            place.Spot($"cabin {i + 1} spot", cabin.Transform);
            place.Spot($"cabin {i + 1} guest position", cabin.CustomerPosition);
        }

        var line = LevelBuildContext.Node("Line", t, Vector3.Zero);
        var places = new List<GameObject>();
        // The line stands near the block's right end, at x 0.8 for two cabins, while the cash pile
        // lies toward the left end.
        var lineX = Math.Max(0f, hx - 0.5f);
        for (var k = 0; k < toilet.LinePlaces; k++)
        {
            // Place 1 is nearest the block and the others follow outward: with hz 0.8 they stand
            // at z -2.3, -3.2, -4.1 and so on, turned toward the block.
            var spot = LevelBuildContext.Node("Place" + k, line.Transform, new Vector3(lineX, 0f, -hz - 1.5f - k * LineSpacing), 0f);
            places.Add(spot);
            place.Spot($"line place {k + 1}", spot.Transform);
        }

        // Collected from the front, away from the block and its line.
        place.Cash(new Vector3(-hx + 0.3f, 0f, -hz - 1.9f), -Vector2.UnitY);
        place.Buy(new Vector3(0f, 0f, -hz - 1.2f));
        return new Parts { Place = place, Cabins = cabins, Line = line, LinePlaces = places };
    }

    /// <summary>
    /// Builds one cabin around a spot 0.45 m outside the front. Doors and fill bar hang on that
    /// spot's node, but the paper holder and guest position hang on the parent, so their
    /// coordinates are the block's and need xc added.
    /// </summary>
    private static ItemAimView BuildCabin(LevelBuildContext ctx, Transform parent, int index, float xc, float hz)
    {
        var item = ItemShapes.Spot(parent, "Cabin" + index, new Vector3(xc, 0f, -hz - 0.45f));
        // Both door looks hang on the same hinge, at the cabin's left front corner.
        var hinge = new Vector3(-CabinWidth / 2f + 0.06f, 0f, 0.45f);
        var available = LevelBuildContext.Node("Available", item.Transform, hinge);
        var used = LevelBuildContext.Node("Used", item.Transform, hinge);
        var doorWidth = CabinWidth - 0.12f;
        for (var v = 0; v < ctx.CabinLooks.Length; v++)
        {
            var open = LevelBuildContext.Node("Look" + v, available.Transform, Vector3.Zero);
            // The door's centre is half its width from the hinge node, so turning the node swings
            // the door about its edge. It is 1.18 m wide, from xc - 0.59 to xc + 0.59.
            LevelBuildContext.Block(open.Transform, "Door", new Vector3(doorWidth / 2f, 0.15f, 0f), new Vector3(doorWidth, 1.0f, 0.05f), ctx.CabinLooks[v], isStatic: false);
            var empty = LevelBuildContext.Node("Look" + v, used.Transform, Vector3.Zero);
            LevelBuildContext.Block(empty.Transform, "Door", new Vector3(doorWidth / 2f, 0.15f, 0f), new Vector3(doorWidth, 1.0f, 0.05f), ctx.CabinLooks[v], isStatic: false);
            // Marks a cabin without paper. The cylinder is turned 90 degrees so its round face
            // looks outward, and z -0.04 sets it just before the door's front face at -0.025.
            LevelBuildContext.Shape(empty.Transform, "NoPaper", ShapeKind.Cylinder, new Vector3(doorWidth / 2f, 0.85f, -0.04f),
                new Vector3(0.25f, 0.02f, 0.25f), Color32.FromHex("#E2725B"), isStatic: false).Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
            if (v > 0) open.SetActive(false);
            empty.SetActive(false);
        }
        var bar = ItemShapes.FillBar(item.Transform);
        var aim = LevelBuildContext.Node("PaperHolder", parent, new Vector3(xc + 0.45f, 0.8f, 0.3f));
        LevelBuildContext.Shape(aim.Transform, "Roll", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f), LevelBuildContext.Linen);
        // Between the door and the bowl, turned 180 degrees so the guest faces the door.
        var customer = LevelBuildContext.Node("CustomerPosition" + index, parent, new Vector3(xc, 0f, -0.3f), 180f);
        return ItemAimView.On(item, ItemType.ToiletCabine, bar, ConstructionItemView.On(available), ConstructionItemView.On(used),
            aim.Transform, customer.Transform);
    }
}
