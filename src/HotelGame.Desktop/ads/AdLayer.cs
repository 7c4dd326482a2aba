using System.Numerics;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using HotelGame.Desktop.Window;
using Platform;
using Platform.Ads;
using Raylib_cs;

namespace HotelGame.Desktop.Ads;

/// <summary>
/// Shows what the ad network holds as clearly marked test ads: loaded banners at their anchors, the full-screen
/// ad with its close button or reward countdown, the consent form and the ad inspector; and turns the player's
/// clicks on them into the network's answers. While any of them covers the screen the game gets no pointer.
/// </summary>
public sealed class AdLayer : IScreenLayer
{
    private static readonly Color Veil = new(0x2E, 0x34, 0x40, 0xE0);
    private static readonly Color BannerFill = new(0xFF, 0xF4, 0xD6, 0xFF);
    private static readonly Color Marker = new(0xE2, 0x72, 0x5B, 0xFF);

    private readonly Runtime _runtime;
    private readonly AdLabels _labels = new();
    private readonly Func<string, float, float> _measure;
    private UiPainter? _painter;
    private float _scale = 1f;

    public AdLayer(Runtime runtime)
    {
        _runtime = runtime;
        // Bold for both lines: it is the wider, so the name fits whichever face it is drawn in.
        _measure = (text, size) => _painter!.Bold.Measure(text, size).X;
    }

    public void Feed(DeviceInput input)
    {
        var ads = _runtime.Ads;
        if (!input.PointerPressed || !ads.CoversScreen) return;
        var p = input.PointerPosition;
        var layout = new AdScreenLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _scale);
        if (ads.ShowingForm is { } form)
        {
            if (AdScreenLayout.Contains(layout.Agree, p)) form.Answer(true);
            else if (AdScreenLayout.Contains(layout.Refuse, p)) form.Answer(false);
            // Leaves even when neither button was hit, so a press on the form can't reach the
            // inspector or an ad behind it.
            return;
        }
        if (ads.InspectorOpen)
        {
            if (AdScreenLayout.Contains(layout.Close, p)) ads.CloseAdInspector();
            return;
        }
        // Close lies inside Card, so it is tested first; the other way round, a press on the X
        // would count as a click on the ad.
        if (AdScreenLayout.Contains(layout.Close, p)) ads.CloseShowing();
        else if (AdScreenLayout.Contains(layout.Card, p)) ads.ClickShowing();
    }

    public void Draw(UiPainter painter, in ViewProjection view, int width, int height)
    {
        _scale = painter.Scale;
        _painter = painter;
        var ads = _runtime.Ads;
        var banners = ads.Banners;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].IsLoaded) DrawBanner(painter, banners[i], width, height);
        if (!ads.CoversScreen) return;
        var layout = new AdScreenLayout(width, height, _scale);
        Raylib.DrawRectangle(0, 0, width, height, Veil);
        if (ads.ShowingForm != null) AdScreens.Consent(painter, layout);
        else if (ads.InspectorOpen) AdScreens.Inspector(painter, layout, ads);
        else if (ads.Showing is { } showing) AdScreens.FullScreen(painter, layout, showing, _labels);
        var focus = _runtime.Ui.Focus;
        if (focus.Shows) AdScreens.FocusRing(layout, ads, focus.AdChoice);
    }

    private void DrawBanner(UiPainter painter, BannerView banner, int width, int height)
    {
        var r = AdScreenLayout.Banner(banner, width, height);
        Raylib.DrawRectangleRec(r, BannerFill);
        Raylib.DrawRectangleLinesEx(r, 2f, Marker);
        var name = BannerFace.NameOf(banner.Size.Height);
        var face = BannerFace.Fit(r, name, _measure);
        Raylib.DrawRectangleRec(face.Tag, Marker);
        painter.Bold.Draw(BannerFace.TagText, face.TagTextAt, face.FontSize, Palette.White);
        painter.Regular.Draw(name, face.NameAt, face.FontSize, Palette.Text);
    }
}
