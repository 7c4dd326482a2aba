/*
 * Steps tweens through a real Runtime and checks where their targets end up, which callbacks ran
 * and how many tweens are left. xUnit builds a new instance of the class for each test, so each
 * one starts with its own runtime and target, and Dispose ends that runtime afterwards. Time moves
 * only through Frames.Run, which makes frame counts exact: a one-second tween takes 60 frames of
 * this length.
 */
using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initialisers run from top to bottom. The runtime has to be current before the next
    /// field creates a GameObject, since that constructor is given no runtime.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Transform _target = new GameObject("Target").Transform;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_move_follows_its_ease_and_lands_exactly_at_the_end_once()
    {
        var completed = 0;
        _target.Position = new Vector3(0, 0, 0);
        // A linear ease makes the halfway point easy to work out: 30 of 60 frames give half of
        // (10, 0, 20), which is (5, 0, 10).
        _target.TweenMove(new Vector3(10, 0, 20), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        _runtime.Frames.Run(30, Frame);
        AssertNear(new Vector3(5, 0, 10), _target.Position);
        Assert.Equal(0, completed);
        _runtime.Frames.Run(30, Frame);
        // The midpoint allows for rounding, but the end is compared exactly, so the last step must
        // write the end value itself and not an interpolated one.
        Assert.Equal(new Vector3(10, 0, 20), _target.Position);
        Assert.Equal(1, completed);
        // Ten frames past the end show that the callback does not repeat, and the zero count that
        // the finished tween was removed.
        _runtime.Frames.Run(10, Frame);
        Assert.Equal(1, completed);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Completions_come_in_start_order_and_a_chained_tween_starts_on_the_next_frame()
    {
        var order = new List<string>();
        var other = new GameObject("Other").Transform;
        // The sprite flight: an intro, then a move started from the intro's completion.
        _target.TweenMove(new Vector3(1, 0, 0), 0.75f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            order.Add("intro " + _runtime.Clock.FrameCount);
            // Started during frame 45, this tween first advances in frame 46 and ends in 105. If
            // it also advanced in the frame that created it, it would end in 104.
            _target.TweenMove(new Vector3(0, 5, 0), 1f).SetEase(Ease.OutCubic).OnComplete(() => order.Add("move " + _runtime.Clock.FrameCount));
        });
        other.TweenScale(2.5f, 0.75f).SetEase(Ease.OutBack).OnComplete(() => order.Add("scale " + _runtime.Clock.FrameCount));

        _runtime.Frames.Run(200, Frame);

        // Both 0.75 s tweens end in frame 45 (0.75 x 60), so only their start order puts the intro
        // before the scale.
        Assert.Equal(new[] { "intro 45", "scale 45", "move 105" }, order);
        Assert.Equal(new Vector3(0, 5, 0), _target.Position);
        Assert.Equal(new Vector3(2.5f), other.LocalScale);
    }

    [Fact]
    public void Killing_a_target_stops_all_its_tweens_without_completing_them()
    {
        var completed = new List<string>();
        var other = new GameObject("Other").Transform;
        _target.TweenMoveX(5f, 1f).OnComplete(() => completed.Add("x"));
        _target.TweenScale(3f, 1f).OnComplete(() => completed.Add("scale"));
        other.TweenMoveY(5f, 1f).OnComplete(() => completed.Add("other"));
        _runtime.Frames.Run(30, Frame);
        var stoppedAt = _target.Position;

        // The return value is the number of tweens stopped: the move and the scale of this target.
        // The tween on the other transform runs on and completes within the next 60 frames.
        Assert.Equal(2, _target.KillTweens());
        _runtime.Frames.Run(60, Frame);

        Assert.Equal(stoppedAt, _target.Position);
        Assert.Equal(new[] { "other" }, completed);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_completes()
    {
        var completed = 0;
        var handle = _target.TweenLocalMoveZ(4f, 1f).OnComplete(() => completed++);
        _runtime.Frames.Run(10, Frame);
        // No frame runs between this call and the checks, so Kill itself must write the end value
        // and call the callback.
        handle.Kill(complete: true);
        Assert.Equal(4f, _target.LocalPosition.Z);
        Assert.Equal(1, completed);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_not_touch_the_tween_that_reused_its_slot()
    {
        // 0.1 s is 6 frames, so the ten frames below finish this tween and free its slot for the
        // second one.
        var first = _target.TweenMoveX(1f, 0.1f);
        _runtime.Frames.Run(10, Frame);
        Assert.False(first.IsActive);
        var second = _target.TweenMoveX(9f, 1f);
        first.Kill();
        // The second tween needs 60 of the 70 frames below. Had the stale handle attached this
        // callback to it, the exception would surface when it completes.
        first.OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.True(second.IsActive);
        _runtime.Frames.Run(70, Frame);
        Assert.Equal(9f, _target.Position.X);
    }

    [Fact]
    public void A_tween_of_a_destroyed_target_stops_silently()
    {
        var completed = 0;
        _target.TweenMove(Vector3.One, 1f).OnComplete(() => completed++);
        _runtime.Frames.Run(10, Frame);
        GameObject.Destroy(_target.GameObject);
        // 90 frames are more than the 50 the tween had left, so a completion would have shown up
        // by now.
        _runtime.Frames.Run(90, Frame);
        Assert.Equal(0, completed);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Misuse_throws_at_once()
    {
        Assert.Throws<ArgumentNullException>(() => ((Transform)null!).TweenMove(Vector3.One, 1f));
        Assert.Throws<ArgumentNullException>(() => _runtime.Tweens.Move(null!, Vector3.One, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _target.TweenScale(1f, -1f));
        // Axes are counted from 0 to 2 for X, Y and Z, so 3 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => _runtime.Tweens.MoveAxis(_target, 3, 1f, 1f));
        // The destroy comes last because the checks above need a live target. A destroyed target
        // gives InvalidOperationException, not an argument exception.
        GameObject.Destroy(_target.GameObject);
        Assert.Throws<InvalidOperationException>(() => _target.TweenMoveY(1f, 1f));
    }

    [Fact]
    public void Game_time_tweens_hold_at_time_scale_zero_and_unscaled_ones_run()
    {
        var other = new GameObject("Other").Transform;
        _runtime.Clock.TimeScale = 0f;
        _target.TweenMoveX(1f, 0.5f);
        other.TweenMoveX(1f, 0.5f).SetUnscaled();
        // 60 frames are twice the 0.5 s duration, so the unscaled tween has time to finish while
        // the other has not moved at all.
        _runtime.Frames.Run(60, Frame);
        Assert.Equal(0f, _target.Position.X);
        Assert.Equal(1f, other.Position.X);
    }

    [Fact]
    public void Axis_moves_change_one_axis_and_local_moves_work_in_the_parent_space()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(100, 0, 0);
        // With this parent a child's world position is (100, 0, 0) plus twice its local position.
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("Child", true, parent).Transform;
        child.LocalPosition = new Vector3(1, 2, 3);

        child.TweenLocalMoveY(5f, 0.5f);
        _runtime.Frames.Run(10, Frame);
        // Something else moves the other axes meanwhile; the tween leaves them be.
        child.LocalPosition = child.LocalPosition with { X = 7 };
        _runtime.Frames.Run(30, Frame);
        Assert.Equal(new Vector3(7, 5, 3), child.LocalPosition);

        // This move works in world space. Z goes from 2 x 3 = 6 to 0, while X stays at 100 + 2 x 7
        // = 114 and Y at 2 x 5 = 10.
        child.TweenMoveZ(0f, 0.5f);
        _runtime.Frames.Run(40, Frame);
        AssertNear(new Vector3(114, 10, 0), child.Position);
    }

    [Fact]
    public void A_value_tween_drives_its_setter_and_dies_with_its_owner_kill()
    {
        var values = new List<float>();
        var camera = new GameObject("Camera").Transform;
        // A value tween moves no transform, so the camera is passed as its owner to let KillTweens
        // find it.
        _runtime.Tweens.Value(-10f, -5f, 1f, values.Add, camera).SetEase(Ease.Linear);
        _runtime.Frames.Run(30, Frame);
        Assert.Equal(-7.5f, values[^1], 3);
        camera.KillTweens();
        _runtime.Frames.Run(60, Frame);
        // One value for each of the 30 frames: the setter is not called at creation, nor after the
        // kill.
        Assert.Equal(30, values.Count);
    }

    [Fact]
    public void A_delay_holds_the_start()
    {
        _target.TweenMoveX(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _runtime.Frames.Run(30, Frame);
        Assert.Equal(0f, _target.Position.X, 4);
        // The delay used up the first 30 frames. These 15 are half of the 0.5 s move, so X is at
        // 0.5.
        _runtime.Frames.Run(15, Frame);
        Assert.Equal(0.5f, _target.Position.X, 3);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
