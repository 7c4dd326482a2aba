using System.Numerics;
using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Game.Level.Walls;
using Platform;

/// <summary>
/// What the shapes of the places share: the root at the entry's place and turn, the holder of the built look, the
/// three wall sets the place views know, the cash pile and the purchase spot under its badge. Each kind's builder
/// adds only what is its own; every spot made here is recorded for the check of the built level.
/// </summary>
public sealed class PlaceShape
{
    private readonly LevelSpotReach _reach;
    private GameObject? _wallsPurchased;
    private GameObject? _meshes;

    private PlaceShape(LevelBuildContext ctx, string entry, GameObject root, LevelSpotReach reach)
    {
        Ctx = ctx;
        Entry = entry;
        Root = root;
        _reach = reach;
    }

    /// <summary>A place named <paramref name="name"/> standing where <paramref name="at"/> puts it.</summary>
    public static PlaceShape Begin(LevelBuildContext ctx, Transform parent, string name, Placement at, string entry,
        LevelSpotReach reach = LevelSpotReach.Anywhere) =>
        new(ctx, entry, LevelBuildContext.Node(name, parent, new Vector3(at.At.X, 0f, at.At.Y), at.Yaw), reach);

    public LevelBuildContext Ctx { get; }

    /// <summary>The entry as messages name it, "room 3 (rooms[2])" say.</summary>
    public string Entry { get; }

    public GameObject Root { get; }

    public Transform Transform => Root.Transform;

    /// <summary>What shows once the place is built (furniture, fixtures), under "Meshes".</summary>
    public GameObject Meshes => _meshes ??= LevelBuildContext.Node("Meshes", Transform, Vector3.Zero);

    public ConstructionItemView? OutsideWalls { get; private set; }

    public GameObject? WallsHidden { get; private set; }

    public GameObject? WallsPurchased => _wallsPurchased;

    public EntityHudView? Hud { get; private set; }

    public ItemView? BuySpot { get; private set; }

    public CashPileView? CashPile { get; private set; }

    public ItemView? CashSpot { get; private set; }

    /// <summary>The walls that stand once the place is built and stay whatever its state.</summary>
    public void Outside(params (Vector2 From, Vector2 To)[] segments) => Outside(WallBuilder.Role.Built, segments);

    public void Outside(WallBuilder.Role role, params (Vector2 From, Vector2 To)[] segments) =>
        OutsideWalls = WallBuilder.Build(Ctx, Transform, "OutsideWalls", role, segments);

    /// <summary>The holder of the walls shown only once the place is bought; every child is one wall set.</summary>
    public Transform PurchasedHolder => (_wallsPurchased ??= LevelBuildContext.Node("WallsPurchased", Transform, Vector3.Zero)).Transform;

    public void Purchased(string name, Vector2 from, Vector2 to, WallBuilder.Role role = WallBuilder.Role.Built) =>
        WallBuilder.Build(Ctx, PurchasedHolder, name, from, to, role);

    /// <summary>The pale outline shown where the place will stand while it is not bought; it starts hidden.</summary>
    public void Outline(params (string Name, Vector2 From, Vector2 To)[] segments)
    {
        WallsHidden = LevelBuildContext.Node("WallsHidden", Transform, Vector3.Zero);
        var outline = LevelBuildContext.Node("Outline", WallsHidden.Transform, Vector3.Zero);
        var mesh = LevelBuildContext.Node("Lvl1", outline.Transform, Vector3.Zero);
        foreach (var (name, from, to) in segments) WallBuilder.Outline(mesh.Transform, name, from, to);
        // Nothing is built yet, so the outline starts hidden; the place's states show it once its area is bought.
        mesh.SetActive(false);
        ConstructionItemView.On(outline);
    }

    /// <summary>
    /// The cash pile at <paramref name="local"/> and, beside it toward <paramref name="side"/> (a unit step along
    /// local x or z), the spot where the player collects it, its reach clear of the stack.
    /// </summary>
    public void Cash(Vector3 local, Vector2 side)
    {
        CashPile = ItemShapes.CashPile(Transform, local);
        var extent = MathF.Abs(side.X) * CashPileView.HalfFootprint.X + MathF.Abs(side.Y) * CashPileView.HalfFootprint.Y;
        var beside = new Vector3(side.X, 0f, side.Y) * (extent + CashPileView.CollectClearance);
        var spot = ItemShapes.Spot(Transform, "CashSpot", local + beside);
        CashSpot = ItemView.On(spot, ItemType.CashPile);
        Ctx.Spot(Entry, "cash pile", spot.Transform, _reach);
    }

    /// <summary>The purchase (or upgrade) spot at <paramref name="local"/>, with the badge over it.</summary>
    public void Buy(Vector3 local, string what = "purchase spot")
    {
        var spot = ItemShapes.Spot(Transform, "BuySpot", local, pad: false);
        BuySpot = ItemView.On(spot, ItemType.BuyUpdate);
        Hud = BadgeShape.Build(spot.Transform);
        Ctx.Spot(Entry, what, spot.Transform, _reach);
    }

    /// <summary>Records a spot of the place someone must be able to walk to.</summary>
    public void Spot(string what, Transform at) => Spot(what, at.Position);

    public void Spot(string what, Vector3 position) => Ctx.Spot(Entry, what, position, _reach);

    /// <summary>A part a view needs; a shape that did not make it is refused at load, naming the entry.</summary>
    public T Require<T>(T? part, string what) where T : class =>
        part ?? throw new LevelFormatException(Ctx.File, Entry, $"its shape has no {what}");
}
