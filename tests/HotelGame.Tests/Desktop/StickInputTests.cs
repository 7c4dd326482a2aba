using System.Numerics;
using HotelGame.Desktop.Input;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class StickInputTests
{
    [Theory]
    [InlineData(false, false, true, false, 0f, 0f, true, 0f, 1f)]
    [InlineData(true, false, false, false, 0f, 0f, true, -1f, 0f)]
    [InlineData(false, true, false, true, 0f, 0f, true, 0.7071f, -0.7071f)]
    [InlineData(true, true, false, false, 0f, 0f, false, 0f, 0f)]
    [InlineData(false, false, false, false, 0f, 0f, false, 0f, 0f)]
    // The pad reports down as positive Y; pushed up it walks forward, and it wins over the keys.
    [InlineData(false, false, false, true, 0f, -1f, true, 0f, 1f)]
    [InlineData(false, false, false, false, 0.6f, 0f, true, 0.5f, 0f)]
    // Inside the dead zone the pad is at rest and the keys decide.
    [InlineData(false, true, false, false, 0.1f, 0.1f, true, 1f, 0f)]
    public void Keys_and_pad_give_what_a_drag_would(bool left, bool right, bool up, bool down, float padX, float padY,
        bool touched, float horizontal, float vertical)
    {
        var (isTouched, h, v) = StickInput.Combine(left, right, up, down, new Vector2(padX, padY));

        Assert.Equal(touched, isTouched);
        Assert.Equal(horizontal, h, 3);
        Assert.Equal(vertical, v, 3);
        Assert.True(h * h + v * v <= 1.0001f);
    }
}
