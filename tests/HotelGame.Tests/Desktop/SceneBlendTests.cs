using HotelGame.Desktop.Render;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class SceneBlendTests
{
    // The edge filter reads brightness from alpha: a background cleared to another alpha than the shaders would
    // write for its colour shows the filter an edge wherever the sky meets the hotel, or hides a real one.
    [Theory]
    [InlineData("#000000", 0)]
    [InlineData("#FFFFFF", 255)]
    [InlineData("#00FF00", 150)]
    [InlineData("#BFD8E8", 210)]
    [InlineData("#E9D8B4", 217)]
    public void The_background_is_cleared_with_its_brightness_in_alpha(string hex, int brightness)
    {
        var background = Color32.FromHex(hex);

        var clear = SceneBlend.Clear(background);

        Assert.Equal((background.R, background.G, background.B), (clear.R, clear.G, clear.B));
        Assert.Equal(brightness, clear.A);
    }
}
