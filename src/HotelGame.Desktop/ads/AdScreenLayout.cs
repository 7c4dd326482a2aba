/*
 * Computes the rectangles of the ad card and its buttons from the window size and interface scale,
 * and places banners at their anchors. AdLayer builds one layout to draw and another to test a
 * press, so equal inputs must give equal rectangles. The buttons are derived from Card, which
 * therefore has to be set first.
 */
using Platform.Ads;
using Raylib_cs;

namespace HotelGame.Desktop.Ads;

/// <summary>Where the ad screens put their card and buttons in a window, shared by drawing and by the pointer.</summary>
public readonly struct AdScreenLayout
{
    public AdScreenLayout(int width, int height, float scale)
    {
        Scale = scale;
        // The card is 760 by 480 times the scale, or less where that would leave a margin under
        // 20: at scale 1 a 1280 by 720 window puts it at (260, 120), and a window 600 wide narrows
        // it to 560.
        var cardWidth = MathF.Min(width - 40f * scale, 760f * scale);
        var cardHeight = MathF.Min(height - 40f * scale, 480f * scale);
        Card = new Rectangle((width - cardWidth) / 2f, (height - cardHeight) / 2f, cardWidth, cardHeight);
        var b = 56f * scale;
        Close = new Rectangle(Card.X + Card.Width - b - 12f * scale, Card.Y + 12f * scale, b, b);
        var buttonWidth = 220f * scale;
        var buttonHeight = 64f * scale;
        var buttonY = Card.Y + Card.Height - buttonHeight - 28f * scale;
        Agree = new Rectangle(Card.X + Card.Width / 2f + 12f * scale, buttonY, buttonWidth, buttonHeight);
        Refuse = new Rectangle(Card.X + Card.Width / 2f - 12f * scale - buttonWidth, buttonY, buttonWidth, buttonHeight);
    }

    public float Scale { get; }

    public Rectangle Card { get; }

    public Rectangle Close { get; }

    public Rectangle Agree { get; }

    public Rectangle Refuse { get; }

    /// <summary>The rectangle a loaded banner takes at its anchor.</summary>
    public static Rectangle Banner(BannerView banner, int width, int height)
    {
        var w = banner.GetWidthInPixels();
        var h = banner.GetHeightInPixels();
        // Positions not named here are centred across; in the switch below, those not named go to
        // the bottom edge.
        var x = banner.Position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => width - w,
            _ => (width - w) / 2f,
        };
        var y = banner.Position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => 0f,
            AdPosition.Center => (height - h) / 2f,
            _ => height - h,
        };
        return new Rectangle(x, y, w, h);
    }

    public static bool Contains(Rectangle r, System.Numerics.Vector2 p) =>
        p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
}
