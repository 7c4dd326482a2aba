using System.Globalization;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// One upgrade card: a picture of the room in the card's style (wallpaper behind a bed with its blanket), the
/// style's name and the stay fee it sets; the best card carries a ribbon saying it comes with an ad.
/// </summary>
public static class RoomCardTile
{
    /// <summary>
    /// RoomUpgrade also sizes its row from this: three cards and two gaps of 16 give 632.
    /// </summary>
    public const float Width = 200f;
    public const float Height = 270f;

    public static Button Build(UiElement group, RoomCardStyle style, int fee, bool best)
    {
        var card = group.HudButton("Card" + style.Name, null, best ? HudStyle.Gold : HudStyle.Cream).Size(Width, Height);
        card.Get<Image>().CornerRadius = HudStyle.PanelRadius;
        var face = card.Panel("Face", HudStyle.PanelFill, HudStyle.PanelRadius - 4f).Stretch(6, 6, 6, 6);
        face.Get<Image>().RaycastTarget = false;

        var picture = face.Image("Paper", null, style.Paper).Anchor(UiAnchor.StretchTop).Size(-20, 130).Position(0, -10);
        picture.Get<Image>().CornerRadius = 10f;
        picture.Image("Frame", null, HudStyle.Wood).Anchor(UiAnchor.Bottom).Size(120, 44).Position(0, 10).Get<Image>().CornerRadius = 6f;
        picture.Image("Blanket", null, style.Blanket).Anchor(UiAnchor.Bottom).Size(110, 34).Position(0, 18).Get<Image>().CornerRadius = 6f;
        picture.Image("Pillow", null, HudStyle.PanelFill).Anchor(UiAnchor.Bottom).Size(44, 14).Position(0, 56).Get<Image>().CornerRadius = 5f;

        var name = face.Label("Name", style.Name, HudStyle.BodySize + 2f).Anchor(UiAnchor.StretchTop).Size(-16, 34).Position(0, -146).Get<Label>();
        name.Bold = true;
        name.Color = HudStyle.Slate;
        face.Label("Fee", GameConstants.CashIconString + " " + fee.ToString(CultureInfo.InvariantCulture) + " a stay", HudStyle.BodySize)
            .Anchor(UiAnchor.StretchTop).Size(-16, 32).Position(0, -182).With<Label>(l => l.Color = HudStyle.Slate);
        if (best)
        {
            var ribbon = face.Panel("Best", HudStyle.Coral, 10f).Anchor(UiAnchor.Bottom).Size(150, 34).Position(0, 10);
            ribbon.Get<Image>().RaycastTarget = false;
            HudPanels.Outlined(ribbon.Label("Text", "Ad: 4 stars", 18f).Stretch());
        }
        return card.Get<Button>();
    }
}
