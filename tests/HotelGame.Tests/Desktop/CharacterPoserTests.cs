/*
 * Poses a figure and checks where its limbs end up, how animator state becomes a pose, and how far
 * a body reaches past its centre. Most tests call the Pose helper, which fills the shared _parts
 * array for a figure at the origin facing +Z, then read limb ends or corners from it. Since a new
 * pose overwrites _parts, values to compare across poses must be taken out first. The remaining
 * tests cover state names, PoseReader and the colour packed into an instance matrix.
 */
using System.Numerics;
using Game.Level.Loading;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.Render.Characters;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class CharacterPoserTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime is already current when
    /// the constructor makes its GameObject.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly PosedLimb[] _parts = new PosedLimb[CharacterPoser.PartCount];
    private readonly CharacterLook _look;

    public CharacterPoserTests() => _look = new GameObject("Figure").AddComponent<CharacterLook>();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Walking_swings_each_leg_against_the_other_and_the_arms_against_the_legs()
    {
        // About 0.147 s, a quarter of a cycle that repeats 1.7 times a second. A sine swing is
        // widest there, while at time 0 it would be zero and show no stride.
        var quarterStep = 0.25f / 1.7f;
        Pose(CharacterPose.Walk, quarterStep, 0f);

        var leftFoot = LimbEnd(CharacterPoser.LeftLeg);
        var rightFoot = LimbEnd(CharacterPoser.RightLeg);
        var leftHand = LimbEnd(CharacterPoser.LeftArm);
        Assert.True(MathF.Abs(leftFoot.Z - rightFoot.Z) > 0.3f, "the legs should be apart in the stride");
        // The figure stands at the origin, so opposite signs of Z mean one foot in front of the
        // body and one behind it.
        Assert.True(MathF.Sign(leftFoot.Z) != MathF.Sign(rightFoot.Z));
        Assert.True(MathF.Sign(leftHand.Z) == MathF.Sign(rightFoot.Z), "an arm swings with the opposite leg");
    }

    [Theory]
    [InlineData(CharacterPose.Idle)]
    [InlineData(CharacterPose.Walk)]
    public void The_carrying_layer_holds_both_arms_out_in_front(CharacterPose pose)
    {
        Pose(pose, 0.4f, 1f);

        foreach (var arm in new[] { CharacterPoser.LeftArm, CharacterPoser.RightArm })
        {
            var hand = LimbEnd(arm);
            Assert.True(hand.Z > 0.35f, $"{pose}: hand at {hand}, not in front");
            Assert.True(hand.Y > 1.0f, $"{pose}: hand at {hand}, hanging down");
        }
    }

    [Fact]
    public void A_sleeper_lies_flat_at_bed_height_with_the_head_towards_its_forward()
    {
        // The root is moved but not turned, so forward stays +Z. The offset of 5 is in both the
        // head's and the body's Z and cancels out in the comparison below.
        var root = Matrix4x4.CreateTranslation(3, 0, 5);
        CharacterPoser.Pose(root, _look, new PoseState(CharacterPose.Sleep, 0f, 0f), _parts);

        var head = _parts[CharacterPoser.Head].World.Translation;
        var body = _parts[CharacterPoser.Body].World.Translation;
        Assert.InRange(head.Y, 0.4f, 0.9f);
        Assert.InRange(body.Y, 0.4f, 0.9f);
        Assert.True(head.Z > body.Z + 0.3f);
        Assert.Equal(3f, head.X, 2);
    }

    [Fact]
    public void Sitting_lowers_the_body_and_points_the_legs_forward()
    {
        Pose(CharacterPose.Idle, 0f, 0f);
        // Copied out as a number before the next Pose call overwrites the array.
        var standing = _parts[CharacterPoser.Body].World.Translation.Y;
        Pose(CharacterPose.Sit, 0f, 0f);

        Assert.True(_parts[CharacterPoser.Body].World.Translation.Y < standing - 0.08f);
        Assert.True(LimbEnd(CharacterPoser.LeftLeg).Z > 0.35f);
    }

    [Fact]
    public void The_figure_follows_its_object_turn_and_scale()
    {
        _look.Scale = 2f;
        // A quarter turn about Y takes +Z to +X. The turn comes before the move, so the figure
        // spins about its own feet and then stands at X = 10; in the other order it would swing
        // round the world's origin.
        var root = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10, 0, 0);
        CharacterPoser.Pose(root, _look, new PoseState(CharacterPose.Idle, 0f, 0f), _parts);

        var head = _parts[CharacterPoser.Head].World.Translation;
        var leftEye = _parts[CharacterPoser.LeftEye].World.Translation;
        // At scale 2 this range stands for a head 1.3 to 1.5 high on a figure of scale 1.
        Assert.InRange(head.Y, 2.6f, 3.0f);
        Assert.True(leftEye.X > 10.2f, "a figure turned to +X looks along +X");
    }

    /// <summary>
    /// Names must match exactly; a wrong case, an unknown name or null falls back to Idle. The "7"
    /// guards against a plain Enum.TryParse, which accepts digits as an enum value.
    /// </summary>
    [Theory]
    [InlineData("Walk", CharacterPose.Walk)]
    [InlineData("Sit", CharacterPose.Sit)]
    [InlineData("Reception", CharacterPose.Reception)]
    [InlineData("walk", CharacterPose.Idle)]
    [InlineData("Dance", CharacterPose.Idle)]
    [InlineData("7", CharacterPose.Idle)]
    [InlineData(null, CharacterPose.Idle)]
    public void Animator_state_names_map_to_poses(string? name, CharacterPose expected) =>
        Assert.Equal(expected, PoseState.ParsePose(name));

    [Fact]
    public void A_body_under_its_character_shows_the_animator_of_the_character()
    {
        var character = new GameObject("Guest");
        var animator = character.AddComponent<Animator>();
        animator.AddState("Walk");
        animator.AddState("Sleep");
        // The animator sits on the parent, so reading the body has to find it further up the
        // hierarchy.
        var body = new GameObject("Body", true, character.Transform);
        body.AddComponent<CharacterLook>();

        // Adding states does not start one: until something is played, the pose is Idle although
        // Walk was added first.
        Assert.Equal(CharacterPose.Idle, PoseReader.Read(body, _runtime.Clock).Pose);

        animator.PlayInFixedTime("Sleep", 0, 0.75f);
        // The weight of layer 1 is what comes back as CarryWeight, separate from the pose played
        // on layer 0.
        animator.SetLayerWeight(1, 1f);
        var pose = PoseReader.Read(body, _runtime.Clock);

        Assert.Equal(CharacterPose.Sleep, pose.Pose);
        Assert.Equal(0.75f, pose.Time, 3);
        Assert.Equal(1f, pose.CarryWeight);
    }

    [Fact]
    public void An_instance_matrix_carries_its_colour_without_changing_the_placement()
    {
        var world = Matrix4x4.CreateScale(0.5f, 2f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1, 2, 3);

        var back = InstanceMatrix.Unpack(InstanceMatrix.Pack(world, new Color32(255, 0, 51, 128)), out var colour);

        // Compared without a tolerance, so packing must give back the same floats and not merely
        // close ones.
        Assert.Equal(world, back);
        // Colour bytes come back as fractions of 255: 51 / 255 is 0.2.
        Assert.Equal(new Vector4(1f, 0f, 0.2f, 128 / 255f), colour);
    }

    [Theory]
    [InlineData(CharacterPose.Walk, 0f)]
    [InlineData(CharacterPose.Walk, 1f)]
    [InlineData(CharacterPose.Idle, 0f)]
    [InlineData(CharacterPose.Idle, 1f)]
    [InlineData(CharacterPose.Carry, 1f)]
    public void A_figure_on_its_feet_reaches_no_further_than_a_wall_kept_clear_of_it_hides(CharacterPose pose, float carry)
    {
        // The walkable surface keeps a walker's centre this far from a wall's face; what reaches past it must stay
        // inside the wall's thickness.
        var hidden = LevelBuildContext.BodyClearance + LevelBuildContext.WallThickness;
        // Two seconds in steps of a sixtieth, so that the widest moment of a swing is not missed
        // between samples.
        for (var time = 0f; time < 2f; time += 1f / 60f)
        {
            Pose(pose, time, carry);
            for (var i = 0; i < _parts.Length; i++)
                foreach (var corner in Corners(_parts[i]))
                {
                    // Height is left out and the distance is taken from the figure's centre, so
                    // the result holds whichever way the figure is turned.
                    var reach = new Vector2(corner.X, corner.Z).Length();
                    Assert.True(reach <= hidden, $"{pose} at {time:0.00} s: part {i} reaches {reach:0.000} m out, past {hidden} m");
                }
        }
    }

    private static IEnumerable<Vector3> Corners(PosedLimb part)
    {
        var h = part.Size * 0.5f;
        // A plane is flat whatever its size says about Y.
        if (part.Kind == ShapeKind.Plane) h.Y = 0f;
        // The three low bits of k pick the sign on X, Y and Z, which gives the eight corners: k =
        // 5 is +X, -Y, +Z. World does not include the part's Size, so the half extents are applied
        // here first.
        for (var k = 0; k < 8; k++)
            yield return Vector3.Transform(new Vector3((k & 1) == 0 ? -h.X : h.X, (k & 2) == 0 ? -h.Y : h.Y, (k & 4) == 0 ? -h.Z : h.Z), part.World);
    }

    private void Pose(CharacterPose pose, float time, float carry) =>
        CharacterPoser.Pose(Matrix4x4.Identity, _look, new PoseState(pose, time, carry), _parts);

    /// <summary>The far end of a limb: its centre plus half its length along its own axis, away from the joint.</summary>
    private Vector3 LimbEnd(int index)
    {
        ref var part = ref _parts[index];
        // TransformNormal leaves out the translation but keeps any scale in World, so the axis
        // already has the figure's scale and must not be normalized.
        var axis = Vector3.TransformNormal(Vector3.UnitY, part.World);
        // Subtracted because the joint is at the limb's +Y end: an upright limb centred at height
        // 1.0 with a Size.Y of 0.6 ends at 0.7.
        return part.World.Translation - axis * part.Size.Y * 0.5f;
    }
}
