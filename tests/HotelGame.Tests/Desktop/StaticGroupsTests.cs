using System.Numerics;
using HotelGame.Desktop.Render;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class StaticGroupsTests
{
    private const int Tiles = 1;

    [Fact]
    public void The_ground_is_drawn_after_the_floor_over_it_even_when_grouped_with_a_strip_smaller_than_the_floor()
    {
        // As in a hotel: a plain strip of pavement, a tiled floor, and the plain ground under everything. Drawn first,
        // the ground would be shaded under the whole floor only to be painted over.
        var shapes = new[]
        {
            Plane(new Vector3(20f, 0f, 5f), -0.015f, TextureLibrary.Plain),
            Plane(new Vector3(16f, 0f, 16f), 0.005f, Tiles),
            Plane(new Vector3(60f, 0f, 60f), -0.03f, TextureLibrary.Plain),
            Box(new Vector3(1f, 1f, 1f)),
        };

        var plan = StaticGroups.Plan(shapes);

        var drawn = new List<int>();
        foreach (var group in plan) drawn.AddRange(group.Members);
        Assert.Equal(new[] { 3, 1, 0, 2 }, drawn);
        Assert.Equal(3, plan.Count);
    }

    private static StaticShape Plane(Vector3 size, float height, int texture) =>
        new(ShapeKind.Plane, size, Matrix4x4.CreateTranslation(0f, height, 0f), Color32.White, texture, false);

    private static StaticShape Box(Vector3 size) =>
        new(ShapeKind.Box, size, Matrix4x4.CreateTranslation(2f, 0.5f, 2f), Color32.White, TextureLibrary.Plain, false);
}
