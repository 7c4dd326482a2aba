using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render.Characters;

/// <summary>
/// Builds a figure from a few shapes standing on the origin and facing +Z, about 1.6 m tall, and poses it for an
/// animation state and time. Round body and head, box limbs: figures are drawn by the hundred, and every triangle
/// costs on software GL. Angles about X are negative forwards: a limb hanging down swings to the front.
/// </summary>
public static class CharacterPoser
{
    public const int PartCount = 9;
    public const int LeftLeg = 0, RightLeg = 1, Body = 2, Head = 3, Hair = 4, LeftEye = 5, RightEye = 6, LeftArm = 7, RightArm = 8;

    private const float HipHeight = 0.56f;
    private const float LegLength = 0.56f;
    private const float ArmLength = 0.5f;
    private const float CarryArmAngle = -76f;

    private static readonly Vector3 LegSize = new(0.17f, LegLength, 0.17f);
    private static readonly Vector3 BodySize = new(0.46f, 0.72f, 0.36f);
    private static readonly Vector3 HeadSize = new(0.38f, 0.38f, 0.38f);
    private static readonly Vector3 HairSize = new(0.41f, 0.25f, 0.41f);
    private static readonly Vector3 EyeSize = new(0.05f, 1f, 0.075f);
    private static readonly Vector3 ArmSize = new(0.13f, ArmLength, 0.13f);
    private static readonly Color32 EyeColor = Color32.FromHex("#2E3440");

    /// <summary>Writes the <see cref="PartCount"/> parts of a figure placed by <paramref name="root"/>.</summary>
    public static void Pose(in Matrix4x4 root, CharacterLook look, PoseState state, Span<PosedLimb> parts)
    {
        var a = Angles.For(state);
        var figure = Matrix4x4.CreateScale(look.Scale) * Lying(state.Pose) * root;
        var upper = Matrix4x4.CreateTranslation(0, a.Bob - a.Drop, 0) * Matrix4x4.CreateRotationY(a.Twist * Euler.Deg2Rad) * figure;

        Limb(parts, LeftLeg, ShapeKind.Box, LegSize, new Vector3(-0.1f, HipHeight - a.Drop, 0), a.LeftLeg, 0, figure, look.AccentColor);
        Limb(parts, RightLeg, ShapeKind.Box, LegSize, new Vector3(0.1f, HipHeight - a.Drop, 0), a.RightLeg, 0, figure, look.AccentColor);

        var breathe = Matrix4x4.CreateScale(1f, a.Breath, 1f);
        Set(parts, Body, ShapeKind.Capsule, BodySize, breathe * Matrix4x4.CreateTranslation(0, 0.88f, 0) * upper, look.BodyColor);
        var head = Matrix4x4.CreateRotationX(a.Nod * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(0, 1.4f + (a.Breath - 1f) * 0.4f, 0) * upper;
        Set(parts, Head, ShapeKind.Sphere, HeadSize, head, look.HeadColor);
        Set(parts, Hair, ShapeKind.Sphere, HairSize, Matrix4x4.CreateTranslation(0, 0.1f, -0.035f) * head, look.AccentColor);
        // Eyes are flat quads stood up to face forward: two triangles each instead of a box.
        var faceForward = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        Set(parts, LeftEye, ShapeKind.Plane, EyeSize, faceForward * Matrix4x4.CreateTranslation(-0.075f, 0.02f, 0.186f) * head, EyeColor);
        Set(parts, RightEye, ShapeKind.Plane, EyeSize, faceForward * Matrix4x4.CreateTranslation(0.075f, 0.02f, 0.186f) * head, EyeColor);

        var leftArm = Lerp(a.LeftArm, CarryArmAngle, state.CarryWeight);
        var rightArm = Lerp(a.RightArm, CarryArmAngle, state.CarryWeight);
        var spread = Lerp(a.Spread, -2f, state.CarryWeight);
        Limb(parts, LeftArm, ShapeKind.Box, ArmSize, new Vector3(-0.29f, 1.16f, 0), leftArm, -spread, upper, look.BodyColor);
        Limb(parts, RightArm, ShapeKind.Box, ArmSize, new Vector3(0.29f, 1.16f, 0), rightArm, spread, upper, look.BodyColor);
    }

    /// <summary>A limb hanging from <paramref name="pivot"/>, swung about X and spread sideways about Z (degrees).</summary>
    private static void Limb(Span<PosedLimb> parts, int index, ShapeKind kind, Vector3 size, Vector3 pivot, float swing, float spread,
        in Matrix4x4 parent, Color32 color)
    {
        var world = Matrix4x4.CreateTranslation(0, -size.Y * 0.5f + 0.04f, 0)
            * Matrix4x4.CreateRotationZ(spread * Euler.Deg2Rad)
            * Matrix4x4.CreateRotationX(swing * Euler.Deg2Rad)
            * Matrix4x4.CreateTranslation(pivot) * parent;
        Set(parts, index, kind, size, world, color);
    }

    private static void Set(Span<PosedLimb> parts, int index, ShapeKind kind, Vector3 size, in Matrix4x4 world, Color32 color)
    {
        ref var p = ref parts[index];
        p.Kind = kind;
        p.Size = size;
        p.World = world;
        p.Color = color;
    }

    /// <summary>A sleeper lies on its back at bed height, centred on its spot, head towards its forward.</summary>
    private static Matrix4x4 Lying(CharacterPose pose) => pose == CharacterPose.Sleep
        ? Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.62f, -0.8f)
        : Matrix4x4.Identity;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Joint angles in degrees and offsets in metres of one pose at one moment.</summary>
    private struct Angles
    {
        public float LeftLeg, RightLeg, LeftArm, RightArm, Spread, Twist, Nod, Bob, Drop, Breath;

