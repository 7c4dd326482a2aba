using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Platform;

namespace Game.Level.Reception;

/// <summary>
/// The reception: a counter with one desk every 1.6 m. Whoever serves stands behind it (local +Z) facing the
/// guests, who queue in front along the level's line; the cash pile and the upgrade spot sit at its two ends.
/// </summary>
public static class ReceptionShape
{
    public const float DeskSpacing = 1.6f;

    /// <summary>How far behind the counter's middle the one serving stands.</summary>
    public const float DeskDepth = 1.05f;

    /// <summary>A lit slate blue: a switched-on screen, not a black hole in the desk.</summary>
    private static readonly Color32 Screen = Color32.FromHex("#4A5A70");

    public sealed class Parts
    {
        public required PlaceShape Place;
        public required List<ItemFillBarView> Desks;
        public required GameObject Line;
        public required List<GameObject> LinePlaces;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ReceptionEntry reception)
    {
        var place = PlaceShape.Begin(ctx, parent, "Reception", reception, ReceptionBuilder.Name, LevelSpotReach.FromStart);
        var t = place.Transform;
        var length = reception.Desks * DeskSpacing;
        var meshes = place.Meshes.Transform;
        var counter = LevelBuildContext.Block(meshes, "Counter", Vector3.Zero, new Vector3(length, 0.95f, 0.6f), LevelBuildContext.Wood, shadow: true);
        ctx.Obstacle(counter.GameObject, new Vector2(length, 0.6f));
        LevelBuildContext.Block(meshes, "Top", new Vector3(0f, 0.95f, 0f), new Vector3(length + 0.1f, 0.06f, 0.7f), ctx.Wall);
        LevelBuildContext.Block(meshes, "Front", new Vector3(0f, 0.15f, -0.31f), new Vector3(length - 0.2f, 0.5f, 0.02f), ctx.TrimFor(1));

        var desks = new List<ItemFillBarView>();
        for (var k = 0; k < reception.Desks; k++)
        {
            var x = (k - (reception.Desks - 1) / 2f) * DeskSpacing;
            LevelBuildContext.Block(meshes, "Screen" + k, new Vector3(x, 1.01f, 0.1f), new Vector3(0.45f, 0.3f, 0.05f), Screen);
            // Where a receptionist stands and the player naturally would: behind the counter, clear of it.
            var item = ItemShapes.Spot(meshes, "Desk" + k, new Vector3(x, 0f, DeskDepth));
            // From the game's camera the counter hides the ring's front half: it shows through, faintly.
            SpotMarks.On(item).Pad!.GetComponent<ShapeRenderer>()!.SeenThrough = true;
            desks.Add(ItemFillBarView.On(item, ItemType.ReceptionDesk, ItemShapes.FillBar(item.Transform)));
            place.Spot($"desk {k + 1}", item.Transform);
        }

        var line = LevelBuildContext.Node("Line", t, Vector3.Zero);
        var places = new List<GameObject>();
        for (var k = 0; k < reception.Line.Length; k++)
        {
            var spot = LevelBuildContext.Node("Place" + k, line.Transform, Vector3.Zero);
            spot.Transform.Position = new Vector3(reception.Line[k].X, 0f, reception.Line[k].Y);
            places.Add(spot);
            place.Spot($"line place {k + 1}", spot.Transform);
        }

        // Collected from the guests' side of the desk.
        place.Cash(new Vector3(length / 2f + 1.1f, 0f, -0.4f), -Vector2.UnitY);
        place.Buy(new Vector3(-length / 2f - 1.1f, 0f, -0.4f), "upgrade spot");
        return new Parts { Place = place, Desks = desks, Line = line, LinePlaces = places };
    }
}
