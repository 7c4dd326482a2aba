/*
 * Pins down the camera conventions the renderer relies on, using points whose place on screen can
 * be worked out by hand. ViewProjection is built from position, rotation, field of view, aspect
 * and near and far distances, then asked for screen or clip coordinates. The last test passes its
 * matrix to Frustum and checks the culling of spheres and boxes. The cases fix a left-handed
 * world: looking along +Z, right is +X.
 */
using System.Numerics;
using HotelGame.Desktop.Render;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class ViewProjectionTests
{
    private const float Width = 1280, Height = 720;

    /// <summary>
    /// The right-hand point follows the turn: at yaw 90 the camera looks along +X and its right is
    /// -Z, hence (5, 0, -1). A mirrored projection or a reversed yaw would fail here.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> RightOfTheCamera => new()
    {
        // yaw, a point straight ahead, a point one metre to the camera's right of it
        { 0f, new Vector3(0, 0, 5), new Vector3(1, 0, 5) },
        { 90f, new Vector3(5, 0, 0), new Vector3(5, 0, -1) },
        { 180f, new Vector3(0, 0, -5), new Vector3(-1, 0, -5) },
        { 270f, new Vector3(-5, 0, 0), new Vector3(-5, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(RightOfTheCamera))]
    public void World_right_of_the_view_direction_shows_right_of_the_centre(float yaw, Vector3 ahead, Vector3 right)
    {
        var view = new ViewProjection(Vector3.Zero, Euler.ToQuaternion(0, yaw, 0), 40f, Width / Height, 0.3f, 100f);

        Assert.True(view.ToScreen(ahead, Width, Height, out var centre));
        Assert.True(view.ToScreen(right, Width, Height, out var side));
        Assert.Equal(Width / 2, centre.X, 1);
        Assert.Equal(Height / 2, centre.Y, 1);
        // The margin of ten pixels keeps rounding from passing for a real shift to the right.
        Assert.True(side.X > centre.X + 10, $"yaw {yaw}: {right} drew at x {side.X}, left of the centre");
        Assert.Equal(Height / 2, side.Y, 1);
    }

    [Fact]
    public void Up_is_up_on_screen_and_points_behind_the_camera_are_not_shown()
    {
        var view = new ViewProjection(Vector3.Zero, Quaternion.Identity, 40f, Width / Height, 0.3f, 100f);

        Assert.True(view.ToScreen(new Vector3(0, 1, 5), Width, Height, out var above));
        // Screen Y grows downwards, so a higher point has the smaller Y.
        Assert.True(above.Y < Height / 2);
        Assert.False(view.ToScreen(new Vector3(0, 0, -5), Width, Height, out _));
    }

    [Fact]
    public void A_camera_pitched_down_over_the_floor_sees_nearer_floor_lower_on_screen()
    {
        // From height 10 and 8 back, the origin lies about 51 degrees below the horizon, close to
        // the 52 degree pitch, so it draws near the centre. The point at z 4 lies about 40 degrees
        // down and draws above it.
        var camera = new Vector3(0, 10, -8);
        var view = new ViewProjection(camera, Euler.ToQuaternion(52, 0, 0), 40f, Width / Height, 0.3f, 100f);

        Assert.True(view.ToScreen(new Vector3(0, 0, 0), Width, Height, out var near));
        Assert.True(view.ToScreen(new Vector3(0, 0, 4), Width, Height, out var far));
        Assert.True(near.Y > far.Y);
        var ndcDepthNear = view.ToClip(new Vector3(0, 0, 0));
        var ndcDepthFar = view.ToClip(new Vector3(0, 0, 4));
        // Clip Z is comparable between points only after division by W.
        Assert.True(ndcDepthNear.Z / ndcDepthNear.W < ndcDepthFar.Z / ndcDepthFar.W, "depth must grow away from the camera");
    }

    /// <summary>
    /// The rows cover, in order: straight ahead, behind, far to the side, slightly to the side, and
    /// past the far distance of 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(4f, 0f, 10f, true)]
    [InlineData(0f, 0f, 150f, false)]
    public void Frustum_keeps_what_the_camera_sees(float x, float y, float z, bool seen)
    {
        var view = new ViewProjection(Vector3.Zero, Quaternion.Identity, 40f, Width / Height, 0.3f, 100f);
        var frustum = new Frustum(view.ViewProjectionMatrix);

        Assert.Equal(seen, frustum.SeesSphere(new Vector3(x, y, z), 0.5f));
        // The box has half-sides of 0.5, matching the sphere's radius, so one expected answer
        // serves both checks.
        Assert.Equal(seen, frustum.SeesBox(new Vector3(x, y, z) - new Vector3(0.5f), new Vector3(x, y, z) + new Vector3(0.5f)));
    }
}
