/*
 * Builds furniture, elevators and walls as children of whatever transform the caller passes, with
 * every position relative to that parent. Each visible part comes from Shape, which makes one
 * object with one ShapeRenderer; Box is the shorthand that turns two corners into a centre and a
 * size, and the furniture methods place such parts around a spot at floor height. Nothing is
 * remembered between calls, so calls may come in any order; the palette fields are the only thing
 * shared, and the scene and the widgets read them too.
 */
using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>Builds furniture for the showroom out of shapes, in the palette of the look.</summary>
public static class Props
{
    public static readonly Color32 Floor = Color32.FromHex("#E9D8B4");
    public static readonly Color32 Corridor = Color32.FromHex("#D8C7A3");
    public static readonly Color32 WallColor = Color32.FromHex("#F6EEDF");
    public static readonly Color32 Wood = Color32.FromHex("#B07A4A");
    public static readonly Color32 Linen = Color32.FromHex("#FAFAF7");
    public static readonly Color32 Cabin = Color32.FromHex("#CFE7F5");
    public static readonly Color32 Cash = Color32.FromHex("#5BBF4E");
    public static readonly Color32 Locked = Color32.FromHex("#CFCAC0");
    public static readonly Color32 Steel = Color32.FromHex("#A9B4BF");
    /// <summary>
    /// The scene and the widgets reach entries 0 to 3 by fixed index, so the array must keep at
    /// least four; the scene also builds one wall segment per entry.
    /// </summary>
    public static readonly Color32[] LevelTrims =
    {
        Color32.FromHex("#3FA7A0"), Color32.FromHex("#E2725B"), Color32.FromHex("#3D63C9"), Color32.FromHex("#D9A441"),
    };

    /// <summary>
    /// The position is the centre of the shape, not its base, so a part standing on the floor needs
    /// half its height as y. Shapes are static and cast no shadow unless told otherwise; the scene
    /// passes false for isStatic on whatever it spins.
    /// </summary>
    public static GameObject Shape(Transform parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color32 color,
        bool isStatic = true, string? texture = null, bool shadow = false)
    {
        var go = new GameObject(name, true, parent);
        go.Transform.LocalPosition = position;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;
        shape.IsStatic = isStatic;
        shape.Texture = texture;
        shape.CastsShadow = shadow;
        return go;
    }

    /// <summary>
    /// Each coordinate of min must be below that of max, since the size is their plain difference
    /// and would turn negative otherwise. Corners (-0.5, 0, -1) and (0.5, 0.3, 1) give centre (0,
    /// 0.15, 0) and size (1, 0.3, 2).
    /// </summary>
    public static void Box(Transform parent, Vector3 min, Vector3 max, Color32 color, string? texture = null) =>
        Shape(parent, "Box", ShapeKind.Box, (min + max) * 0.5f, max - min, color, true, texture);

    /// <summary>A bed 1 × 2 m with its head to +Z; a used bed has a rumpled, darker blanket.</summary>
    public static void Bed(Transform parent, Vector3 at, Color32 blanket, bool used)
    {
        Box(parent, at + new Vector3(-0.5f, 0, -1f), at + new Vector3(0.5f, 0.3f, 1f), Wood);
        Box(parent, at + new Vector3(-0.5f, 0, 0.92f), at + new Vector3(0.5f, 0.75f, 1.05f), Wood);
        Box(parent, at + new Vector3(-0.46f, 0.3f, -0.95f), at + new Vector3(0.46f, 0.45f, 0.95f), Linen);
        Box(parent, at + new Vector3(-0.36f, 0.45f, 0.5f), at + new Vector3(0.36f, 0.56f, 0.85f), Linen);
        var cover = used ? blanket.Lerp(Color32.Black, 0.25f) : blanket;
        // The blanket starts below the mattress top (0.38 against 0.45) and is 0.02 wider on each
        // side, so it wraps the mattress instead of sharing faces with it; it ends at z 0.35,
        // short of the pillow at 0.5.
        Box(parent, at + new Vector3(-0.48f, 0.38f, -0.97f), at + new Vector3(0.48f, 0.5f, 0.35f), cover);
        if (!used) return;
        // The two lumps start at y 0.5, exactly the top of the blanket, so a change to the
        // blanket's height has to move them too.
        Box(parent, at + new Vector3(-0.3f, 0.5f, -0.6f), at + new Vector3(0.1f, 0.57f, -0.2f), cover);
        Box(parent, at + new Vector3(0.05f, 0.5f, -0.1f), at + new Vector3(0.4f, 0.56f, 0.2f), cover);
    }

