/*
 * Runs a started hotel frame by frame and checks how the player turns, moves, animates and meets
 * spots and trigger zones while the stick is held. The tests share one pattern: hold the stick,
 * step once so the player enters its walk state, set the heading by hand, then measure what the
 * next frames do. That entry step has to come first, because a measurement needs a player that is
 * already walking and a heading that no earlier turn has touched. Each test starts and disposes
 * its own world, so no position or stick state carries over.
 */
using System.Numerics;
using Game.Level.Player.PlayerState;
using Platform;
using Xunit;

namespace HotelGame.Tests.Player;

/// <summary>
/// Expected yaws and distances follow from two rules visible in the first theory's numbers. A frame
/// turns the player by 10/60 of the angle still missing, and moves it by 4/60 m times the stick's
/// deflection times a facing factor of 1 - angle/90, not below 0. From 350 to 10 degrees the angle
/// is 20, so the yaw grows by 3.333 to 353.333 and the distance is 0.06667 * (1 - 20/90) = 0.05185.
/// </summary>
public sealed class PlayerWalkTests
{
    // One 1/60 s frame at the shipped speeds (4 m/s, turning factor 10), with the camera looking along yaw 0.
    [Theory]
    [InlineData(350f, 0.17364818f, 0.98480775f, 353.3333f, 0.05185f)] // target 10: turns through 0, not back through 180
    [InlineData(0f, 1f, 0f, 15f, 0f)] // 90 off the heading: turns on the spot
    [InlineData(0f, 0f, -1f, 30f, 0f)] // straight behind: turns, does not move
    [InlineData(0f, 0f, 1f, 0f, 0.06667f)] // ahead, full stick
    [InlineData(0f, 0f, 0.5f, 0f, 0.03333f)] // ahead, half stick: half the speed
    [InlineData(90f, 0f, 0f, 90f, 0f)] // touched without deflection: stands
    public void One_frame_of_steering_turns_toward_the_stick_and_walks_by_how_well_the_player_faces_it(
        float heading, float h, float v, float expectedYaw, float expectedDistance)
    {
        using var world = PlayerWorld.Start();
        world.Stick(h, v);
        world.Step();
        Assert.IsType<PlayerWalkState>(world.State);
        // Overwrites whatever turn the entry frame made, so the measured frame starts at exactly
        // the heading of the case.
        world.Face(heading);
        var before = world.Body.Position;

        world.Step();

        Assert.Equal(expectedYaw, world.Body.EulerAngles.Y, 0.01f);
        Assert.Equal(expectedDistance, Vector3.Distance(before, world.Body.Position), 0.0005f);
        Assert.Equal(0f, world.Body.Position.Y, 0.0001f);
        Assert.IsType<PlayerWalkState>(world.State);
    }

    [Fact]
    public void Steering_through_the_runtime_axis_walks_the_player_exactly_as_the_same_drag_does()
    {
        using var dragged = PlayerWorld.Start();
        dragged.Stick(0.6f, 0.8f);
        dragged.Step(90);
        // Taken before the release, since the release frame can still move the player; the steered
        // run is compared at the same point, after 90 frames.
        var byDrag = dragged.Body.Position;
        dragged.Release();
        dragged.Step();

        using var steered = PlayerWorld.Start();
        var axis = steered.World.Runtime.Steering;
        axis.Hold(0.6f, 0.8f);
        steered.Step(90);
        Assert.IsType<PlayerWalkState>(steered.State);
        // Compared without a tolerance: both inputs have to give identical values in all 90
        // frames, as a small difference in deflection would add up.
        Assert.Equal(byDrag, steered.Body.Position);
        axis.Release();
        steered.Step();

        Assert.IsType<PlayerIdleState>(steered.State);
        Assert.Equal(dragged.Body.Position, steered.Body.Position);
    }

