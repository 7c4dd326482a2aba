using System.Numerics;
using HotelGame.Desktop.Render;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class SunTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(-45f)]
    [InlineData(180f)]
    public void The_sun_stands_high_behind_the_camera_and_to_its_left_whichever_way_it_turns(float cameraYaw)
    {
        var rotation = Euler.ToQuaternion(52f, cameraYaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var sun = LitShaders.TowardsSun(forward);

        Assert.Equal(1f, sun.Length(), 3);
        Assert.Equal(LitShaders.LightElevation, MathF.Asin(sun.Y) * Euler.Rad2Deg, 1);
        // Faces turned to the camera get the sun; faces turned away do not.
        var flatForward = Vector3.Normalize(forward with { Y = 0f });
        Assert.True(Vector3.Dot(sun, -flatForward) > 0.5f, $"sun {sun} is not behind a camera looking along {forward}");
        Assert.True(Vector3.Dot(sun, flatForward) < 0f);
        // Of the two sides the camera sees, the left one is the lit one.
        Assert.True(Vector3.Dot(sun, -right) > 0.2f, $"sun {sun} is not to the left of a camera whose right is {right}");
    }
}