    public static void Desk(Transform parent, Vector3 at)
    {
        Box(parent, at + new Vector3(-0.9f, 0, -0.35f), at + new Vector3(0.9f, 0.9f, 0.35f), Wood);
        // The top overhangs the body by 0.05 on all sides and ends at 0.96, the height at which
        // both objects on the desk begin.
        Box(parent, at + new Vector3(-0.95f, 0.9f, -0.4f), at + new Vector3(0.95f, 0.96f, 0.4f), Wood.Lerp(Color32.White, 0.25f));
        Box(parent, at + new Vector3(-0.3f, 0.96f, 0.0f), at + new Vector3(0.2f, 1.3f, 0.05f), Color32.FromHex("#3B4252"));
        Box(parent, at + new Vector3(0.45f, 0.96f, -0.15f), at + new Vector3(0.6f, 1.05f, 0.05f), Color32.FromHex("#D9A441"));
    }

    /// <summary>A toilet cabin 1.2 m square, opening to -Z; the door stands open or closed.</summary>
    public static void ToiletCabin(Transform parent, Vector3 at, bool open)
    {
        Box(parent, at + new Vector3(-0.6f, 0, -0.6f), at + new Vector3(-0.54f, 1.5f, 0.6f), Cabin);
        Box(parent, at + new Vector3(0.54f, 0, -0.6f), at + new Vector3(0.6f, 1.5f, 0.6f), Cabin);
        Box(parent, at + new Vector3(-0.6f, 0, 0.54f), at + new Vector3(0.6f, 1.5f, 0.6f), Cabin);
        Shape(parent, "Bowl", ShapeKind.Cylinder, at + new Vector3(0, 0.22f, 0.2f), new Vector3(0.4f, 0.44f, 0.5f), Linen);
        Box(parent, at + new Vector3(-0.2f, 0.3f, 0.42f), at + new Vector3(0.2f, 0.75f, 0.54f), Linen);
        Shape(parent, "Roll", ShapeKind.Cylinder, at + new Vector3(0.45f, 0.8f, 0.2f), new Vector3(0.12f, 0.11f, 0.12f), Linen);
        // This empty object is the hinge: it sits at the front edge of the left wall, and the
        // panel hangs from it with its centre half a width (0.54) away. Turning the hinge
        // therefore swings the panel about its edge rather than its middle; closed, it spans -0.54
        // to 0.54, the gap between the side walls.
        var door = new GameObject("Door", true, parent);
        door.Transform.LocalPosition = at + new Vector3(-0.54f, 0, -0.6f);
        door.Transform.LocalEulerAngles = new Vector3(0, open ? -100f : 0f, 0);
        Shape(door.Transform, "Panel", ShapeKind.Box, new Vector3(0.54f, 0.78f, 0), new Vector3(1.08f, 1.45f, 0.05f), Cabin.Lerp(Color32.FromHex("#3D63C9"), 0.15f));
    }

