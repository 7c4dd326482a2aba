using System.Numerics;
using Game;
using Game.Level.Loading;
using HotelGame.Desktop.Render.Characters;
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>
/// A scene that lays out every look side by side: each character look in every animation and with the carrying
/// layer, the furniture in the hotel palette, the wall trims of every hotel level, floor textures, cash and rolls,
/// every shape kind in every palette colour, moving and casting shadows, and the shipped hotels as their level files
/// build them.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";
    public const float ColumnStep = 2.05f;
    public const float RowStep = 1.7f;

    /// <summary>Where the shipped hotels begin, east of everything else; their grounds must not reach the showroom's floor.</summary>
    public const float HotelsStartX = 13f + LevelSceneBuilder.GroundMargin + 2f;

    /// <summary>The columns of figures: a pose and whether the carrying layer is on.</summary>
    public static readonly (CharacterPose Pose, bool Carrying, string Label)[] Columns =
    {
        (CharacterPose.Idle, false, "Idle"), (CharacterPose.Walk, false, "Walk"), (CharacterPose.Sleep, false, "Sleep"),
        (CharacterPose.Clean, false, "Clean"), (CharacterPose.Toilet, false, "Toilet"), (CharacterPose.Reception, false, "Reception"),
        (CharacterPose.Carry, false, "Carry"), (CharacterPose.Sit, false, "Sit"), (CharacterPose.Walk, true, "Walk+carry"),
        (CharacterPose.Idle, true, "Idle+carry"),
    };

    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>Where column <paramref name="c"/>, row <paramref name="r"/> of the figures stands.</summary>
    public static Vector3 FigureSpot(int c, int r) =>
        new((c - (Columns.Length - 1) * 0.5f) * ColumnStep, 0, r * RowStep);

    public static void Build(Scene scene)
    {
        var root = new GameObject("Showroom", false);
        var t = root.Transform;
        Floors(t);
        Figures(t);
        Furniture(t);
        ShapeSamples(t);
        AddCamera(t);
        // Over a figure away from the row names, which it would cover.
        ShowroomWidgets.Build(t.Find(ShowroomLooks.All[0].Name + " " + Columns[3].Label)!);
        root.SetActive(true);
        ShippedHotels();
    }

    /// <summary>
    /// The shipped hotels, built from their level files as the game builds them, side by side to the east of the
    /// figures: every facility kind in the look its level gives it.
    /// </summary>
    private static void ShippedHotels()
    {
        var x = HotelsStartX;
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(LevelLoader.Directory, $"hotel{n}.json");
            if (!File.Exists(path)) break;
            var level = LevelLoader.Load(path);
            LevelSceneBuilder.Bounds(level, out var min, out var max);
            var hotel = LevelSceneBuilder.Build(level);
            hotel.Name = $"Hotel {n}";
            hotel.Transform.Position = new Vector3(x - min.X, 0, -min.Y);
            // Apart by their grounds and a little more: two grounds in one plane would flicker where they overlap.
            x += max.X - min.X + 2f * LevelSceneBuilder.GroundMargin + 2f;
        }
    }

    private static void Floors(Transform t)
    {
        Props.Box(t, new Vector3(-13, -0.1f, -7), new Vector3(13, 0, 20), Props.Floor, "tiles");
        Props.Box(t, new Vector3(-13, 0, -1.2f), new Vector3(13, 0.005f, -0.6f), Props.Corridor, "wood");
        Props.Box(t, new Vector3(-10.5f, 0, 14.8f), new Vector3(-6.5f, 0.005f, 19.5f), Color32.FromHex("#C96F6F"), "carpet");
        Props.Box(t, new Vector3(9.5f, 0, 14.8f), new Vector3(12.8f, 0.005f, 19.5f), Color32.FromHex("#E6E9EF"), "checker");
        for (var level = 0; level < Props.LevelTrims.Length; level++)
        {
            var x = -12f + level * 6.2f;
            Props.Wall(t, new Vector3(x, 0, 19.8f), new Vector3(x + 5.6f, 0, 19.8f), Props.LevelTrims[level]);
        }
        Props.Wall(t, new Vector3(-12.9f, 0, 13f), new Vector3(-12.9f, 0, 19.8f), Props.LevelTrims[0], Color32.FromHex("#F3E3E8"));
        // A place not bought yet: pale low walls and nothing inside.
        var locked = Props.Locked;
        Props.Box(t, new Vector3(6.5f, 0, 15f), new Vector3(6.6f, 0.4f, 19f), locked);
        Props.Box(t, new Vector3(6.5f, 0, 15f), new Vector3(9.2f, 0.4f, 15.1f), locked);
        Props.Box(t, new Vector3(9.1f, 0, 15f), new Vector3(9.2f, 0.4f, 19f), locked);
    }

    private static void Figures(Transform t)
    {
        for (var r = 0; r < ShowroomLooks.All.Length; r++)
        {
            var look = ShowroomLooks.All[r];
            for (var c = 0; c < Columns.Length; c++)
            {
                var spot = FigureSpot(c, r);
                var column = Columns[c];
                if (column.Pose == CharacterPose.Sleep) Props.Bed(t, spot + new Vector3(0, 0, 0), look.Body.Lerp(Color32.White, 0.3f), r % 2 == 1);
                if (column.Pose is CharacterPose.Sit or CharacterPose.Toilet)
                    Props.Box(t, spot + new Vector3(-0.25f, 0, -0.05f), spot + new Vector3(0.25f, 0.33f, 0.3f), Props.Linen);
                var figure = new GameObject(look.Name + " " + column.Label, true, t);
                figure.Transform.LocalPosition = spot;
                figure.Transform.LocalEulerAngles = new Vector3(0, column.Pose == CharacterPose.Sleep ? 0f : 180f, 0);
                var l = figure.AddComponent<CharacterLook>();
                l.BodyColor = look.Body;
                l.HeadColor = look.Head;
                l.AccentColor = look.Accent;
                l.IsPlayer = look.Player;
                var pose = figure.AddComponent<DisplayPose>();
                pose.Pose = column.Pose;
                pose.CarryWeight = column.Carrying ? 1f : 0f;
                pose.TimeOffset = (r * 7 + c * 3) * 0.137f;
                if (column.Carrying) RollStack(figure.Transform, 3);
            }
        }
    }

    /// <summary>Rolls carried in front of the chest, one above the other.</summary>
    private static void RollStack(Transform figure, int count)
    {
        for (var i = 0; i < count; i++)
            Props.Shape(figure, "Carried roll", ShapeKind.Cylinder, new Vector3(0, 1.0f + i * 0.25f, 0.45f),
                new Vector3(0.22f, 0.24f, 0.22f), Props.Linen, false);
    }

    private static void Furniture(Transform t)
    {
        var z = 16.5f;
        Props.Bed(t, new Vector3(-11.5f, 0, z + 0.8f), Props.LevelTrims[0], false);
        Props.Bed(t, new Vector3(-9.8f, 0, z + 0.8f), Props.LevelTrims[1], true);
        Props.Bed(t, new Vector3(-8.1f, 0, z + 0.8f), Props.LevelTrims[2], false);
        Props.Desk(t, new Vector3(-5.2f, 0, z));
        Props.Desk(t, new Vector3(-5.2f, 0, z + 1.8f));
        Props.ToiletCabin(t, new Vector3(-2.4f, 0, z + 1.5f), false);
        Props.ToiletCabin(t, new Vector3(-1.1f, 0, z + 1.5f), true);
        Props.Shelf(t, new Vector3(1f, 0, z + 2.6f), 12);
        Props.Shelf(t, new Vector3(1f, 0, z + 1.1f), 5);
        Props.Elevator(t, new Vector3(4.2f, 0, z + 1.8f), Props.LevelTrims[3], 0f);
        Props.Elevator(t, new Vector3(11f, 0, z + 1.8f), Props.LevelTrims[2], 0.6f);
        CashPile(t, new Vector3(2.6f, 0, z - 1.2f), 14);
        CashPile(t, new Vector3(3.5f, 0, z - 1.2f), 5);
        for (var i = 0; i < 5; i++)
            Props.Shape(t, "Roll", ShapeKind.Cylinder, new Vector3(-3.6f + i * 0.3f, 0.12f, z - 1.5f), new Vector3(0.22f, 0.24f, 0.22f), Props.Linen);
        for (var i = 0; i < 3; i++)
        {
            var bill = Props.Shape(t, "Flying bill", ShapeKind.Box, new Vector3(6.6f + i * 0.8f, 1.2f + i * 0.3f, z - 1.4f),
                new Vector3(0.42f, 0.04f, 0.22f), Props.Cash, false, null, true);
            var spin = bill.AddComponent<Spin>();
            spin.DegreesPerSecond = 60f + i * 40f;
        }
    }

    private static void CashPile(Transform t, Vector3 at, int bills)
    {
        for (var i = 0; i < bills; i++)
        {
            var column = i % 4;
            var layer = i / 4;
            var p = at + new Vector3((column % 2) * 0.46f - 0.23f, 0.02f + layer * 0.045f, (column / 2) * 0.26f - 0.13f);
            var bill = Props.Shape(t, "Bill", ShapeKind.Box, p, new Vector3(0.42f, 0.04f, 0.22f), Props.Cash, false);
            bill.Transform.LocalEulerAngles = new Vector3(0, (i * 37) % 11 - 5, 0);
            Props.Shape(bill.Transform, "Band", ShapeKind.Box, new Vector3(0, 0.001f, 0), new Vector3(0.08f, 0.042f, 0.225f),
                Color32.FromHex("#E8F5E2"), false);
        }
    }

    private static void ShapeSamples(Transform t)
    {
        var colours = new[]
        {
            Props.Floor, Props.Corridor, Props.WallColor, Props.Wood, Props.Linen, Props.Cabin, Props.Cash, Props.Locked,
            Props.LevelTrims[0], Props.LevelTrims[1], Props.LevelTrims[2], Props.LevelTrims[3],
        };
        var kinds = new[] { ShapeKind.Box, ShapeKind.Cylinder, ShapeKind.Sphere, ShapeKind.Capsule, ShapeKind.Plane };
        for (var k = 0; k < kinds.Length; k++)
            for (var c = 0; c < colours.Length; c++)
            {
                var size = kinds[k] == ShapeKind.Capsule ? new Vector3(0.5f, 1f, 0.5f) : new Vector3(0.6f, 0.6f, 0.6f);
                var y = kinds[k] == ShapeKind.Plane ? 0.02f : size.Y * 0.5f;
                var p = new Vector3(-11.5f + c * 0.95f + (k % 2) * 0.3f, y, -6.3f + k * 0.95f);
                var moving = k == 2 && c % 3 == 0;
                var go = Props.Shape(t, kinds[k] + " sample", kinds[k], p + (moving ? new Vector3(0, 0.6f, 0) : Vector3.Zero), size,
                    colours[c], !moving, null, moving || kinds[k] == ShapeKind.Capsule);
                if (moving) go.AddComponent<Spin>();
            }
    }

    /// <summary>The ground the showroom shows: what a 40° lens showed from this far.</summary>
    public const float FramedDistance = 30f;

    // The game's lens and arm, so the figures lean as they do in the hotel.
    private static void AddCamera(Transform t)
    {
        var rig = new GameObject("Camera rig", true, t);
        // Right of the middle, so that the widgets panel in the lower right leaves the last column in view.
        rig.Transform.LocalPosition = new Vector3(3.8f, 0, 5.4f);
        CameraRig.AddArm(rig.Transform, FramedDistance);
    }
}
