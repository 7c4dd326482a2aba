using System.Numerics;
using Game.AutoPlay;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>A 10 x 10 m floor on which a wall along x = 5 (z 0 to 8) can be put up, leaving a gap at the top.</summary>
public sealed class BotWalkerTests : IDisposable
{
    private static readonly Vector3 From = new(1, 0, 1);
    private static readonly Vector3 To = new(9, 0, 1);

    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly NavMeshSurface _surface;
    private readonly GameObject _wall;

    public BotWalkerTests()
    {
        var level = new GameObject("Level", false);
        _surface = level.AddComponent<NavMeshSurface>();
        _surface.Configure(new Vector2(-1, -1), new Vector2(11, 11));
        var floor = new GameObject("Floor", true, level.Transform);
        floor.Transform.Position = new Vector3(5, 0, 5);
        floor.AddComponent<NavMeshFloor>().Size = new Vector2(10, 10);
        _wall = new GameObject("Wall", false, level.Transform);
        _wall.Transform.Position = new Vector3(5, 0, 4);
        _wall.AddComponent<NavMeshObstacle>().Size = new Vector2(0.15f, 8);
        level.SetActive(true);
    }

    public void Dispose() => _runtime.Dispose();

    private static float HighestZ(BotWalker walker, Vector3 from)
    {
        // The walker shows its path only by where it steers; follow it as a player would, a step a frame.
        var at = from;
        var highest = at.Z;
        for (var frame = 0; frame < 60 * 20 && walker.Step(at, 1f / 60f, out var direction); frame++)
        {
            at += new Vector3(direction.X, 0, direction.Y) * (3f / 60f);
            highest = MathF.Max(highest, at.Z);
        }
        return highest;
    }

    [Fact]
    public void A_walk_asked_again_from_the_same_point_after_a_wall_went_up_goes_round_the_wall()
    {
        var walker = new BotWalker();
        Assert.True(walker.Start(_surface, From, To));
        Assert.True(HighestZ(walker, From) < 1.5f);

        _wall.SetActive(true);
        _runtime.Frames.Run(1, 1f / 60f);
        Assert.True(walker.Start(_surface, From, To));

        // Through the gap at the top, not along the old straight line through the wall.
        Assert.True(HighestZ(walker, From) > 8f);
        Assert.Equal(To.X, walker.End.X, 0.01f);
    }

    [Fact]
    public void A_walk_asked_again_unchanged_is_walked_from_its_first_corner_again()
    {
        var walker = new BotWalker();
        Assert.True(walker.Start(_surface, From, To));
        walker.Step(To, 1f / 60f, out _);
        Assert.False(walker.IsWalking);

        Assert.True(walker.Start(_surface, From, To));

        Assert.True(walker.IsWalking);
        Assert.True(walker.Step(From, 1f / 60f, out var direction));
        Assert.True(direction.X > 0.9f);
    }
}
