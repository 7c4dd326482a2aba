/*
 * Builds a guest room's node tree in code, from walls and wallpaper to beds, shade and marked
 * spots. Build opens a PlaceShape, gives it the wall lines, hangs the furnishings under its Meshes
 * node, calls BuildBed for each x that BedXs returns, and hands back the nodes in a Parts.
 * Positions are local to the room, with the origin at the middle of the floor and the door toward
 * -Z. Each look in ctx.RoomLooks gets its own "Look" node under the inside walls and under both
 * states of every bed, in the same order, so one index picks the matching set everywhere.
 */
using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Room;

/// <summary>
/// A guest room, 4 m wide and 5 m deep, its door in the middle of the front wall (local -Z). Beds stand against
/// the back wall; each bed's spot is at its foot, where the cleaner stands and where the guest lies down from.
/// </summary>
public static class RoomShape
{
    public const float Width = 4f;
    public const float Depth = 5f;
    public const float DoorWidth = 1.4f;
    public const float BedWidth = 1f;
    public const float BedLength = 2f;

    /// <summary>A warm off-white, so a lit pillow still shows against the sheet.</summary>
    private static readonly Color32 Pillow = Color32.FromHex("#F2EDE3");

    /// <summary>How far the purchase spot stands beside the door's middle: its reach ends at the door frame.</summary>
    public const float BuySpotBeside = 1.5f;

    /// <summary>How far out from the front wall a purchase spot beside the door stands: a walk along the wall from door to door passes inside its reach.</summary>
    public const float BuySpotOut = 2f;

    /// <summary>Local Z of the bed spots (the beds' feet); the guest's body lies 1.5 m behind it.</summary>
    public const float BedSpotZ = -0.1f;

    public sealed class Parts
    {
        public required PlaceShape Place;
        public required GameObject InsideWalls;
        /// <summary>
        /// In the order of BedXs, so the first entry is the bed whose foot CustomerPosition shares.
        /// </summary>
        public required List<ItemReusableView> Beds;
        public required GameObject LightDark;
        public required Transform CustomerPosition;
    }

    /// <summary>
    /// Bed centres across the room, left to right. Three beds 1 m wide at -1.3, 0 and 1.3 leave 0.3
    /// m between them and end at x 1.8, inside the wall at 2. A count other than 1 or 2 takes the
    /// three-bed row, so the length of the result, not the count asked for, tells how many beds are
    /// built.
    /// </summary>
    public static float[] BedXs(int beds) => beds switch
    {
        1 => new[] { 0f },
        2 => new[] { -0.85f, 0.85f },
        _ => new[] { -1.3f, 0f, 1.3f },
    };

