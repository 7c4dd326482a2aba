using System.Numerics;
using Platform;
using Platform.Navigation;

namespace Game.Level.Loading;

/// <summary>
/// Everything the shapes of one level share while it is built: its colours, how many hotel levels its walls
/// show, and the record of floors, obstacles and spots from which the built level is checked.
/// </summary>
public sealed class LevelBuildContext
{
    public const float WallThickness = 0.15f;
    public const float WallHeight = 1.2f;
    public const float OutlineHeight = 0.25f;

    /// <summary>Edge of a cell of the walkable surface: fine enough that doors stay open with walls kept clear.</summary>
    public const float NavCellSize = 0.125f;

    /// <summary>
    /// How far every walker's centre stays from a wall's face. A figure's shoulders reach about 0.36 m out and its
    /// hands, carrying, about 0.58 m: whatever passes the clearance goes into the wall's thickness and stays hidden.
    /// </summary>
    public const float BodyClearance = 0.43f;
    public const float FloorLift = 0.005f;

    public static readonly Color32 OutlineColour = Color32.FromHex("#CFCAC0");
    public static readonly Color32 Wood = Color32.FromHex("#B07A4A");
    public static readonly Color32 Linen = Color32.FromHex("#FAFAF7");
    public static readonly Color32 Porcelain = Color32.FromHex("#F4F6F6");
    public static readonly Color32 CabinBlue = Color32.FromHex("#CFE7F5");
    public static readonly Color32 CashGreen = Color32.FromHex("#5BBF4E");
    public static readonly Color32 Slate = Color32.FromHex("#2E3440");
    public static readonly Color32 Steel = Color32.FromHex("#A9B4BE");

    private readonly List<NavFootprint> _floors = new();
    private readonly List<(NavFootprint Footprint, int Area)> _areaFloors = new();
    private readonly List<NavFootprint> _blockers = new();
    private readonly List<NavFootprint> _hidingWalls = new();
    private readonly List<LevelSpot> _spots = new();

    public LevelBuildContext(LevelFile level)
    {
        Level = level;
        var look = level.Look;
        Ground = Color32.FromHex(look.Ground);
        Floor = Color32.FromHex(look.Floor);
        Corridor = Color32.FromHex(look.Corridor);
        Wall = Color32.FromHex(look.Wall);
        Trims = Parse(look.Trims);
        RoomLooks = Parse(look.RoomLooks);
        CabinLooks = Parse(look.CabinLooks);
    }

    public LevelFile Level { get; }

    public string File => Level.FileName;

    /// <summary>Wall variants each wall carries: one per hotel level the level can reach.</summary>
    public int WallVariants => Level.MaxLevels;

    public Color32 Ground { get; }
    public Color32 Floor { get; }
    public Color32 Corridor { get; }
    public Color32 Wall { get; }
    public Color32[] Trims { get; }
    public Color32[] RoomLooks { get; }
    public Color32[] CabinLooks { get; }

    public IReadOnlyList<NavFootprint> Floors => _floors;
    public IReadOnlyList<(NavFootprint Footprint, int Area)> AreaFloors => _areaFloors;
    public IReadOnlyList<NavFootprint> Blockers => _blockers;
    public IReadOnlyList<NavFootprint> HidingWalls => _hidingWalls;
    public IReadOnlyList<LevelSpot> Spots => _spots;

    public Color32 TrimFor(int level) => Trims[(Math.Max(1, level) - 1) % Trims.Length];

    /// <summary>A new child object at a local position and turn.</summary>
    public static GameObject Node(string name, Transform parent, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name, true, parent);
        go.Transform.LocalPosition = localPosition;
        if (yaw != 0f) go.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        return go;
    }

    /// <summary>A drawn shape on its own child object, centred at <paramref name="center"/>.</summary>
    public static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector3 center, Vector3 size,
        Color32 colour, bool isStatic = true, bool shadow = false)
    {
        var go = Node(name, parent, center);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = colour;
        shape.IsStatic = isStatic;
        shape.CastsShadow = shadow;
        return shape;
    }

    /// <summary>A box resting on the floor: <paramref name="center"/> is the middle of its base.</summary>
    public static ShapeRenderer Block(Transform parent, string name, Vector3 center, Vector3 size, Color32 colour,
        bool isStatic = true, bool shadow = false) =>
        Shape(parent, name, ShapeKind.Box, center + new Vector3(0f, size.Y * 0.5f, 0f), size, colour, isStatic, shadow);

    /// <summary>Makes <paramref name="on"/> block walkers over <paramref name="size"/>, and records it for the level check.</summary>
    /// <param name="clearance">How far walkers keep from it (<see cref="NavMeshObstacle.Clearance"/>); walls keep <see cref="BodyClearance"/>.</param>
    public NavMeshObstacle Obstacle(GameObject on, Vector2 size, Vector2 offset = default, bool checkedAsBuilt = true, float clearance = 0f)
    {
        var obstacle = on.AddComponent<NavMeshObstacle>();
        obstacle.Size = size;
        obstacle.Offset = offset;
        obstacle.Clearance = clearance;
        if (checkedAsBuilt) _blockers.Add(NavFootprint.FromTransform(on.Transform, size, offset).WithClearance(clearance));
        return obstacle;
    }

    /// <summary>Records a wall between areas: it blocks until both areas are bought.</summary>
    public NavMeshObstacle HidingObstacle(GameObject on, Vector2 size, bool checkedAsBuilt = true)
    {
        var obstacle = on.AddComponent<NavMeshObstacle>();
        obstacle.Size = size;
        obstacle.Clearance = BodyClearance;
        if (checkedAsBuilt) _hidingWalls.Add(NavFootprint.FromTransform(on.Transform, size, Vector2.Zero).WithClearance(BodyClearance));
        return obstacle;
    }

    public NavMeshFloor WalkableFloor(GameObject on, Vector2 size, int area)
    {
        var floor = on.AddComponent<NavMeshFloor>();
        floor.Size = size;
        var footprint = NavFootprint.FromTransform(on.Transform, size, Vector2.Zero);
        _floors.Add(footprint);
        _areaFloors.Add((footprint, area));
        return floor;
    }

    public void Spot(string entry, string what, Vector3 position, LevelSpotReach reach = LevelSpotReach.Anywhere) =>
        _spots.Add(new LevelSpot(entry, what, position, reach));

    public void Spot(string entry, string what, Transform at, LevelSpotReach reach = LevelSpotReach.Anywhere) =>
        Spot(entry, what, at.Position, reach);

    private static Color32[] Parse(string[] hex)
    {
        var colours = new Color32[hex.Length];
        for (var i = 0; i < hex.Length; i++) colours[i] = Color32.FromHex(hex[i]);
        return colours;
    }
}