    [Fact]
    public void The_frame_the_stick_is_released_still_moves_the_player_then_it_stands()
    {
        using var world = PlayerWorld.Start();
        world.Stick(0f, 1f);
        world.Step();
        world.Face(0f);
        world.Step();
        var before = world.Body.Position;

        world.Release();
        world.Step();

        // The walk still uses the last full deflection in this frame, so the player covers one
        // whole step of 4/60, about 0.0667 m, although the state is already idle afterwards.
        Assert.Equal(4f / 60f, Vector3.Distance(before, world.Body.Position), 0.0005f);
        Assert.IsType<PlayerIdleState>(world.State);
        Assert.False(world.Player.View.NavigationAgent.Enabled);
        var stopped = world.Body.Position;
        world.Step(10);
        Assert.Equal(stopped, world.Body.Position);
    }

    [Fact]
    public void Walking_follows_the_camera_heading()
    {
        using var world = PlayerWorld.Start();
        world.GameView.CameraController.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // Keeps the controller's own updates from turning the camera away from the 90 degrees just
        // set.
        world.GameView.CameraController.Enabled = false;
        world.Stick(0f, 1f);
        world.Step();
        world.Face(90f);
        var before = world.Body.Position;

        world.Step();

        var moved = world.Body.Position - before;
        // Yaw 90 points along +X, so a stick pushed straight up gives the whole step in X and none
        // in Z.
        Assert.Equal(4f / 60f, moved.X, 0.0005f);
        Assert.Equal(0f, moved.Z, 0.0005f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 1f)]
    public void Walking_shows_the_carrying_layer_only_while_rolls_are_carried(int rolls, float expectedWeight)
    {
        using var world = PlayerWorld.Start();
        world.Carry(rolls);
        world.Stick(0f, 1f);
        world.Step();

        var animator = world.Player.View.Animator;
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.Equal(expectedWeight, animator.GetLayerWeight(1));
        Assert.InRange(animator.GetStateTime(), 0f, 1f + 1f / 60f);
    }

    [Fact]
    public void Walking_over_a_cash_pile_collects_every_frame_and_ignores_other_spots()
    {
        using var world = PlayerWorld.Start();
        var bed = world.Spot(ItemType.Clean, duration: 5f);
        var pile = world.Spot(ItemType.CashPile);
        var bedEvents = 0;
        var pileEvents = 0;
        bed.PLAYER_ON_ITEM += _ => bedEvents++;
        pile.PLAYER_ON_ITEM += _ => pileEvents++;
        // A touch without deflection puts the player in the walk state but leaves it standing, so
        // it stays on both spots for all the frames counted below.
        world.Stick(0f, 0f);
        world.Step();
        Assert.IsType<PlayerWalkState>(world.State);

        world.Step(5);

        // The bed was registered first, so the search finds it and the walk ignores it: only a pile counts.
        Assert.Equal(0, pileEvents);
        world.GameManager.RemoveItem(bed);
        world.Step(5);
        Assert.Equal(5, pileEvents);
        Assert.Equal(0, bedEvents);
        // The log covers the whole run, so exactly five lines also show that the frames spent on
        // the bed wrote none.
        Assert.Equal(5, world.World.Log.Lines.Count(l => l.Text == "PLAYER IS ON ITEM STATE"));
        Assert.IsType<PlayerWalkState>(world.State);
    }

    [Fact]
    public void A_trigger_zone_in_the_players_way_notices_the_player_walking_in()
    {
        using var world = PlayerWorld.Start();
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 0.5f, 2f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var entered = new List<string>();
        trigger.TriggerEntered += other => entered.Add(other.Tag);
        world.Stick(0f, 1f);
        world.Step();
        world.Face(0f);

        // One second at 4 m/s is about 4 m, enough to carry the player through a zone centred at z
        // = 2.
        world.StepSeconds(1f);

        // A single entry is expected: entering is reported once for the pass, not once per frame
        // inside.
        Assert.Equal(new[] { "Player" }, entered);
    }
}