    public static Parts Build(LevelBuildContext ctx, Transform parent, RoomEntry room, string entryName)
    {
        var place = PlaceShape.Begin(ctx, parent, "Room" + room.Config.Number, room, entryName);
        var t = place.Transform;
        // Half sizes, as everything is measured from the centre: walls at x -2 and 2, front at z
        // -2.5, back at z 2.5, door edges at x -0.7 and 0.7.
        const float hx = Width / 2f, hz = Depth / 2f, door = DoorWidth / 2f;

        // The front wall is two pieces of 1.3 m, from x -2 to -0.7 and from 0.7 to 2; the 1.4 m
        // left between them is the doorway.
        place.Outside((new Vector2(-hx, -hz), new Vector2(-door, -hz)), (new Vector2(door, -hz), new Vector2(hx, -hz)));
        place.Purchased("Back", new Vector2(-hx, hz), new Vector2(hx, hz));
        place.Purchased("Left", new Vector2(-hx, -hz), new Vector2(-hx, hz));
        place.Purchased("Right", new Vector2(hx, -hz), new Vector2(hx, hz));
        // The outline follows the same lines as the walls above and leaves the same door gap, so a
        // change to a wall's ends has to be made here too.
        place.Outline(("Back", new Vector2(-hx, hz), new Vector2(hx, hz)), ("Left", new Vector2(-hx, -hz), new Vector2(-hx, hz)),
            ("Right", new Vector2(hx, -hz), new Vector2(hx, hz)), ("FrontLeft", new Vector2(-hx, -hz), new Vector2(-door, -hz)),
            ("FrontRight", new Vector2(door, -hz), new Vector2(hx, -hz)));

        var meshes = place.Meshes.Transform;
        var inside = LevelBuildContext.Node("InsideWalls", meshes, Vector3.Zero);
        // One set of wallpaper and rug per look, all in the same place, so just one may be active
        // at a time. Look 0 starts visible; the room's states later show the look of the model's
        // VisualIndex.
        for (var v = 0; v < ctx.RoomLooks.Length; v++)
        {
            var look = LevelBuildContext.Node("Look" + v, inside.Transform, Vector3.Zero);
            var paper = ItemShapes.Light(ctx.RoomLooks[v], 0.7f);
            LevelBuildContext.Block(look.Transform, "Back", new Vector3(0f, 0.05f, hz - 0.09f), new Vector3(Width - 0.2f, 0.95f, 0.02f), paper).CutAway = true;
            // The side panels are 4.4 m long and centred at z 0.2, so they run from -2 to 2.4 and
            // stop where the back panel's face begins.
            LevelBuildContext.Block(look.Transform, "Left", new Vector3(-hx + 0.09f, 0.05f, 0.2f), new Vector3(0.02f, 0.95f, Depth - 0.6f), paper).CutAway = true;
            LevelBuildContext.Block(look.Transform, "Right", new Vector3(hx - 0.09f, 0.05f, 0.2f), new Vector3(0.02f, 0.95f, Depth - 0.6f), paper).CutAway = true;
            LevelBuildContext.Shape(look.Transform, "Rug", ShapeKind.Plane, new Vector3(0f, 0.012f, -1.3f),
                new Vector3(2.2f, 0f, 1.3f), ItemShapes.Light(ctx.RoomLooks[v], 0.25f));
            if (v > 0) look.SetActive(false);
        }

        var bedsHolder = LevelBuildContext.Node("Beds", meshes, Vector3.Zero);
        var xs = BedXs(room.Beds);
        var beds = new List<ItemReusableView>();
        // The bed's node is its spot at the foot, not the middle of the mattress, so the same
        // transform serves as the marked spot. Names count from 0 for nodes and from 1 for spots.
        for (var i = 0; i < xs.Length; i++)
        {
            var bed = BuildBed(ctx, bedsHolder.Transform, i, new Vector3(xs[i], 0f, BedSpotZ));
            beds.Add(bed);
            place.Spot($"bed {i + 1} spot", bed.Transform);
        }
        // The lamp takes the back right corner, x 1.475 to 1.825. With two beds the nearest frame
        // ends at 1.39 and leaves it free; a third bed at x 1.3 reaches 1.84 and would stand in
        // it.
        if (room.Beds < RoomBuilder.MaxBeds)
            LevelBuildContext.Block(meshes, "Lamp", new Vector3(hx - 0.35f, 0f, hz - 0.35f), new Vector3(0.35f, 0.55f, 0.35f), LevelBuildContext.Wood);

        // Hangs on the room itself rather than under the meshes, and starts hidden;
        // RoomView.SetDarkLight switches it while a guest sleeps.
        var dark = LevelBuildContext.Node("LightDark", t, Vector3.Zero);
        LevelBuildContext.Shape(dark.Transform, "Shade", ShapeKind.Plane, new Vector3(0f, 0.9f, 0f),
            new Vector3(Width - 0.2f, 0f, Depth - 0.2f), LevelBuildContext.Slate.WithAlpha(90), isStatic: false);
        dark.SetActive(false);

        // The guest stands at the first bed's foot facing the door; its body is laid 1.5 m behind, on the bed.
        var customer = LevelBuildContext.Node("CustomerPosition", t, new Vector3(xs[0], 0f, BedSpotZ), 180f);
        place.Spot("guest position", customer.Transform);

        // Collected from the door's side, inside the room.
        place.Cash(new Vector3(1.15f, 0f, -1.65f), -Vector2.UnitX);
        // With BuySide 0 the spot lies straight before the door at (0, -3.3). Otherwise the side's
        // sign picks left or right of the door: 1 gives (1.5, -4.5) and -1 gives (-1.5, -4.5).
        place.Buy(room.BuySide == 0 ? new Vector3(0f, 0f, -hz - 0.8f) : new Vector3(room.BuySide * BuySpotBeside, 0f, -hz - BuySpotOut));
        return new Parts { Place = place, InsideWalls = inside, Beds = beds, LightDark = dark, CustomerPosition = customer.Transform };
    }