        public static Angles For(PoseState state)
        {
            var t = state.Time;
            var a = new Angles { Breath = 1f + 0.018f * MathF.Sin(t * MathF.Tau * 0.4f), Spread = 5f };
            switch (state.Pose)
            {
                case CharacterPose.Walk:
                    var s = MathF.Sin(t * MathF.Tau * 1.7f);
                    a.LeftLeg = 32f * s;
                    a.RightLeg = -32f * s;
                    a.LeftArm = -28f * s;
                    a.RightArm = 28f * s;
                    a.Bob = 0.035f * MathF.Abs(MathF.Cos(t * MathF.Tau * 1.7f));
                    a.Breath = 1f;
                    break;
                case CharacterPose.Sleep:
                    a.Breath = 1f + 0.03f * MathF.Sin(t * MathF.Tau * 0.25f);
                    a.Spread = 8f;
                    break;
                case CharacterPose.Sit:
                case CharacterPose.Toilet:
                    a.LeftLeg = -85f;
                    a.RightLeg = -85f;
                    a.LeftArm = -30f;
                    a.RightArm = -30f;
                    a.Drop = 0.12f;
                    break;
                case CharacterPose.Clean:
                    var sweep = MathF.Sin(t * MathF.Tau * 1.4f);
                    a.LeftArm = -55f - 20f * sweep;
                    a.RightArm = -55f + 20f * sweep;
                    a.Twist = 10f * sweep;
                    a.Nod = 12f;
                    break;
                case CharacterPose.Reception:
                    var tap = MathF.Sin(t * MathF.Tau * 3f);
                    a.LeftArm = -68f + 7f * tap;
                    a.RightArm = -68f - 7f * tap;
                    a.Nod = 10f;
                    break;
                case CharacterPose.Carry:
                    a.LeftArm = CarryArmAngle;
                    a.RightArm = CarryArmAngle;
                    break;
                default:
                    var sway = MathF.Sin(t * MathF.Tau * 0.4f);
                    a.LeftArm = 3f * sway;
                    a.RightArm = -3f * sway;
                    break;
            }
            return a;
        }
    }
}
