/*
 * Checks the camera's mapping between world points, screen pixels and rays, and the screen values
 * the host sets through the runtime's display. The constructor puts one camera with a 60-degree
 * view into a fresh current runtime, and tests move it or resize the display before projecting.
 * Points go out to the screen and back, and rays are met with the ground plane to compare how much
 * of it different screen shapes show. xUnit builds a new instance per case, so sizes and poses
 * don't leak between cases.
 */
using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Render;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime is already current when
    /// the camera's GameObject is created.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _camera.FieldOfView = 60f;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_point_ahead_lands_mid_screen_and_up_and_right_land_up_and_right()
    {
        var centre = _camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        // X and Y are pixels, half of the default 1280 x 720, while Z keeps the depth in world
        // units.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        var upRight = _camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(upRight.X > 640 && upRight.Y > 360);
        // The top edge of a 60-degree view at depth 10 is tan(30°) x 10 above the axis.
        var top = _camera.WorldToScreenPoint(new Vector3(0, MathF.Tan(MathF.PI / 6f) * 10f, 10));
        // Y grows upwards: a point 5.77 above the axis at depth 10 lands on 720, the top row, not
        // on 0.
        Assert.Equal(720f, top.Y, 2);
    }

    public static TheoryData<Vector3, Vector3, int, int> Poses => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), 1280, 720 },
        { new Vector3(3, 12, -8), new Vector3(50, 0, 0), 1280, 720 },
        { new Vector3(-4, 6, 2), new Vector3(35, 225, 0), 720, 1280 },
        { new Vector3(10, 1, 10), new Vector3(-10, 90, 5), 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_point(Vector3 position, Vector3 euler, int width, int height)
    {
        // The size comes first because the projections below depend on the screen's shape.
        _runtime.Display.SetSize(width, height);
        _camera.Transform.Position = position;
        _camera.Transform.EulerAngles = euler;
        var forward = _camera.Transform.Forward;
        var right = _camera.Transform.Right;
        var up = _camera.Transform.Up;
        foreach (var world in new[]
                 {
                     position + forward * 5f, position + forward * 20f + right * 3f - up * 2f,
                     position + forward * 1f + up * 0.3f,
                 })
        {
            var screen = _camera.WorldToScreenPoint(world);
            Assert.True(screen.Z > 0f);
            var back = _camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
            var ray = _camera.ScreenPointToRay(screen);
            // The dot product is the distance along the ray to the spot nearest the point, which
            // holds only for a direction of unit length. That spot must then be the point itself.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"the ray through {screen} misses {world}");
        }
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth() =>
        Assert.True(_camera.WorldToScreenPoint(new Vector3(0, 0, -3)).Z < 0f);

    [Fact]
    public void The_screen_defaults_to_1280_by_720_and_the_host_sets_size_and_safe_area()
    {
        Assert.Equal((1280, 720, ScreenOrientation.Landscape), (Screen.Width, Screen.Height, Screen.Orientation));
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 1280, 720), Screen.SafeArea);

        _runtime.Display.SetSize(1080, 2340, dpi: 400f);
        _runtime.Display.SetSafeArea(new System.Drawing.RectangleF(0, 100, 1080, 2400));

        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal(400f, Screen.Dpi);
        // The safe area asked for ends at 100 + 2400 = 2500, past the screen's 2340, so its height
        // is cut to 2240.
        Assert.Equal(new System.Drawing.RectangleF(0, 100, 1080, 2240), Screen.SafeArea);
        Assert.Equal(1080, _runtime.Ui.Screen.Width);
    }

    /// <summary>Metres of ground between the left and right edges of the screen, along its middle row.</summary>
    private float GroundAcross(int width, int height)
    {
        _runtime.Display.SetSize(width, height);
        float GroundX(float x)
        {
            var ray = _camera.ScreenPointToRay(new Vector2(x, height / 2f));
            // Solves origin.Y + t x direction.Y = 0 for t, so the ray must not run level with the
            // ground.
            return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y).X;
        }
        return GroundX(width) - GroundX(0f);
    }

    [Theory]
    [InlineData(600, 900)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    public void A_narrow_screen_pulls_the_camera_back_to_see_as_much_ground_across_as_a_wide_one(int width, int height)
    {
        _camera.FieldOfView = 40f;
        _camera.KeptAspect = 16f / 9f;
        _camera.Transform.Position = new Vector3(2f, 10f, -8f);
        _camera.Transform.EulerAngles = new Vector3(52f, 0f, 0f);
        var wide = GroundAcross(1280, 720);

        Assert.Equal(wide, GroundAcross(width, height), 2);
        // 1920 / 1080 equals 16 / 9, so the factor is 1 and the same width of ground is expected.
        Assert.Equal(wide * 1920f / 1080f / (16f / 9f), GroundAcross(1920, 1080), 2);
        // The middle of the screen still looks at the same spot of ground.
        _runtime.Display.SetSize(width, height);
        var middle = _camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f));
        var ground = middle.GetPoint(-middle.Origin.Y / middle.Direction.Y);
        // Looking 52 degrees down from a height of 10 meets the ground 10 / tan(52°) = 7.81 ahead,
        // at Z of about -0.19.
        Assert.True(Vector3.Distance(ground, new Vector3(2f, 0f, -8f + 10f / MathF.Tan(52f * MathF.PI / 180f))) < 1e-3f, $"{ground}");
    }
}