    public static void Shelf(Transform parent, Vector3 at, int rolls)
    {
        Box(parent, at + new Vector3(-0.7f, 0, -0.25f), at + new Vector3(-0.64f, 1.6f, 0.25f), Wood);
        Box(parent, at + new Vector3(0.64f, 0, -0.25f), at + new Vector3(0.7f, 1.6f, 0.25f), Wood);
        for (var level = 0; level < 3; level++)
        {
            var y = 0.1f + level * 0.55f;
            Box(parent, at + new Vector3(-0.7f, y, -0.25f), at + new Vector3(0.7f, y + 0.05f, 0.25f), Wood);
            // Rolls fill the boards from the bottom up, four to a board, so 5 rolls put four on
            // the lowest and one on the next. The three boards hold 12, and a larger count draws
            // no more. A roll's centre is 0.17 above y: 0.05 of board plus half its height of
            // 0.24.
            for (var i = 0; i < 4 && level * 4 + i < rolls; i++)
                Shape(parent, "Roll", ShapeKind.Cylinder, at + new Vector3(-0.45f + i * 0.3f, y + 0.17f, 0),
                    new Vector3(0.22f, 0.24f, 0.22f), Linen);
        }
    }

    /// <summary>An elevator with its doors apart by <paramref name="opening"/> metres on each side.</summary>
    public static void Elevator(Transform parent, Vector3 at, Color32 trim, float opening)
    {
        Box(parent, at + new Vector3(-1.2f, 0, 0.8f), at + new Vector3(1.2f, 2.6f, 1f), WallColor);
        Box(parent, at + new Vector3(-1.2f, 0, -0.1f), at + new Vector3(-0.85f, 2.6f, 0.8f), WallColor);
        Box(parent, at + new Vector3(0.85f, 0, -0.1f), at + new Vector3(1.2f, 2.6f, 0.8f), WallColor);
        Box(parent, at + new Vector3(-1.2f, 2.3f, -0.12f), at + new Vector3(1.2f, 2.6f, 0.8f), trim);
        Box(parent, at + new Vector3(-0.85f, 0.01f, -0.05f), at + new Vector3(0.85f, 0.03f, 0.8f), Steel.Lerp(Color32.Black, 0.2f));
        Shape(parent, "Light", ShapeKind.Sphere, at + new Vector3(0, 2.45f, -0.14f), new Vector3(0.16f, 0.16f, 0.08f), Color32.FromHex("#FFE9A8"));
        // Each door is 0.84 wide and centred 0.42 from the middle, so at opening 0 the inner edges
        // meet at x 0; an opening of 0.6 leaves a gap of 1.2.
        Shape(parent, "DoorL", ShapeKind.Box, at + new Vector3(-0.42f - opening, 1.15f, -0.04f), new Vector3(0.84f, 2.3f, 0.06f), Steel, false);
        Shape(parent, "DoorR", ShapeKind.Box, at + new Vector3(0.42f + opening, 1.15f, -0.04f), new Vector3(0.84f, 2.3f, 0.06f), Steel, false);
    }

    /// <summary>A wall segment with a coloured trim along its top.</summary>
    public static void Wall(Transform parent, Vector3 from, Vector3 to, Color32 trim, Color32? body = null)
    {
        const float thickness = 0.15f, height = 1.2f;
        // The two ends must differ, as a zero vector has no direction to look along. They should
        // also share one height, or the wall tilts with the line between them.
        var dir = to - from;
        var length = dir.Length();
        var go = new GameObject("Wall", true, parent);
        go.Transform.LocalPosition = (from + to) * 0.5f;
        go.Transform.LocalRotation = Euler.LookRotation(dir);
        // The length goes on the z axis because the rotation points the object's local +Z from one
        // end to the other.
        Shape(go.Transform, "Body", ShapeKind.Box, new Vector3(0, height * 0.5f, 0), new Vector3(thickness, height, length), body ?? WallColor);
        // The trim is 0.06 high and centred 0.03 above the body, so it rests on the top; the extra
        // 0.02 makes it stand out by 0.01 on every side.
        Shape(go.Transform, "Trim", ShapeKind.Box, new Vector3(0, height + 0.03f, 0), new Vector3(thickness + 0.02f, 0.06f, length + 0.02f), trim);
    }
}
