/*
 * Drives NavMeshAgent over a small floor with one wall and checks where it ends up. The
 * constructor builds the surface, floor and wall for each test; Agent adds a walker, and Walk runs
 * the runtime's frames at 60 per second so that it moves. Some tests send an agent to a
 * destination, some raise or remove obstacles along its way, and others move its transform
 * directly and check how the surface holds it. CloseTheGap shuts the one passage, for tests that
 * need the two halves fully apart.
 */
using System.Numerics;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Navigation;

/// <summary>
/// A 10 x 10 m floor split by a wall along x = 5 from z = 0 to z = 8, so the two halves meet only through the gap
/// at the top (z 8 to 10).
/// </summary>
public sealed class NavigationTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly GameObject _wall;

    public NavigationTests()
    {
        // The parent starts inactive so that the surface, floor and wall come alive together in
        // the SetActive call at the end, once their sizes and positions are set.
        var level = new GameObject("Level", false);
        // The bounds reach 1 m past the floor on each side, as the floor runs from 0 to 10.
        level.AddComponent<NavMeshSurface>().Configure(new Vector2(-1, -1), new Vector2(11, 11));
        var floor = new GameObject("Floor", true, level.Transform);
        floor.Transform.Position = new Vector3(5, 0, 5);
        floor.AddComponent<NavMeshFloor>().Size = new Vector2(10, 10);
        _wall = new GameObject("Wall", true, level.Transform);
        _wall.Transform.Position = new Vector3(5, 0, 4);
        // Centred on z = 4 with a length of 8, the wall covers z 0 to 8; its thickness covers x
        // 4.925 to 5.075.
        _wall.AddComponent<NavMeshObstacle>().Size = new Vector2(0.15f, 8);
        level.SetActive(true);
    }

    public void Dispose() => _runtime.Dispose();

    private NavMeshAgent Agent(Vector3 at, float speed = 3f)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    private void Walk(float seconds) => _runtime.Frames.RunSeconds(seconds, Frame);

    [Theory]
    [InlineData(1, 1, 3, 2)]
    [InlineData(1, 1, 8, 1)]
    [InlineData(8, 2, 2, 7.3)]
    [InlineData(2.5, 9.5, 9.6, 0.4)]
    public void An_agent_arrives_exactly_at_a_reachable_destination_and_stops(float sx, float sz, float dx, float dz)
    {
        var agent = Agent(new Vector3(sx, 0, sz));
        var destination = new Vector3(dx, 0, dz);
        Assert.True(agent.SetDestination(destination));
        // At 3 m/s, 12 seconds allow up to 36 m, well over the longest detour among the cases.
        Walk(12f);
        Assert.True(Vector3.Distance(destination, agent.Transform.Position) <= 0.05f);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        var stopped = agent.Transform.Position;
        Walk(0.5f);
        // Compared without tolerance, so an agent that still creeps after arriving fails.
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_walks_round_the_wall_through_the_gap_and_never_through_it()
    {
        var agent = Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(8, 0, 2));
        var highest = 0f;
        for (var i = 0; i < 60 * 12; i++)
        {
            _runtime.Frames.Step(Frame);
            var p = agent.Transform.Position;
            // Proves the agent really went up to the gap. At 3 m/s it covers 0.05 m per frame, so
            // it can't skip the 0.6 m wide band checked below between two frames.
            highest = MathF.Max(highest, p.Z);
            // Crossing x = 5 is only possible above the wall's end.
            if (MathF.Abs(p.X - 5f) < 0.3f) Assert.True(p.Z > 8f, $"walked into the wall at {p}");
        }
        Assert.True(highest > 8f);
        Assert.True(Vector3.Distance(new Vector3(8, 0, 2), agent.Transform.Position) <= 0.05f);
    }

    [Fact]
    public void A_path_is_pulled_straight_where_nothing_is_in_the_way()
    {
        var agent = Agent(new Vector3(1, 0, 1));
        agent.SetDestination(new Vector3(4, 0, 7));
        // Two corners are just the start and the destination, so the remaining distance must be
        // the straight line, here the root of 9 + 36, about 6.708.
        Assert.Equal(2, agent.Path.CornerCount);
        Assert.Equal(Vector3.Distance(new Vector3(1, 0, 1), new Vector3(4, 0, 7)), agent.RemainingDistance, 3);
    }

    /// <summary>
    /// In the first case x = 5.1 is already past the wall's face at 5.075, yet the expected point
    /// is 5.33: walkable ground starts some way off a wall. The other three lie beyond the floor
    /// and are expected at its edge or corner.
    /// </summary>
    [Theory]
    [InlineData(5.1, 4, 5.33, 4)]
    [InlineData(-3, 5, 0, 5)]
    [InlineData(5, 14, 5, 10)]
    [InlineData(12, -2, 10, 0)]
    public void A_destination_off_the_surface_becomes_the_nearest_walkable_point(float dx, float dz, float nearX, float nearZ)
    {
        var agent = Agent(new Vector3(6, 0, 5));
        Assert.True(agent.SetDestination(new Vector3(dx, 0, dz)));
        Walk(15f);
        var end = agent.Transform.Position;
        Assert.True(_runtime.Navigation.Surface!.Grid.IsWalkable(end));
        Assert.False(agent.HasPath);
        Assert.True(Vector2.Distance(new Vector2(nearX, nearZ), new Vector2(end.X, end.Z)) < 0.2f, $"stopped at {end}");
    }

    /// <summary>
    /// The gate covers z 7.9 to 10.1, overlapping the wall's end at 8 and the floor's edge at 10 by
    /// 0.1 m each, so no slit is left. It is returned so that a test can switch it off again.
    /// </summary>
    private GameObject CloseTheGap()
    {
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(5, 0, 9);
        gate.AddComponent<NavMeshObstacle>().Size = new Vector2(0.15f, 2.2f);
        return gate;
    }

    [Fact]
    public void Removing_a_wall_opens_the_way_at_once()
    {
        var blocker = CloseTheGap();
        var agent = Agent(new Vector3(2, 0, 5));
        var destination = new Vector3(8, 0, 5);
        agent.SetDestination(destination);
        // With no way across, SetDestination still gives a path, marked Partial, and the agent
        // must stay on its own half while following it.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Walk(6f);
        Assert.True(agent.Transform.Position.X < 5f, "the agent got across a closed wall");

        blocker.SetActive(false);
        // The destination isn't set again: the agent has to find the opened way by itself.
        Walk(8f);
        Assert.True(Vector3.Distance(destination, agent.Transform.Position) <= 0.05f);
    }

    [Fact]
    public void A_wall_shown_again_closes_the_way()
    {
        _wall.SetActive(false);
        var agent = Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(8, 0, 2));
        Assert.Equal(2, agent.Path.CornerCount);
        // No frame has run since the straight path was found, so the agent still stands at its
        // start holding a path through the wall, and must go round instead.
        _wall.SetActive(true);
        Walk(10f);
        var p = agent.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(8, 0, 2), p) <= 0.05f, $"ended at {p}");
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 0.6f)]
    [InlineData(1f, -0.6f)]
    [InlineData(40f, 3f)]
    public void Moving_the_transform_of_an_enabled_agent_slides_along_walls_and_never_crosses_them(float dirX, float dirZ)
    {
        CloseTheGap();
        var agent = Agent(new Vector3(4, 0, 4));
        _runtime.Frames.Step(Frame);
        // A push of 0.3 m per frame, whatever the direction. The case with dirX 40 ignores it and
        // jumps the full 40 m each frame, far past the wall, to show that a leap can't cross
        // either.
        var step = Vector3.Normalize(new Vector3(dirX, 0, dirZ)) * 0.3f;
        for (var i = 0; i < 60; i++)
        {
            agent.Transform.Position += dirX > 10 ? new Vector3(dirX, 0, dirZ) : step;
            _runtime.Frames.Step(Frame);
            Assert.True(agent.Transform.Position.X < 5f, $"crossed the wall to {agent.Transform.Position}");
        }
        var p = agent.Transform.Position;
        Assert.True(p.X > 4.5f, $"stopped short of the wall at {p}");
        // Checked only for pushes with a sideways part. For 0.6 that part is about 0.154 m per
        // frame, some 9 m over 60 frames, so an agent that sticks to the wall is easily told from
        // one that slides.
        if (MathF.Abs(dirZ) > 0.1f && dirX < 10) Assert.True(MathF.Abs(p.Z - 4f) > 1f, $"did not slide along the wall: {p}");
    }

    [Fact]
    public void A_disabled_agent_leaves_its_transform_alone()
    {
        var agent = Agent(new Vector3(4, 0, 4));
        _runtime.Frames.Step(Frame);
        agent.Enabled = false;
        // The move comes after switching off, and its target lies across the wall, so a correction
        // by the agent would show.
        agent.Transform.Position = new Vector3(6, 0, 4);
        _runtime.Frames.Step(Frame);
        Assert.Equal(new Vector3(6, 0, 4), agent.Transform.Position);
    }

    [Fact]
    public void A_move_into_a_wall_in_the_frame_the_agent_is_switched_off_is_still_kept_off_the_wall()
    {
        CloseTheGap();
        var agent = Agent(new Vector3(4.6f, 0, 4));
        _runtime.Frames.Step(Frame);
        // Here the order is the reverse of the test above: the move is made while the agent is
        // still enabled, so it has to be corrected although the agent is off by the time the frame
        // runs.
        agent.Transform.Position = new Vector3(5, 0, 4);
        agent.Enabled = false;
        _runtime.Frames.Step(Frame);

        Assert.True(_runtime.Navigation.Surface!.Grid.IsWalkable(agent.Transform.Position), $"left in the wall at {agent.Transform.Position}");
        Assert.True(agent.Transform.Position.X < 5f);
    }

    [Fact]
    public void An_agent_enabled_off_the_surface_is_put_on_it()
    {
        // Starts on the wall's centre line, where nothing is walkable, and may be shifted by less
        // than 0.6 m.
        var agent = Agent(new Vector3(5, 0, 4));
        _runtime.Frames.Step(Frame);
        var grid = _runtime.Navigation.Surface!.Grid;
        Assert.True(grid.IsWalkable(agent.Transform.Position));
        Assert.True(Vector3.Distance(new Vector3(5, 0, 4), agent.Transform.Position) < 0.6f);
    }
}
