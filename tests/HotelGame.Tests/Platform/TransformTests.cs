/*
 * Pins down the conventions of Transform and Euler: which way yaw and pitch turn, how a child's
 * world pose comes from its parents, and what reparenting keeps. The tests build small trees of
 * GameObjects, set local or world values and compare the readings with vectors worked out by hand
 * or with the decomposed LocalToWorld matrix. Comparisons allow for rounding. A Runtime is made
 * current before each test and disposed after it.
 */
using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform;

public sealed class TransformTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Pitch stays within 30 degrees of level here. At 90 up or down, yaw and roll turn about the
    /// same axis and the three angles could not be recovered uniquely. Inputs are wrapped before
    /// comparing, since -30 is read back in its wrapped form.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(30, 45, 0)]
    [InlineData(10, 270, 20)]
    [InlineData(-30, 90, 5)]
    public void EulerAngles_round_trip(float x, float y, float z)
    {
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(x, y, z);
        var back = go.Transform.EulerAngles;
        Assert.Equal(Euler.Wrap(x), back.X, 2);
        Assert.Equal(Euler.Wrap(y), back.Y, 2);
        Assert.Equal(Euler.Wrap(z), back.Z, 2);
    }

    [Fact]
    public void Yaw_90_faces_plus_x_and_pitch_down_looks_down()
    {
        // Unturned, an object faces plus Z. A yaw of 90 brings that to plus X, and a positive
        // pitch tips it downwards.
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, go.Transform.Forward);
        go.Transform.EulerAngles = new Vector3(90, 0, 0);
        AssertNear(-Vector3.UnitY, go.Transform.Forward);
    }

    [Fact]
    public void Child_world_pose_follows_parent_and_reparenting_keeps_world_pose()
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child", true, parent.Transform);
        // Scale applies first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), yaw
        // 90 turns it to (2, 0, 0), and the parent's position brings it to (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));

        // By default SetParent keeps the world pose, so the parent's yaw of 90 has to move into
        // the child's own rotation.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
        Assert.Null(child.Transform.Parent);
    }

    /// <summary>
    /// The last name has no case of its own and runs as the default in the switch, as would any new
    /// name added here without a case.
    /// </summary>
    public static TheoryData<string> ChangesAbove => new()
    {
        "grandparent moves", "grandparent turns", "parent scales", "child moves", "child turns",
        "child goes under the other parent", "child is set free",
    };

    // World readings are kept until something changes: every change above or on the child must show in them,
    // checked against the matrix worked out afresh from the local poses.
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void A_world_reading_follows_a_change_made_through_any_transform_above(string change)
    {
        var grandparent = new GameObject("Grandparent");
        grandparent.Transform.Position = new Vector3(1, 2, 3);
        var parent = new GameObject("Parent", true, grandparent.Transform);
        parent.Transform.LocalPosition = new Vector3(0, 0, 2);
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(-4, 0, 0);
        other.Transform.EulerAngles = new Vector3(0, 45, 0);
        var child = new GameObject("Child", true, parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Reading all three values now fills whatever is kept, so a reading that is not refreshed
        // after the change would show up below. It also gives the final check something to differ
        // from.
        var before = (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale);

        switch (change)
        {
            case "grandparent moves": grandparent.Transform.Position += new Vector3(0, 0, 5); break;
            case "grandparent turns": grandparent.Transform.EulerAngles = new Vector3(0, 90, 0); break;
            case "parent scales": parent.Transform.LocalScale = new Vector3(3, 3, 3); break;
            case "child moves": child.Transform.LocalPosition = new Vector3(0, 1, 0); break;
            case "child turns": child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0); break;
            // With keepWorld false the local pose stays and the world pose changes. The default
            // would hold the world pose still, and the last assertion would fail.
            case "child goes under the other parent": child.Transform.SetParent(other.Transform, keepWorld: false); break;
            default: child.Transform.SetParent(null, keepWorld: false); break;
        }

        var world = child.Transform.LocalToWorld;
        Assert.True(Matrix4x4.Decompose(world, out var scale, out var rotation, out var position));
        AssertNear(position, child.Transform.Position);
        AssertNear(scale, child.Transform.LossyScale);
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // -1; its absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.9999f, $"{change}: rotation {child.Transform.Rotation}, expected {rotation}");
        Assert.NotEqual(before, (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new GameObject("A");
        var b = new GameObject("B", true, a.Transform);
        // B already hangs under A, so this would close a loop, and a walk up the parents would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, and the short way is 20 across zero. Exactly
    /// half a turn comes out as plus 180, and 720 is two full turns, so nothing is left.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, 270, 180)]
    [InlineData(0, 720, 0)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Euler.DeltaAngle(from, to), 3);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
