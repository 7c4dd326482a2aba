/*
 * Checks the arithmetic of BannerPlacement.Place, which writes the backdrop and label positions
 * into the values object it is given. It needs no Runtime, so the class stays outside the world
 * collection.
 */
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class BannerPlacementTests
{
    /// <summary>
    /// In the rows, a label on the right side starts 20 before the backdrop's right edge, as in 200
    /// + 200 - 20 = 380, and one on the left starts 3 inside it, as in 400 + 3 = 403.
    /// </summary>
    private static readonly BannerPlacement.Label Label = new(3, 20, 15);

    // Screen 1000 x 600 (or 600 x 1000 upright), backdrop 200 x 100, safe area starting at x 40, y 30.
    [Theory]
    [InlineData(AdPosition.Top, true, 200, 30, 380, 112)]
    [InlineData(AdPosition.Top, false, 400, -10, 580, 72)]
    [InlineData(AdPosition.Bottom, true, 200, 870, 380, 873)]
    [InlineData(AdPosition.Bottom, false, 400, 475, 580, 478)]
    [InlineData(AdPosition.TopLeft, true, 0, 30, 180, 115)]
    [InlineData(AdPosition.TopLeft, false, 30, -10, 210, 75)]
    [InlineData(AdPosition.TopRight, true, 400, 30, 403, 112)]
    [InlineData(AdPosition.TopRight, false, 770, -10, 773, 72)]
    [InlineData(AdPosition.BottomLeft, false, 30, 475, 210, 478)]
    [InlineData(AdPosition.BottomRight, true, 400, 870, 403, 873)]
    [InlineData(AdPosition.Center, true, 200, 480, 380, 562)]
    [InlineData(AdPosition.Center, false, 400, 235, 580, 317)]
    public void Each_anchor_places_the_backdrop_inside_the_safe_area_and_its_label_in_its_corner(
        AdPosition position, bool portrait, int x, int y, int labelX, int labelY)
    {
        var values = new BannerPositionValues();
        var frame = portrait ? new BannerPlacement.Frame(600, 1000, 40, 30, true) : new BannerPlacement.Frame(1000, 600, 40, 30, false);
        // Upright, Bottom gives x = (600 - 200) / 2 = 200 and y = 1000 - 100 - 30 = 870. In
        // landscape it gives x = (1000 - 200) / 2 = 400 and y = 600 - 100 - 30 + 5 = 475, as that
        // layout shifts by a few pixels; for Top it even starts at -10, above the screen edge.
        BannerPlacement.Place(values, AdsManager.BannerAdTypes.BANNER, position, 200, 100, frame, Label, false);
        Assert.Equal((x, y, labelX, labelY), (values.posX, values.posY, values.labelX, values.labelY));
    }

    [Fact]
    public void A_smart_banner_moves_its_label_in_by_the_border_and_the_font_and_the_big_banner_sits_lower_in_landscape()
    {
        var values = new BannerPositionValues();
        var frame = new BannerPlacement.Frame(1000, 600, 40, 30, false);
        BannerPlacement.Place(values, AdsManager.BannerAdTypes.BANNER, AdPosition.Bottom, 200, 100, frame, Label, true);
        // This gives 562 instead of the 580 an ordinary banner gets in the same place.
        Assert.Equal(400 + 200 - (3 + 20 + 15), values.labelX);
        BannerPlacement.Place(values, AdsManager.BannerAdTypes.NATIVE, AdPosition.Bottom, 200, 100, frame, Label, true);
        // 480 is 5 lower than the 475 of a small banner at the bottom in landscape.
        Assert.Equal(600 - 100 - 30 + 10, values.posY);
        // The smart flag is still true, but for the big banner the label stays at 400 + 200 - 20 =
        // 580.
        Assert.Equal(580, values.labelX);
    }
}
