/*
 * Builds the reception from a level's reception entry and hands back the objects it made. Build
 * lays out counter, desks, cash pile and upgrade spot in the root's local space, so the entry's
 * position and yaw move them together, while queue places use level coordinates. Standing points
 * are also registered with the level build context under the reception's name. The returned Parts
 * lets the caller reach the pieces without searching the hierarchy by name.
 */
using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// The reception: a counter with one desk every 1.6 m. Whoever serves stands behind it (local +Z) facing the
/// guests, who queue in front along the level's line; the cash pile and the upgrade spot sit at its two ends.
/// </summary>
public static class ReceptionShape
{
    /// <summary>
    /// Sets both the gap between desks and the counter's length, so the desks stay on the counter
    /// when it changes.
    /// </summary>
    public const float DeskSpacing = 1.6f;

    /// <summary>A lit slate blue: a switched-on screen, not a black hole in the desk.</summary>
    private static readonly Color32 Screen = Color32.FromHex("#4A5A70");

    /// <summary>
    /// Desks and LinePlaces keep the order of the entry's desk numbers and line points, so an index
    /// here matches the level data.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject MeshesHolder;
        public required List<(GameObject Item, GameObject FillBar)> Desks;
        public required GameObject Line;
        public required List<GameObject> LinePlaces;
        public required GameObject CashPile;
        public required GameObject CashPileMarker;
        public required GameObject CashSpot;
        public required GameObject BuySpot;
        public required GameObject Hud;
    }

    public static Parts Build(LevelBuildContext ctx, Transform parent, ReceptionEntry reception)
    {
        const string entry = LevelRules.ReceptionName;
        var root = LevelBuildContext.Node("Reception", parent, new Vector3(reception.At.X, 0f, reception.At.Y), reception.Yaw);
        var t = root.Transform;
        // Two desks give a 3.2 m counter; the pieces at its ends are placed from this length too.
        var length = reception.Desks * DeskSpacing;
        var meshes = LevelBuildContext.Node("Meshes", t, Vector3.Zero);
        var counter = LevelBuildContext.Block(meshes.Transform, "Counter", Vector3.Zero, new Vector3(length, 0.95f, 0.6f), LevelBuildContext.Wood, shadow: true);
        // The obstacle takes the counter body's 0.6 m depth, not the 0.7 m top that overhangs it.
        ctx.Obstacle(counter.GameObject, new Vector2(length, 0.6f));
        LevelBuildContext.Block(meshes.Transform, "Top", new Vector3(0f, 0.95f, 0f), new Vector3(length + 0.1f, 0.06f, 0.7f), ctx.Wall);
        LevelBuildContext.Block(meshes.Transform, "Front", new Vector3(0f, 0.15f, -0.31f), new Vector3(length - 0.2f, 0.5f, 0.02f), ctx.TrimFor(1));

        var desks = new List<(GameObject, GameObject)>();
        for (var k = 0; k < reception.Desks; k++)
        {
            // Centres the row on the root: three desks stand at -1.6, 0 and 1.6, two at -0.8 and
            // 0.8.
            var x = (k - (reception.Desks - 1) / 2f) * DeskSpacing;
            LevelBuildContext.Block(meshes.Transform, "Screen" + k, new Vector3(x, 1.01f, 0.1f), new Vector3(0.45f, 0.3f, 0.05f), Screen);
            var item = ItemShapes.Spot(meshes.Transform, "Desk" + k, new Vector3(x, 0f, 0.85f));
            var bar = ItemShapes.FillBar(item.Transform);
            desks.Add((item, bar));
            ctx.Spot(entry, $"desk {k + 1}", item.Transform, LevelSpotReach.FromStart);
        }

        var line = LevelBuildContext.Node("Line", t, Vector3.Zero);
        var places = new List<GameObject>();
        for (var k = 0; k < reception.Line.Length; k++)
        {
            var place = LevelBuildContext.Node("Place" + k, line.Transform, Vector3.Zero);
            // Line points are level coordinates, so Position is set after parenting; passing them
            // as a local position would shift and turn them with the reception.
            place.Transform.Position = new Vector3(reception.Line[k].X, 0f, reception.Line[k].Y);
            places.Add(place);
            ctx.Spot(entry, $"line place {k + 1}", place.Transform, LevelSpotReach.FromStart);
        }

        // With two desks this is x = 2.7, 1.1 m past the counter's end; the negative Z puts it on
        // the guests' side. The upgrade spot mirrors it at x = -2.7.
        var pilePosition = new Vector3(length / 2f + 1.1f, 0f, -0.4f);
        var (pile, marker) = ItemShapes.CashPile(t, pilePosition);
        var cashSpot = ItemShapes.Spot(t, "CashSpot", pilePosition);
        ctx.Spot(entry, "cash pile", cashSpot.Transform, LevelSpotReach.FromStart);
        var buy = ItemShapes.Spot(t, "BuySpot", new Vector3(-length / 2f - 1.1f, 0f, -0.4f));
        var hud = BadgeShape.Build(buy.Transform);
        ctx.Spot(entry, "upgrade spot", buy.Transform, LevelSpotReach.FromStart);
        return new Parts
        {
            Root = root, MeshesHolder = meshes, Desks = desks, Line = line, LinePlaces = places, CashPile = pile,
            CashPileMarker = marker, CashSpot = cashSpot, BuySpot = buy, Hud = hud,
        };
    }
}
