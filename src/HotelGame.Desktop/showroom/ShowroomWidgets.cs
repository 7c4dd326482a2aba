/*
 * Builds a panel of sample widgets on a screen canvas and a price badge on a world canvas that
 * hangs over a given figure. Build runs once per scene build and keeps no references: each widget
 * is created, placed by anchor, pivot, size and offset, then given a fixed value so that its
 * partly filled or switched-on state shows. Text applies the common label style.
 */
using System.Numerics;
using Game;
using Platform;
using Platform.UI;

namespace HotelGame.Desktop.Showroom;

/// <summary>
/// Every kind of UI widget, built with the game's own UI on a screen canvas, and a badge on a world canvas over a
/// figure, so the window's drawing of each can be looked at.
/// </summary>
public static class ShowroomWidgets
{
    // Four slots and their gaps fill the list's 260 units exactly; the others wait to be scrolled in.
    private const float SlotSize = (260f - 3 * 10f) / 4f;

    private static readonly Color32 Cream = Color32.FromHex("#FFFBF2");
    private static readonly Color32 Slate = Color32.FromHex("#2E3440");
    private static readonly Color32 Green = Color32.FromHex("#5BBF4E");
    private static readonly Color32 Track = Color32.FromHex("#2E3440").WithAlpha(200);
    private static readonly Color32 Orange = Color32.FromHex("#F2A63B");

    public static void Build(Transform badgeAnchor)
    {
        var canvas = UiElement.ScreenCanvas("Showroom widgets");
        // Anchor and pivot are both the lower right corner, so the panel grows up and to the left,
        // and the offset of -14, 14 is its margin from the screen's edges.
        var panel = canvas.Panel("Panel", Cream.WithAlpha(242), 18f).Anchor(UiAnchor.BottomRight).Pivot(1f, 0f).Size(300f, 392f).Position(-14f, 14f);
        // On a stretched axis the size is added to the parent's, so -40 leaves 300 - 40 = 260
        // units, 20 clear on each side.
        Text(panel.Label("Title", "Widgets", 40f, TextAlignment.TopLeft).Anchor(UiAnchor.StretchTop).Size(-40f, 50f).Position(0f, -12f), true);
        Text(panel.Label("Price", "Upgrade " + GameConstants.CashIconString + " 250", 24f, TextAlignment.TopLeft)
            .Anchor(UiAnchor.StretchTop).Size(-40f, 30f).Position(0f, -66f), false);
        // The amount belongs to the image on the bar's child named Fill, not to the bar's own
        // element.
        panel.FillBar("Bar", Green, Track, 10f).Anchor(UiAnchor.TopLeft).Pivot(0f, 1f).Size(170f, 22f).Position(20f, -108f)
            .Transform.Find("Fill")!.GameObject.GetComponent<Image>()!.FillAmount = 0.62f;
        var timer = panel.Image("Timer", null, Orange).Anchor(UiAnchor.TopRight).Pivot(1f, 1f).Size(44f, 44f).Position(-24f, -96f).Get<Image>();
        timer.Fill = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.7f;
        panel.Slider("Slider", Green, Track, Cream).Anchor(UiAnchor.TopLeft).Pivot(0f, 1f).Size(256f, 16f).Position(22f, -156f)
            .Get<Slider>().Value = 0.35f;
        panel.Toggle("Toggle", "Music", Track, Green).Anchor(UiAnchor.TopLeft).Pivot(0f, 1f).Size(200f, 40f).Position(20f, -186f)
            .Get<Toggle>().IsOn = true;
        panel.Button("Buy", "Buy", Green, 24f, 16f).Anchor(UiAnchor.TopLeft).Pivot(0f, 1f).Size(120f, 52f).Position(20f, -238f);
        panel.Button("Close", "Close", Orange, 24f, 16f).Anchor(UiAnchor.TopRight).Pivot(1f, 1f).Size(120f, 52f).Position(-20f, -238f);
        var list = panel.ScrollList("Slots", LayoutDirection.Horizontal, 10f).Anchor(UiAnchor.StretchBottom).Pivot(0.5f, 0f).Size(-40f, SlotSize).Position(0f, 18f);
        // Six slots of 57.5 with five gaps of 10 take 395 units, so 135 of them lie outside the
        // 260 in view and the list has something to scroll.
        for (var i = 0; i < 6; i++)
        {
            // There are more slots than trims used, so the colours wrap: slots 4 and 5 repeat
            // trims 0 and 1.
            var slot = list.ScrollContent.Panel("Slot " + i, Props.LevelTrims[i % 4], 12f).Size(SlotSize, SlotSize);
            // White has to be set after Text, which colours every label slate.
            Text(slot.Label("Number", (i + 1).ToString(), 30f).Stretch(), true).Color = Color32.White;
        }

        // The offset lifts the badge 2.3 units above the anchor.
        var badge = UiElement.WorldCanvas("Badge", badgeAnchor, new Vector2(160f, 52f), new Vector3(0f, 2.3f, 0f));
        badge.Panel("Back", Cream, 14f).Stretch();
        var line = badge.Label("Price", GameConstants.CashIconString + " 1.2K", 26f).Stretch(8f, 4f, 8f, 4f).Get<Label>();
        line.Bold = true;
        line.Color = Slate;
    }

    private static Label Text(UiElement element, bool bold)
    {
        var label = element.Get<Label>();
        label.Bold = bold;
        label.Color = Slate;
        return label;
    }
}
