/*
 * Checks the size, place and texture of the box drawn behind banners, using only a runtime, the ad
 * manager and the backdrop component. Tests set a backdrop size, then read the draw list of the
 * next frame, where the box is the one command with a texture. The display is fixed at 1280 by 720
 * and 320 dpi, on which the expected numbers depend.
 */
using Platform;
using Platform.Ads;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class BannerBackdropTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly AdsManager _manager;
    private readonly BannerBgManager _backdrop;

    public BannerBackdropTests()
    {
        _runtime.Display.SetSize(1280, 720, 320f);
        var root = new GameObject("Ads");
        _backdrop = root.AddComponent<BannerBgManager>();
        _manager = root.AddComponent<AdsManager>();
        _manager.bannerBGScript = _backdrop;
    }

    /// <summary>
    /// The manager instance is static and is cleared by hand, or the next test would find this one.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        AdsManager.Instance = null;
    }

    /// <summary>
    /// Steps a frame before reading, so each call advances the runtime and shows the backdrop as it
    /// stands now.
    /// </summary>
    private List<(UiRect Rect, UiTexture? Texture, string? Text)> Drawn()
    {
        _runtime.Frames.Step(1f / 60f);
        var drawn = new List<(UiRect, UiTexture?, string?)>();
        foreach (var command in _runtime.Ui.DrawList.Commands) drawn.Add((command.Rect, command.Texture, command.Text));
        return drawn;
    }

    [Fact]
    public void The_big_banner_backdrop_at_320_dpi_is_600_by_510_and_grows_to_630_by_530_when_drawn_bottom_left()
    {
        _backdrop.SetDefaultNativeSize();
        Assert.Equal((600, 510), (_backdrop.native.Width, _backdrop.native.Height));
        var drawn = Drawn();
        var box = Assert.Single(drawn, d => d.Texture != null);
        // The top is 720 - 530 + 10 = 200 and the bottom 730, so the box runs 10 pixels past the
        // left and bottom edges of the display.
        Assert.Equal(new UiRect(-10, 720 - 530 + 10, 630, 530), box.Rect);
        Assert.Contains(drawn, d => d.Text == "ADVERTISEMENT");
        var texture = box.Texture!;
        // Column 2 is still border and column 3 already fill, which puts the inner edge of the
        // left border between them.
        Assert.Equal(_backdrop.native.Border, texture.GetPixel(2, 100));
        Assert.Equal(_backdrop.native.Fill, texture.GetPixel(3, 100));
    }

    [Fact]
    public void With_the_backdrop_switched_off_nothing_is_drawn_whatever_the_sizes()
    {
        _manager.showBannerBackground = false;
        _backdrop.SetDefaultNativeSize();
        _backdrop.SetDefaultBannerSize();
        _backdrop.SetDefaultAdaptiveBannerSize();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void The_adaptive_backdrop_always_starts_at_the_left_edge()
    {
        // A right-hand position is asked for to show that it has no effect: the box starts at 0
        // and spans the display.
        _backdrop.adeptiveBanneradPosition = AdPosition.TopRight;
        _backdrop.SetDefaultAdaptiveBannerSize();
        var box = Assert.Single(Drawn(), d => d.Texture != null);
        Assert.Equal(0, box.Rect.X);
        Assert.Equal(1280, box.Rect.Width);
    }

    [Fact]
    public void A_banner_that_reports_no_size_falls_back_to_the_default_and_a_replaced_texture_is_released()
    {
        _backdrop.SetDefaultBannerSize();
        var first = Assert.Single(Drawn(), d => d.Texture != null).Texture!;
        // No frame is stepped between creating this banner and using it, so it has not loaded and
        // has no size to report.
        var unloaded = _runtime.Ads.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        _backdrop.SetBannerSize(unloaded);
        Assert.True(first.IsReleased);
        Assert.Equal((_backdrop.banner.DefaultWidth, _backdrop.banner.DefaultHeight), (_backdrop.banner.Width, _backdrop.banner.Height));
        _backdrop.DestroyBannerBG();
        Assert.DoesNotContain(Drawn(), d => d.Texture != null);
    }
}
