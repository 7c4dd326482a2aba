/*
 * Plays out how CameraController follows a target, zooms and turns, by stepping the frames of a
 * Runtime instead of waiting. A field initializer makes the runtime current before the constructor
 * builds a rig with a camera 13 units behind it. A typical test sets the player and then a room as
 * target and calls ZoomIn(true), which brings the camera 5 units closer and later returns it to
 * the player. Assertions read the target, the rig's position and the camera's local Z.
 */
using System.Numerics;
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

public sealed class CameraControllerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly CameraController _rig;
    private readonly Camera _camera;

    public CameraControllerTests()
    {
        // The rig stays inactive until _camera is assigned, so the controller does not become
        // active without its camera.
        var rig = new GameObject("Rig", false);
        var cameraObject = new GameObject("Camera", true, rig.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -13);
        _camera = cameraObject.AddComponent<Camera>();
        _rig = rig.AddComponent<CameraController>();
        _rig._camera = _camera;
        rig.SetActive(true);
    }

    public void Dispose() => _runtime.Dispose();

    private static Transform Point(string name, float x, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, z);
        return go.Transform;
    }

    [Fact]
    public void Two_purchases_within_two_seconds_return_to_the_player_not_to_the_first_facility()
    {
        var player = Point("Player", 0, 0);
        var first = Point("Room1", 10, 0);
        var second = Point("Room2", -10, 0);
        _rig.SetTarget(player);
        _rig.SetTarget(first);
        _rig.ZoomIn(true);
        _runtime.Frames.RunSeconds(1f, Frame);
        // The first return is still pending and the target being left is now Room1. Simply
        // remembering the previous target would send the camera back there instead of to the
        // player.
        _rig.SetTarget(second);
        _rig.ZoomIn(true);
        // This is 2.05 s after the first zoom but only 1.05 s after the second, so the second
        // purchase must not restart the wait.
        _runtime.Frames.RunSeconds(1.05f, Frame);
        Assert.Same(player, _rig.Target);
        _runtime.Frames.RunSeconds(3f, Frame);
        Assert.True(Vector3.Distance(player.Position, _rig.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Disabling_the_camera_mid_zoom_forgets_the_return_so_it_never_flies_back_to_a_destroyed_facility()
    {
        var player = Point("Player", 0, 0);
        var room = Point("Room", 6, 4);
        _rig.SetTarget(player);
        _rig.SetTarget(room);
        _rig.ZoomIn(true);
        _runtime.Frames.RunSeconds(0.5f, Frame);

        // The hotel changes: the camera is disabled, the old hotel destroyed, the new player followed.
        _rig.Enabled = false;
        GameObject.Destroy(room.GameObject);
        GameObject.Destroy(player.GameObject);
        var newPlayer = Point("New player", 3, 3);
        _rig.SetTarget(newPlayer);
        _rig.Enabled = true;
        // Runs well past the two-second wait, so a return that had survived the disabling would
        // show up as a wrong target.
        _runtime.Frames.RunSeconds(4f, Frame);

        Assert.Same(newPlayer, _rig.Target);
        // The zoom was interrupted after half a second, so the camera must not be left somewhere
        // between -13 and -8.
        Assert.Equal(-13f, _camera.Transform.LocalPosition.Z, 3);
        Assert.True(Vector3.Distance(newPlayer.Position, _rig.Transform.Position) < 0.1f);
    }

    [Fact]
    public void An_automatic_return_to_a_target_destroyed_meanwhile_stays_on_the_current_one()
    {
        var player = Point("Player", 0, 0);
        var room = Point("Room", 6, 4);
        _rig.SetTarget(player);
        _rig.SetTarget(room);
        _rig.ZoomIn(true);
        // The pending return now points at a destroyed object. Only the change of target is
        // dropped; the camera must still zoom back out to -13.
        GameObject.Destroy(player.GameObject);

        _runtime.Frames.RunSeconds(3.5f, Frame);

        Assert.Same(room, _rig.Target);
        Assert.Equal(-13f, _camera.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_single_purchase_zooms_in_by_five_and_comes_back_to_the_player_after_two_seconds()
    {
        var player = Point("Player", 0, 0);
        var room = Point("Room", 6, 4);
        _rig.SetTarget(player);
        _rig.SetTarget(room);
        _rig.ZoomIn(true);
        _runtime.Frames.RunSeconds(1.2f, Frame);
        // The zoom has finished by 1.2 s: -13 + 5 = -8. At 2.2 s the player is the target again,
        // and by 3.4 s the camera is back out.
        Assert.Equal(-8f, _camera.Transform.LocalPosition.Z, 3);
        _runtime.Frames.RunSeconds(1f, Frame);
        Assert.Same(player, _rig.Target);
        _runtime.Frames.RunSeconds(1.2f, Frame);
        Assert.Equal(-13f, _camera.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_zoom_without_automatic_return_stays_until_zoomed_out()
    {
        var player = Point("Player", 0, 0);
        _rig.SetTarget(player);
        _rig.ZoomIn(false);
        // Twice the automatic wait, so a return scheduled by mistake would have happened by now.
        _runtime.Frames.RunSeconds(4f, Frame);
        Assert.Equal(-8f, _camera.Transform.LocalPosition.Z, 3);
        Assert.Same(player, _rig.Target);
        _rig.ZoomOut();
        _runtime.Frames.RunSeconds(1.1f, Frame);
        Assert.Equal(-13f, _camera.Transform.LocalPosition.Z, 3);
    }

    /// <summary>
    /// The yaw is 45 degrees times the sign, and -45 reads back from EulerAngles as 315. Five
    /// seconds give the turn time to settle to within the one decimal compared.
    /// </summary>
    [Theory]
    [InlineData(1, 45)]
    [InlineData(-1, 315)]
    [InlineData(0, 0)]
    public void The_rig_turns_to_the_sign_in_45_degree_steps(int sign, float yaw)
    {
        _rig.SetSign(sign);
        _runtime.Frames.RunSeconds(5f, Frame);
        Assert.Equal(yaw, _rig.Transform.EulerAngles.Y, 1);
    }
}
