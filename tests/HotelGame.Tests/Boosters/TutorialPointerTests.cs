using System.Numerics;
using Game;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The tutorial's arrows stay on screen at every window size, pointing the way to a place out of view.</summary>
public sealed class TutorialPointerTests
{
    private static PlayerWorld Fresh(int width, int height)
    {
        var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        world.World.Runtime.Ui.Screen.SetSize(width, height);
        // The reception step shows a moment after the hotel opens.
        world.StepSeconds(2f);
        return world;
    }

    private static Canvas ReceptionArrow() =>
        TutorialManagement.instance!.Arrows[TutorialManagement.ReceptionArrowIndex]!.GetComponentInChildren<Canvas>()!;

    private static void AssertInside(Canvas canvas, int width, int height)
    {
        var r = canvas.RectTransform.ScreenRect;
        Assert.True(canvas.IsVisible);
        Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width && r.Y + r.Height <= height,
            $"the arrow lies at {r.X:0},{r.Y:0} ({r.Width:0} x {r.Height:0}) on a {width} x {height} screen");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 900)]
    [InlineData(2560, 1440)]
    public void Regression_the_first_arrow_lies_inside_the_window_at_the_start(int width, int height)
    {
        using var world = Fresh(width, height);
        Assert.True(TutorialManagement.instance!.IsShown(TutorialManagement.ReceptionArrowIndex));
        AssertInside(ReceptionArrow(), width, height);
    }

    [Theory]
    [InlineData(1280, 720, 20f, 0f)]
    [InlineData(1280, 720, -20f, 0f)]
    [InlineData(800, 900, 0f, 20f)]
    [InlineData(1920, 1080, 0f, -20f)]
    public void An_arrow_whose_place_is_out_of_view_waits_at_the_edge_and_points_toward_it(int width, int height, float dx, float dz)
    {
        using var world = Fresh(width, height);
        var desk = world.GameManager.Reception!.Items[0].Transform.Position;
        world.Body.Position = desk + new Vector3(dx, 0f, dz);
        world.StepSeconds(1f);

        var canvas = ReceptionArrow();
        AssertInside(canvas, width, height);
        Assert.NotEqual(Vector2.Zero, canvas.TowardOffScreen);
        // The arrow points from where it waits to where the desk is seen, off the screen.
        var camera = global::Platform.Camera.Main!;
        Assert.True(UiProjection.WorldToScreen(camera, desk, new Vector2(width, height), out var seen, out _));
        var r = canvas.RectTransform.ScreenRect;
        var way = Vector2.Normalize(seen - new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        Assert.True(Vector2.Dot(way, canvas.TowardOffScreen) > 0.7f);
        var arrow = canvas.GameObject.GetComponentInParent<TutorialArrow>()!;
        Assert.Equal(TutorialArrow.SpriteToward(canvas.TowardOffScreen), arrow.Pointing);
    }
}
