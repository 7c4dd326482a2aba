using HotelGame.Desktop.Ads;
using Platform.UI;
using Raylib_cs;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>The full-screen ad screens and the consent form at the window sizes players use.</summary>
public sealed class AdScreenLayoutTests
{
    // A little wider than the game's font (its lines run about 0.46 of the size a character), so what fits here fits.
    private static float Measure(string text, float size) => text.Length * size * 0.52f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 900)]
    [InlineData(2560, 1440)]
    public void The_buttons_lie_inside_the_card_apart_from_each_other_and_the_lines_fit_across_it(int width, int height)
    {
        var scale = Canvas.ComputeScaleFactor(new System.Numerics.Vector2(width, height), new System.Numerics.Vector2(1280, 720), 0.5f);
        var layout = new AdScreenLayout(width, height, scale);
        var card = layout.Card;

        Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Width <= width && card.Y + card.Height <= height);
        foreach (var button in new[] { layout.Agree, layout.Refuse, layout.Close })
            Assert.True(Inside(button, card), $"{button.X},{button.Y} {button.Width}x{button.Height} leaves the card");
        Assert.False(Overlap(layout.Agree, layout.Refuse));
        // The marker tag at the top left stays clear of the close button at the top right.
        var tag = new Rectangle(card.X + 24f * scale, card.Y + 24f * scale, Measure("TEST FORM", 22f * scale) + 20f * scale, 34f * scale);
        Assert.False(Overlap(tag, layout.Close));
        foreach (var (line, size) in new[]
                 {
                     ("to choose the ads you see? You can play either way.", 24f), ("Made by the game's own ad network: nothing real is shown", 22f),
                     ("Reward earned: close the ad to collect it", 26f),
                 })
            Assert.True(Measure(line, size * scale) <= card.Width - 40f * scale, $"\"{line}\" runs out of the card");
    }

    private static bool Inside(Rectangle r, Rectangle outer) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
