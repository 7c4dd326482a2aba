/*
 * Works out pixel positions by plain arithmetic and writes them into the values object it is
 * given, keeping no state. The first switch picks the box's top-left corner from the anchor, the
 * second derives the label's corner from that result, so their order matters. Y grows downwards,
 * and w and h are the already padded size.
 */
using Platform.Ads;

/// <summary>
/// The position tables of the banner backdrop: where a backdrop of w x h goes on a W x H screen for each anchor,
/// kept inside the safe area (its minimum corner x0, y0), and where its label sits.
/// </summary>
public static class BannerPlacement
{
    public readonly record struct Frame(int ScreenWidth, int ScreenHeight, int SafeX, int SafeY, bool Portrait);

    public readonly record struct Label(int Border, int Width, int FontSize);

    public static void Place(BannerPositionValues values, AdsManager.BannerAdTypes kind, AdPosition position,
        int w, int h, Frame frame, Label label, bool hasSmartbanner)
    {
        var (W, H, x0, y0, portrait) = frame;
        var native = kind == AdsManager.BannerAdTypes.NATIVE;
        var lift = native ? 10 : 5;
        int x, y;
        switch (position)
        {
            case AdPosition.Top:
                x = W / 2 - w / 2;
                y = portrait ? y0 : -10;
                break;
            case AdPosition.Bottom:
                x = W / 2 - w / 2;
                // Outside portrait the lift pushes the box down: with H 1080, h 150, y0 0 and a
                // native box, y is 940 and the bottom edge lands at 1090.
                y = H - h - y0 + (portrait ? 0 : lift);
                break;
            case AdPosition.TopLeft:
                x = portrait ? 0 : x0 - 10;
                y = portrait ? y0 : -10;
                break;
            case AdPosition.TopRight:
                // The left inset x0 also serves as the right one: W 2400, w 600 and x0 100 give
                // 1710 outside portrait.
                x = portrait ? W - w : W - w - x0 + 10;
                y = portrait ? y0 : -10;
                break;
            case AdPosition.BottomLeft:
                x = portrait ? 0 : x0 - 10;
                y = H - h - y0 + (portrait ? 0 : lift);
                break;
            case AdPosition.BottomRight:
                x = portrait ? W - w : W - w - x0 + 10;
                y = H - h - y0 + (portrait ? 0 : lift);
                break;
            // Takes Center and any anchor not listed above.
            default:
                x = W / 2 - w / 2;
                y = portrait ? H / 2 - h / 2 + y0 : H / 2 - h / 2 - y0 / 2;
                break;
        }
        var (b, lw, f) = label;
        var smart = kind == AdsManager.BannerAdTypes.BANNER && hasSmartbanner;
        switch (position)
        {
            case AdPosition.Top:
            case AdPosition.Center:
                // A smart banner's label sits further in by border plus font size: with 3 and 15,
                // 18 pixels more to the left.
                values.labelX = smart ? x + w - (b + lw + f) : x + w - lw;
                values.labelY = smart ? y + h - (b + f) : y + h - b - f;
                break;
            case AdPosition.Bottom:
                values.labelX = smart ? x + w - (b + lw + f) : x + w - lw;
                values.labelY = y + b;
                break;
            case AdPosition.TopLeft:
                values.labelX = x + w - lw;
                values.labelY = y + h - b - 12;
                break;
            case AdPosition.TopRight:
                values.labelX = x + b;
                values.labelY = y + h - b - f;
                break;
            case AdPosition.BottomLeft:
                values.labelX = x + w - lw;
                values.labelY = y + b;
                break;
            // BottomRight lands here, with the label in the box's top-left corner, just inside the
            // border.
            default:
                values.labelX = x + b;
                values.labelY = y + b;
                break;
        }
        // An adaptive box starts at the left edge whatever the anchor, while its label keeps the x
        // worked out above.
        values.posX = kind == AdsManager.BannerAdTypes.ADAPTIVE ? 0 : x;
        values.posY = y;
    }
}
