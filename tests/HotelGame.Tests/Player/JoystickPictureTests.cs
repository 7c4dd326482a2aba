using System.Numerics;
using Xunit;

namespace HotelGame.Tests.Player;

public sealed class JoystickPictureTests
{
    private static readonly Vector2 ScreenMiddle = new(640f, 360f);

    // Screen pixels with Y up. The player stands in the middle of the screen; the stick is drawn in the lower left, its knob pushed by
    // the deflection, whether a finger that began on the player or the keys steer it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stick_is_drawn_at_its_home_clear_of_the_player_and_its_knob_shows_the_deflection(bool byFinger)
    {
        using var world = PlayerWorld.Start();
        var joystick = world.Joystick;
        if (byFinger)
        {
            var scale = joystick._background!.ScreenScale.X;
            joystick.Drag(0, ScreenMiddle, true);
            joystick.Drag(0, ScreenMiddle + new Vector2(110f * scale, 0f), true);
        }
        else world.World.Runtime.Steering.Hold(1f, 0f);
        world.Step();

        Assert.Equal((1f, 0f), (joystick.Horizontal, joystick.Vertical));
        var ring = joystick._background!.ScreenRect;
        var knob = joystick._handle!.ScreenRect;
        Assert.True(joystick._background.GameObject.ActiveInHierarchy);
        Assert.False(ring.Contains(ScreenMiddle), $"the stick at {ring} covers the player");
        Assert.True(ring.Center.X < 1280f / 3f && ring.Center.Y < 720f / 2f, $"the stick at {ring} is not in the lower left");
        Assert.Equal(ring.Center.X + 55f * joystick._background.ScreenScale.X, knob.Center.X, 0.5f);
        Assert.Equal(ring.Center.Y, knob.Center.Y, 0.5f);
    }

    // Wherever the finger comes down, mid-screen on the player or far off, the stick shows at the same home in the lower left,
    // not under the finger; a second drag after a release goes back there.
    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(1100f, 600f)]
    [InlineData(300f, 200f)]
    public void A_drag_wherever_it_starts_draws_the_stick_at_its_home_in_the_lower_left(float x, float y)
    {
        using var world = PlayerWorld.Start();
        var joystick = world.Joystick;
        var home = new Vector2(1280f * 0.2f, 720f * 0.25f);
        for (var drag = 0; drag < 2; drag++)
        {
            joystick.Drag(0, new Vector2(x, y), true);
            world.Step();

            var ring = joystick._background!.ScreenRect;
            Assert.True(joystick._background.GameObject.ActiveInHierarchy);
            Assert.Equal(home.X, ring.Center.X, 0.5f);
            Assert.Equal(home.Y, ring.Center.Y, 0.5f);
            Assert.Equal(ring.Center.X, joystick._handle!.ScreenRect.Center.X, 0.5f);
            Assert.Equal(ring.Center.Y, joystick._handle.ScreenRect.Center.Y, 0.5f);
            world.Release();
            world.Step();
            Assert.False(joystick._background.GameObject.ActiveInHierarchy);
        }
    }
}
