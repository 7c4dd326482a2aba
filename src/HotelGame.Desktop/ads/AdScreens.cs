/*
 * Paints the ad screens afresh on each call and keeps no state between frames. AdLayer.Draw lays
 * the veil, picks one of the screens, then adds the focus ring on top. All positions come from
 * AdScreenLayout, whose card and button rectangles AdLayer.Feed also tests clicks against, so a
 * button must be drawn in its layout rectangle or clicks will miss what the player sees. Sizes are
 * multiplied by the layout's scale, while the title block's height is a share of the card.
 */
using System.Numerics;
using HotelGame.Desktop.UI;
using Platform.Ads;
using Raylib_cs;

namespace HotelGame.Desktop.Ads;

/// <summary>The three screens that cover the game: a full-screen test ad, the consent form and the ad inspector.</summary>
public static class AdScreens
{
    private static readonly Color Marker = new(0xE2, 0x72, 0x5B, 0xFF);
    private static readonly Color Muted = new(0x6B, 0x72, 0x80, 0xFF);
    private static readonly Color Disabled = new(0xCF, 0xCA, 0xC0, 0xFF);

    // Opaque, unlike the interface's panels: the screens behind (the loading screen's text) must not show through.
    private static readonly Color Card = new(Palette.Panel.R, Palette.Panel.G, Palette.Panel.B, (byte)255);

    public static void FullScreen(UiPainter painter, AdScreenLayout layout, ShowingAd showing, AdLabels labels)
    {
        var s = layout.Scale;
        var card = layout.Card;
        painter.Panel(card, Card, 18f);
        Tag(painter, new Vector2(card.X + 24f * s, card.Y + 24f * s), s, "TEST AD");
        // Any format other than rewarded or app-open falls through to the interstitial title.
        var title = showing.Ad.Format switch
        {
            AdFormat.Rewarded => "Rewarded test ad",
            AdFormat.AppOpen => "App-open test ad",
            _ => "Interstitial test ad",
        };
        // The three lines hang from one point at 30% of the card's height: on a card 600 high at
        // scale 1 they start 180, 240 and 272 below its top.
        Centred(painter.Bold, title, card, card.Y + card.Height * 0.3f, 44f * s, Palette.Text);
        Centred(painter.Regular, "Made by the game's own ad network: nothing real is shown", card, card.Y + card.Height * 0.3f + 60f * s, 22f * s, Muted);
        Centred(painter.Regular, showing.Ad.AdUnitId, card, card.Y + card.Height * 0.3f + 92f * s, 20f * s, Muted);
        // Only a rewarded ad gets the progress bar; the close button is drawn for every format.
        if (showing.Ad is RewardedAd rewarded) Countdown(painter, layout, showing, rewarded, labels);
        CloseButton(painter, layout, showing, labels);
    }

    public static void Consent(UiPainter painter, AdScreenLayout layout)
    {
        var s = layout.Scale;
        var card = layout.Card;
        painter.Panel(card, Card, 18f);
        Tag(painter, new Vector2(card.X + 24f * s, card.Y + 24f * s), s, "TEST FORM");
        Centred(painter.Bold, "Your privacy", card, card.Y + 80f * s, 44f * s, Palette.Text);
        Centred(painter.Regular, "May our ad partners use data about this device", card, card.Y + 160f * s, 24f * s, Palette.Text);
        Centred(painter.Regular, "to choose the ads you see? You can play either way.", card, card.Y + 194f * s, 24f * s, Palette.Text);
        Button(painter, layout.Refuse, "Refuse", Disabled, Palette.Text, s);
        Button(painter, layout.Agree, "Agree", Palette.Teal, Palette.White, s);
    }

    public static void Inspector(UiPainter painter, AdScreenLayout layout, AdNetwork ads)
    {
        var s = layout.Scale;
        var card = layout.Card;
        painter.Panel(card, Card, 18f);
        painter.Bold.Draw("Ad inspector", new Vector2(card.X + 28f * s, card.Y + 24f * s), 36f * s, Palette.Text);
        // Rows start 84 below the card's top and step by 30, and y then carries on to place the
        // consent status: with three adapters at scale 1 that line lands at 84 + 90 + 10 = 184.
        var y = card.Y + 84f * s;
        var adapters = ads.Adapters;
        for (var i = 0; i < adapters.Count; i++)
        {
            var adapter = adapters[i];
            painter.Regular.Draw(adapter.Name, new Vector2(card.X + 28f * s, y), 22f * s, Palette.Text);
            painter.Bold.Draw(adapter.Description, new Vector2(card.X + 260f * s, y), 22f * s, adapter.IsReady ? Palette.CashDark : Marker);
            y += 30f * s;
        }
        painter.Regular.Draw(ads.Consent.ConsentStatus.ToString(), new Vector2(card.X + 28f * s, y + 10f * s), 22f * s, Muted);
        Button(painter, layout.Close, "X", Marker, Palette.White, s);
    }

