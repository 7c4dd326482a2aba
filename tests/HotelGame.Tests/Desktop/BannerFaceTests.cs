using HotelGame.Desktop.Ads;
using Raylib_cs;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class BannerFaceTests
{
    // A font a little wider than the game's, so what fits here fits on screen.
    private static float Measure(string text, float size) => text.Length * size * 0.62f;

    // Regression: the small banner's name hung half out of its frame and the medium one's ran past its edge.
    [Theory]
    [InlineData(320, 50, 96f)]
    [InlineData(320, 50, 160f)]
    [InlineData(320, 50, 320f)]
    [InlineData(300, 250, 96f)]
    [InlineData(300, 250, 160f)]
    [InlineData(300, 250, 320f)]
    [InlineData(1280, 50, 96f)]
    public void The_tag_and_the_name_of_a_test_banner_lie_inside_its_frame(int widthDp, int heightDp, float dpi)
    {
        var frame = new Rectangle(40f, 600f, widthDp * dpi / 160f, heightDp * dpi / 160f);
        var name = BannerFace.NameOf(heightDp);

        var face = BannerFace.Fit(frame, name, Measure);

        var nameBox = new Rectangle(face.NameAt.X, face.NameAt.Y, Measure(name, face.FontSize), face.FontSize);
        var tagText = new Rectangle(face.TagTextAt.X, face.TagTextAt.Y, Measure(BannerFace.TagText, face.FontSize), face.FontSize);
        foreach (var (what, box) in new[] { ("tag", face.Tag), ("tag text", tagText), ("name", nameBox) })
            Assert.True(box.X >= frame.X && box.Y >= frame.Y && box.X + box.Width <= frame.X + frame.Width
                && box.Y + box.Height <= frame.Y + frame.Height, $"the {what} ({box.X},{box.Y} {box.Width}x{box.Height}) leaves the frame");
        Assert.True(face.FontSize >= 8f);
    }
}
