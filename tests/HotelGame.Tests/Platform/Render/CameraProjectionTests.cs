using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Render;

[Collection(WorldCollection.Name)]
public sealed class CameraProjectionTests : IDisposable
{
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
        Assert.Equal(new Vector3(640, 360, 10), centre);
        var upRight = _camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(upRight.X > 640 && upRight.Y > 360);
        // The top edge of a 60-degree view at depth 10 is tan(30°) x 10 above the axis.
        var top = _camera.WorldToScreenPoint(new Vector3(0, MathF.Tan(MathF.PI / 6f) * 10f, 10));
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
        Assert.Equal(new System.Drawing.RectangleF(0, 100, 1080, 2240), Screen.SafeArea);
        Assert.Equal(1080, _runtime.Ui.Screen.Width);
    }
}
