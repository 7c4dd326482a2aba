/*
 * Projects world points to the screen in two ways, through the renderer's ViewProjection and
 * through UiProjection, and requires the same pixel from both. A camera with the given pitch and
 * yaw looks at points around a spot 14 units ahead of it, which must be visible to both. The pairs
 * are compared to one decimal of a pixel, at landscape and portrait sizes.
 */
using System.Numerics;
using HotelGame.Desktop.Render;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class BadgePlacementTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(52f, 0f, 1280, 720)]
    [InlineData(55f, 45f, 1280, 720)]
    [InlineData(50f, 225f, 900, 1600)]
    public void Badges_the_UI_places_over_a_world_point_sit_where_the_renderer_draws_it(float pitch, float yaw, int width, int height)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(3f, 12f, -6f);
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = go.AddComponent<Camera>();
        var view = ViewProjection.Of(camera, width / (float)height);
        var ahead = go.Transform.Position + go.Transform.Forward * 14f;

        foreach (var offset in new[] { Vector3.Zero, new Vector3(2f, 0f, 1f), new Vector3(-3f, 1.5f, 2f) })
        {
            var world = ahead + offset;
            Assert.True(view.ToScreen(world, width, height, out var drawn));
            Assert.True(UiProjection.WorldToScreen(camera, world, new Vector2(width, height), out var badge, out _));
            Assert.Equal(drawn.X, badge.X, 1);
            // The UI counts Y up from the bottom and the renderer down from the top: a badge at
            // 500 in a 720 window is drawn at 220.
            Assert.Equal(drawn.Y, height - badge.Y, 1);
        }
    }
}
