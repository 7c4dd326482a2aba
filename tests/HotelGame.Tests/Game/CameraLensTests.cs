using System.Numerics;
using Game;
using Platform;
using Platform.UI;
using HotelGame.Desktop.Showroom;
using Xunit;

namespace HotelGame.Tests.Game;

/// <summary>The follow camera's lens, seen through its own projection as the player sees it.</summary>
public sealed class CameraLensTests : IDisposable
{
    private const float FigureHeight = 1.6f;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private Camera _camera;

    public CameraLensTests() => _camera = CameraRig.Build().Camera;

    public void Dispose() => _runtime.Dispose();

    // The showroom stands the game's figures side by side under the same lens, further back.
    private void LookThrough(string camera)
    {
        if (camera == "hotel") return;
        _runtime.Scenes.Add(ShowroomScene.Definition);
        var scene = _runtime.Scenes.LoadNow(0);
        _camera = scene.GetRoot(0).Transform.Find("Camera rig/Arm/Camera")!.GameObject.GetComponent<Camera>()!;
    }

    /// <summary>Where the ray through a screen pixel (from the bottom-left) meets the floor.</summary>
    private Vector3 FloorUnder(float x, float y)
    {
        var ray = _camera.ScreenPointToRay(new Vector2(x, y));
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    [Theory]
    [InlineData("hotel", 1280, 720, 0f, 0f)]
    [InlineData("hotel", 1280, 720, 1f, 0f)]
    [InlineData("hotel", 1280, 720, 0f, 1f)]
    [InlineData("hotel", 1280, 720, 1f, 1f)]
    [InlineData("hotel", 800, 1000, 0f, 0f)]
    [InlineData("hotel", 800, 1000, 1f, 0f)]
    [InlineData("hotel", 800, 1000, 0f, 1f)]
    [InlineData("hotel", 800, 1000, 1f, 1f)]
    [InlineData("showroom", 1280, 720, 0f, 0f)]
    [InlineData("showroom", 1280, 720, 1f, 1f)]
    public void A_figure_standing_in_a_screen_corner_leans_at_most_ten_degrees(string camera, int width, int height, float cornerX, float cornerY)
    {
        LookThrough(camera);
        _runtime.Display.SetSize(width, height);
        var feet = FloorUnder(cornerX * width, cornerY * height);
        var feetOnScreen = _camera.WorldToScreenPoint(feet);
        var headOnScreen = _camera.WorldToScreenPoint(feet + new Vector3(0f, FigureHeight, 0f));

        var lean = MathF.Atan2(MathF.Abs(headOnScreen.X - feetOnScreen.X), headOnScreen.Y - feetOnScreen.Y) * Euler.Rad2Deg;

        Assert.True(lean <= 10f, $"a figure at ({cornerX}, {cornerY}) of {width}x{height} leans {lean:0.0}°");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 900)]
    [InlineData(800, 1000)]
    public void The_long_lens_frames_as_much_ground_across_as_the_hotel_was_framed_for(int width, int height)
    {
        _runtime.Display.SetSize(width, height);
        var across = FloorUnder(width, height / 2f).X - FloorUnder(0f, height / 2f).X;
        // A 40° lens from 13 m, at 16:9, along the middle row.
        var framed = 2f * 13f * MathF.Tan(20f * Euler.Deg2Rad) * 16f / 9f;
        Assert.Equal(framed, across, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 900)]
    public void Badges_are_placed_where_the_camera_draws_their_point_on_a_narrow_screen_too(int width, int height)
    {
        _runtime.Display.SetSize(width, height);
        var world = FloorUnder(width * 0.3f, height * 0.7f) + new Vector3(0f, 2f, 0f);
        var drawn = _camera.WorldToScreenPoint(world);

        Assert.True(UiProjection.WorldToScreen(_camera, world, new Vector2(width, height), out var badge, out _));

        Assert.True(Vector2.Distance(new Vector2(drawn.X, drawn.Y), badge) < 0.5f, $"drawn at {drawn}, badge at {badge}");
    }
}
