using Game.Level.Loading;
using Game.Level.Loading.Shapes;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class SurroundingsTests
{
    [Theory]
    [InlineData("hotel1.json", -2.5f, 2.5f)]
    [InlineData("hotel2.json", -2.5f, 2.5f)]
    [InlineData(null, -1.5f, 1.5f)] // the fixture's front wall has no gap: a doorway of the default width at the spawn point
    public void The_entrance_is_the_gap_in_the_front_wall_the_spawn_point_faces(string? file, float left, float right)
    {
        var level = file == null ? LevelLoader.Parse(FixtureLevel.Json, "fixture.json") : LevelLoader.LoadShipped(file);
        SurroundingsShape.Footprint(level, out var min, out _);

        var (gapLeft, gapRight) = SurroundingsShape.Entrance(level, min.Y);

        Assert.Equal(left, gapLeft, 3);
        Assert.Equal(right, gapRight, 3);
    }
}
