/*
 * Checks the player's body in a running game world: where it spawns, what happens to it when the
 * hotel is left, where carried rolls sit, which sound each state plays and how far it can walk.
 * Each test starts its own PlayerWorld, steers it through the stick or by switching state, and
 * steps frames by hand. Results are read from the live objects, the stored values and the log.
 */
using System.Numerics;
using Game;
using Game.Level.Player.PlayerState;
using Game.States;
using Platform;
using Xunit;

namespace HotelGame.Tests.Player;

public sealed class PlayerBodyTests
{
    [Fact]
    public void The_play_state_spawns_the_player_at_the_origin_facing_the_camera_and_idle()
    {
        using var world = PlayerWorld.Start();

        Assert.Equal(Vector3.Zero, world.Body.Position);
        // The yaw goes through a rotation and back to degrees, so it is compared with a small
        // tolerance.
        Assert.Equal(180f, world.Body.EulerAngles.Y, 0.01f);
        Assert.IsType<PlayerIdleState>(world.State);
        Assert.Same(world.Player.View, PlayerView.Instance);
        Assert.Same(world.Body, world.GameView.CameraController.Target);
        Assert.True(world.GameView.CameraController.Enabled);
        Assert.True(world.Joystick.Enabled);
        var volume = world.Player.View.GetComponent<Collider>()!;
        Assert.True(volume.CompareTag("Player"));
        Assert.False(volume.IsTrigger);
        Assert.True(world.Player.View.LocalTransform.GameObject.GetComponent<CharacterLook>()!.IsPlayer);
        Assert.Empty(world.GameManager.Model.Inventories);
    }

    [Fact]
    public void Leaving_the_hotel_destroys_the_player_and_ends_its_state()
    {
        using var world = PlayerWorld.Start();
        var player = world.Player;
        // The view is kept from before the switch, because the player that world.Player returns
        // may be a new one later.
        var view = player.View;

        world.World.StartBehaviour.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
        // Counted after the switch, so the exception check below looks only at lines written
        // during the two seconds that follow.
        var lines = world.World.Log.Lines.Count;
        world.StepSeconds(2f);

        Assert.True(view.IsDestroyed);
        Assert.NotSame(player, world.GameManager.Player);
        // By now a new player has been spawned: the camera follows the current body, and that
        // player is idle.
        Assert.Same(world.Body, world.GameView.CameraController.Target);
        Assert.IsType<PlayerIdleState>(world.State);
        Assert.DoesNotContain(world.World.Log.Lines.Skip(lines), l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// The height is the slot times 0.45, so slot 3 gives 3 x 0.45 = 1.35, and slot 0 lies on the
    /// holder itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.45f)]
    [InlineData(3, 1.35f)]
    public void Each_carried_roll_sits_0_45_above_the_one_below(int slot, float above)
    {
        using var world = PlayerWorld.Start();
        var holder = world.Player.View.InventoryPosition;

        var position = world.Player.GetInventoryPosition(slot);

        Assert.Equal(holder.X, position.X);
        Assert.Equal(holder.Z, position.Z);
        Assert.Equal(above, position.Y - holder.Y, 0.0001f);
    }

    /// <summary>
    /// A null clip means that no clip name is checked; the pause row only expects the sound object
    /// to be off.
    /// </summary>
    [Theory]
    [InlineData("walk", "walking", true)]
    [InlineData("clean", "cleaning", true)]
    [InlineData("reception", "reception", true)]
    [InlineData("pause", null, false)]
    public void Each_state_has_its_sound_and_the_others_are_silent(string state, string? clip, bool playing)
    {
        using var world = PlayerWorld.Start();
        // The 30 s duration keeps the work from finishing before the checks. The walk and pause
        // rows get a Clean spot too, but leave idle without waiting for the second tick.
        var spot = world.Spot(state == "reception" ? ItemType.ReceptionDesk : ItemType.Clean, duration: 30f);
        switch (state)
        {
            // A stick that is held without any deflection is enough to enter the walk state.
            case "walk": world.Stick(0f, 0f); world.Step(); break;
            case "pause": world.Player.SwitchToState(new PlayerPauseState()); break;
            default: world.StepPastSecondTick(); break;
        }

        var sound = world.Player.View.StateSound;
        Assert.Equal(playing, sound.GameObject.ActiveSelf);
        Assert.Equal(playing, sound.IsPlaying);
        if (clip != null) Assert.Equal(clip, sound.Clip!.Name);
        // Only the cleaning row expects the stored flag to be 1; in the other states it reads 0.
        Assert.Equal(state == "clean" ? 1 : 0, world.World.Store.GetInt(PlayerView.CleaningStateKey, 0));
        Assert.Equal(world.State!.GetType().Name, world.Player.View._currentState);
        Assert.Contains(world.World.Log.Lines, l => l.Text == world.State.GetType().Name + " This State IS");
        GC.KeepAlive(spot);
    }

    [Fact]
    public void Speed_lines_report_the_speed_and_only_a_reset_changes_it()
    {
        using var world = PlayerWorld.Start();
        var model = world.Player.Model;
        Assert.Equal(4f, model.WalkSpeed);

        // The two ChangeSpeed calls write 4 and 15 to the log, yet WalkSpeed stays at 4.
        // DefaultSpeed is the call that changes it, to 3, which is below the starting speed.
        model.ChangeSpeed();
        world.Player.ChangeSpeed();
        Assert.Equal(4f, model.WalkSpeed);
        model.DefaultSpeed();

        Assert.Equal(3f, model.WalkSpeed);
        var lines = world.World.Log.Lines.Where(l => l.Text.StartsWith("Speed", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "Speed changed to: 4", "Speed changed to: 15", "Speed reset to: 3" }, lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }

    [Theory]
    [InlineData(0f, 1f)] // away from the camera, toward the wall that closes the first area
    [InlineData(0f, -1f)] // toward the entrance, where the floor ends
    public void On_hotel_1_the_player_walks_up_to_the_wall_or_the_floor_edge_and_no_further(float h, float v)
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent());
        var grid = world.World.Runtime.Navigation.Surface!.Grid;
        world.Stick(h, v);

        // Eight seconds at 4 units a second would cover about 32 units, far more than the floor
        // offers, so the player has to be stopped by the wall or the edge.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            world.Step();
            var at = world.Body.Position;
            // Checked in every frame, so that a brief step off the floor is caught even if the
            // player ends up back on it.
            Assert.True(grid.IsWalkable(at), $"frame {frame}: the player stands off the walkable floor at {at}");
            Assert.InRange(at.Z, -9f, 3f);
        }

        // The narrow range at each end shows that the player really reached the limit; one that
        // never moved would stay at 0 and fail.
        var end = world.Body.Position.Z;
        if (v > 0) Assert.InRange(end, 2f, 3f);
        else Assert.InRange(end, -9f, -8f);
        Assert.Equal(0f, world.Body.Position.X, 0.3f);
    }
}
