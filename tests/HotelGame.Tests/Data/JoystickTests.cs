/*
 * Checks how the joystick turns either a pointer drag or a held steering axis into a horizontal
 * and a vertical deflection, together no longer than 1. A drag starts with the first moving event
 * of pointer 0, which only fixes the origin; later events are measured from there, with 55 units
 * as full deflection. That is why most tests call Drag twice before they read the stick. Each test
 * has its own runtime, which also supplies the frames and the steering axis.
 */
using System.Numerics;
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

public sealed class JoystickTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Joystick _stick;
    /// <summary>
    /// Away from zero on purpose: a stick that measured from the screen's corner instead of the
    /// drag's origin would fail.
    /// </summary>
    private readonly Vector2 _start = new(300, 200);

    public JoystickTests()
    {
        _stick = new GameObject("Joystick").AddComponent<Joystick>();
        _runtime.Frames.Step(1f / 60f);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// An offset of (30, 40) is 50 long, inside the limit, so each part is just divided by 55. An
    /// offset of (300, 400) is 500 long and is shortened to 55 along its own direction, which
    /// leaves 0.6 and 0.8.
    /// </summary>
    [Theory]
    [InlineData(110, 0, 1, 0)]
    [InlineData(30, 40, 30f / 55f, 40f / 55f)]
    [InlineData(-40, -30, -40f / 55f, -30f / 55f)]
    [InlineData(0, -200, 0, -1)]
    [InlineData(300, 400, 0.6f, 0.8f)]
    public void The_deflection_is_the_offset_from_where_the_drag_began_clamped_to_55(float dx, float dy, float h, float v)
    {
        _stick.Drag(0, _start, isMoving: true);
        _stick.Drag(0, _start + new Vector2(dx, dy), isMoving: true);
        Assert.True(_stick.IsTouched);
        Assert.Equal(h, _stick.Horizontal, 4);
        Assert.Equal(v, _stick.Vertical, 4);
    }

    [Fact]
    public void A_second_finger_is_ignored_and_a_resting_pointer_does_not_start_a_drag()
    {
        // Neither call may start a drag: the first is moving but belongs to pointer 1, the second
        // is pointer 0 but at rest.
        _stick.Drag(1, _start, isMoving: true);
        _stick.PointerDown(0, _start, isMoving: false);
        Assert.False(_stick.IsTouched);
        _stick.Drag(0, _start, isMoving: true);
        // Finger 1 moves 50 units while finger 0 holds the stick. Had it been followed, the
        // horizontal deflection would be 50/55 instead of 0.
        _stick.Drag(1, _start + new Vector2(50, 0), isMoving: true);
        Assert.Equal(0f, _stick.Horizontal);
    }

    [Fact]
    public void Pointer_up_ends_the_drag_and_keeps_the_last_deflection()
    {
        _stick.Drag(0, _start, isMoving: true);
        _stick.Drag(0, _start + new Vector2(0, 55), isMoving: true);
        _stick.PointerUp();
        Assert.False(_stick.IsTouched);
        Assert.Equal(1f, _stick.Vertical);
        // The first event after a lift sets a new origin. Measured from the old one it would read
        // 20/55, so the 0 shows that the origin was dropped.
        _stick.Drag(0, _start + new Vector2(20, 0), isMoving: true);
        Assert.Equal(0f, _stick.Horizontal);
    }

    [Fact]
    public void Pointer_down_marks_the_hand_tutorial_done()
    {
        // A press at rest is enough to store the flag, even though it starts no drag.
        _stick.PointerDown(0, _start, isMoving: false);
        Assert.Equal(1, PlayerPrefs.GetInt(Joystick.HandTutorialKey));
    }

    [Fact]
    public void Pointer_down_hides_the_hand_hint_of_the_scene_tutorial()
    {
        var hand = new GameObject("Hand");
        // Created inactive so that the hand is assigned before the component is switched on.
        var tutorial = new GameObject("Tutorial", false).AddComponent<TutorialManagement>();
        tutorial.HandTutorial = hand;
        tutorial.GameObject.SetActive(true);

        _stick.PointerDown(0, _start, isMoving: false);

        Assert.False(hand.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(Joystick.HandTutorialKey));
        GameObject.Destroy(tutorial.GameObject);
    }

    [Fact]
    public void A_disabled_joystick_ignores_the_pointer()
    {
        _stick.Enabled = false;
        _stick.Drag(0, _start, isMoving: true);
        Assert.False(_stick.IsTouched);
    }

    [Fact]
    public void Disabling_the_joystick_mid_drag_ends_the_drag_so_it_is_not_held_once_enabled_again()
    {
        _stick.Drag(0, _start, isMoving: true);
        _stick.Drag(0, _start + new Vector2(30, 0), isMoving: true);

        _stick.Enabled = false;
        _stick.Enabled = true;

        Assert.False(_stick.IsTouched);
        // This event sets a fresh origin at +50, so the next one is an offset of (0, 20). Had the
        // first origin outlived the disabling, the horizontal part would be 50/55.
        _stick.Drag(0, _start + new Vector2(50, 0), isMoving: true);
        _stick.Drag(0, _start + new Vector2(50, 20), isMoving: true);
        Assert.Equal(0f, _stick.Horizontal, 4);
        Assert.Equal(20f / 55f, _stick.Vertical, 4);
    }

    /// <summary>
    /// The same length limit applies as for a drag, but in units of full deflection: (3, 4) is 5
    /// long and becomes (0.6, 0.8), while (0.3, -0.4) is short enough to pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)] // longer than a full deflection: cut to 1
    [InlineData(0f, 0f, 0f, 0f)] // held without a direction: touched, standing
    public void The_steering_axis_is_reported_as_a_drag_of_the_same_deflection(float x, float y, float h, float v)
    {
        _runtime.Steering.Hold(x, y);
        Assert.True(_stick.IsTouched);
        Assert.Equal(h, _stick.Horizontal, 4);
        Assert.Equal(v, _stick.Vertical, 4);
    }

    [Fact]
    public void Releasing_the_axis_ends_the_touch_and_keeps_the_last_deflection()
    {
        _runtime.Steering.Hold(0f, -1f);
        // One frame runs with the axis held and another after its release, so the deflection that
        // remains is one the stick had during a frame.
        _runtime.Frames.Step(1f / 60f);
        _runtime.Steering.Release();
        _runtime.Frames.Step(1f / 60f);
        Assert.False(_stick.IsTouched);
        Assert.Equal(-1f, _stick.Vertical);
    }

    [Fact]
    public void A_finger_on_the_stick_wins_over_the_axis_and_the_axis_steers_again_when_it_lifts()
    {
        _runtime.Steering.Hold(1f, 0f);
        _stick.Drag(0, _start, isMoving: true);
        _stick.Drag(0, _start + new Vector2(0, 55), isMoving: true);
        Assert.Equal((0f, 1f), (_stick.Horizontal, _stick.Vertical));

        _stick.PointerUp();

        // The axis has been held since the first line and was never released, so lifting the
        // finger hands control back without a new Hold.
        Assert.True(_stick.IsTouched);
        Assert.Equal((1f, 0f), (_stick.Horizontal, _stick.Vertical));
    }

    [Fact]
    public void A_disabled_joystick_ignores_the_axis()
    {
        _stick.Enabled = false;
        _runtime.Steering.Hold(1f, 0f);
        Assert.False(_stick.IsTouched);
        Assert.Equal(0f, _stick.Horizontal);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void The_axis_refuses_a_direction_that_is_not_a_number(float x, float y)
    {
        // One bad component is enough to refuse the pair, and the refusal must come before any
        // state changes, so the axis is still not held afterwards.
        Assert.Throws<ArgumentException>(() => _runtime.Steering.Hold(x, y));
        Assert.False(_runtime.Steering.IsHeld);
    }
}