    /// <summary>The keys' focus on the ad screen's button <paramref name="choice"/> (see <see cref="Platform.UI.UiFocus.AdChoice"/>).</summary>
    public static void FocusRing(AdScreenLayout layout, AdNetwork ads, int choice)
    {
        // The form is tested first, as in AdLayer.Draw. Only there does choice matter: 1 rings
        // Agree and any other value Refuse, while the other screens have just the close button.
        var r = ads.ShowingForm != null ? (choice == 1 ? layout.Agree : layout.Refuse) : layout.Close;
        var gap = 5f * layout.Scale;
        // Grown by the gap on all four sides, so a button 100 wide gets a ring 110 wide at scale
        // 1.
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        UiPainter.Ring(ring, Palette.Gold, 16f * layout.Scale, 5f * layout.Scale);
    }

    private static void Countdown(UiPainter painter, AdScreenLayout layout, ShowingAd showing, RewardedAd rewarded, AdLabels labels)
    {
        var s = layout.Scale;
        var card = layout.Card;
        var track = new Rectangle(card.X + 80f * s, card.Y + card.Height - 90f * s, card.Width - 160f * s, 18f * s);
        Raylib.DrawRectangleRounded(track, 1f, 6, Palette.Track);
        // Clamped so that an ad running past its duration cannot push the bar beyond its track.
        var done = Math.Clamp(showing.Elapsed / rewarded.Duration, 0f, 1f);
        // The fill is never narrower than the track is high, which leaves room for its round ends.
        // On a track 400 wide and 18 high, 12 of 30 seconds fills 160, and 0 seconds still shows
        // 18.
        Raylib.DrawRectangleRounded(track with { Width = MathF.Max(track.Height, track.Width * done) }, 1f, 6, Palette.Cash);
        var line = showing.Watched ? "Reward earned: close the ad to collect it" : labels.RewardIn(showing.SecondsLeft);
        Centred(painter.Bold, line, card, track.Y - 40f * s, 26f * s, Palette.Text);
    }

    private static void CloseButton(UiPainter painter, AdScreenLayout layout, ShowingAd showing, AdLabels labels)
    {
        // The same rectangle holds a live X or, until the ad may be closed, a greyed count of the
        // seconds left.
        if (showing.CanClose) Button(painter, layout.Close, "X", Marker, Palette.White, layout.Scale);
        else Button(painter, layout.Close, labels.CloseIn(showing.SecondsLeft), Disabled, Palette.Text, layout.Scale);
    }

    private static void Tag(UiPainter painter, Vector2 at, float s, string text)
    {
        var size = 22f * s;
        // The padding of 10 on each side follows the measured text, so the tag widens with its
        // wording.
        var width = painter.Bold.Measure(text, size).X + 20f * s;
        Raylib.DrawRectangleRounded(new Rectangle(at.X, at.Y, width, size + 12f * s), 0.4f, 6, Marker);
        painter.Bold.Draw(text, new Vector2(at.X + 10f * s, at.Y + 6f * s), size, Palette.White);
    }

    private static void Button(UiPainter painter, Rectangle r, string text, Color fill, Color ink, float s)
    {
        painter.Panel(r, fill, 12f);
        // Half the button's height, capped at 28 scaled: at scale 1 a button 40 high gets text of
        // 20, one 80 high gets 28.
        var size = MathF.Min(r.Height * 0.5f, 28f * s);
        var measured = painter.Bold.Measure(text, size);
        painter.Bold.Draw(text, new Vector2(r.X + (r.Width - measured.X) / 2f, r.Y + (r.Height - measured.Y) / 2f), size, ink);
    }

    /// <summary>
    /// Centres across the card only; y is where the top of the text goes.
    /// </summary>
    private static void Centred(UiFont font, string text, Rectangle card, float y, float size, Color colour)
    {
        var measured = font.Measure(text, size);
        font.Draw(text, new Vector2(card.X + (card.Width - measured.X) / 2f, y), size, colour);
    }
}