    /// <summary>
    /// Builds one bed around its foot spot, with the mattress centre 1.5 m behind it. The frame,
    /// headboard and obstacle are shared, while the bedding is built twice per look: made under
    /// "Available" and rumpled under "Used".
    /// </summary>
    private static ItemReusableView BuildBed(LevelBuildContext ctx, Transform parent, int index, Vector3 spot)
    {
        var item = ItemShapes.Spot(parent, "Bed" + index, spot);
        var center = new Vector3(0f, 0f, 1.5f);
        var block = LevelBuildContext.Node("Block", item.Transform, center);
        // The blocked area runs from z 0.4 to 2.4 in the room, which keeps the spot at -0.1 half a
        // metre clear of it, so units can still stand there.
        ctx.Obstacle(block, new Vector2(BedWidth, BedLength));
        LevelBuildContext.Block(item.Transform, "Frame", center, new Vector3(BedWidth + 0.08f, 0.3f, BedLength + 0.05f), LevelBuildContext.Wood);
        LevelBuildContext.Block(item.Transform, "Headboard", center + new Vector3(0f, 0f, BedLength / 2f - 0.03f),
            new Vector3(BedWidth + 0.08f, 0.75f, 0.08f), LevelBuildContext.Wood);

        var available = LevelBuildContext.Node("Available", item.Transform, Vector3.Zero);
        var used = LevelBuildContext.Node("Used", item.Transform, Vector3.Zero);
        for (var v = 0; v < ctx.RoomLooks.Length; v++)
        {
            var colour = ctx.RoomLooks[v];
            var made = LevelBuildContext.Node("Look" + v, available.Transform, Vector3.Zero);
            // Heights stack from the floor: the frame is 0.3 high, the mattress lies on it and is
            // 0.14 thick, so blanket and pillow start at 0.44. Changing one thickness means moving
            // what lies above it.
            LevelBuildContext.Block(made.Transform, "Mattress", center + new Vector3(0f, 0.3f, 0f), new Vector3(BedWidth - 0.04f, 0.14f, BedLength - 0.1f), LevelBuildContext.Linen);
            LevelBuildContext.Block(made.Transform, "Blanket", center + new Vector3(0f, 0.44f, -0.25f), new Vector3(BedWidth, 0.04f, 1.3f), colour);
            LevelBuildContext.Block(made.Transform, "Pillow", center + new Vector3(0f, 0.44f, 0.7f), new Vector3(0.6f, 0.1f, 0.35f), Pillow);

            var rumpled = LevelBuildContext.Node("Look" + v, used.Transform, Vector3.Zero);
            LevelBuildContext.Block(rumpled.Transform, "Mattress", center + new Vector3(0f, 0.3f, 0f), new Vector3(BedWidth - 0.04f, 0.14f, BedLength - 0.1f), ItemShapes.Dark(LevelBuildContext.Linen, 0.12f));
            var blanket = LevelBuildContext.Block(rumpled.Transform, "Blanket", center + new Vector3(0.08f, 0.44f, -0.1f), new Vector3(BedWidth + 0.1f, 0.1f, 1.1f), ItemShapes.Dark(colour));
            blanket.Transform.LocalRotation = Euler.ToQuaternion(0f, 12f, 0f);
            LevelBuildContext.Block(rumpled.Transform, "Pillow", center + new Vector3(-0.15f, 0.46f, 0.55f), new Vector3(0.6f, 0.12f, 0.35f), ItemShapes.Dark(LevelBuildContext.Linen, 0.12f));
            if (v > 0) made.SetActive(false);
            // A new bed shows as made in look 0, so the rumpled set is hidden for look 0 as well.
            rumpled.SetActive(false);
        }
        var bar = ItemShapes.FillBar(item.Transform);
        return ItemReusableView.On(item, ItemType.Clean, bar, ConstructionItemView.On(available), ConstructionItemView.On(used));
    }
}
