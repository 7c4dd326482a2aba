using System.Globalization;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The room upgrade screen: a panel along the bottom of the screen, leaving the room in view above it, with the
/// room's new level, one slot per look of the room, and the card panel with the cards of the new level.
/// </summary>
public sealed class RoomUpgradeHudView : BaseHud
{
    public const string _lvlWord = "Level ";
    public const string RoomLevelKey = "RoomLevel";
    public const float SlotSize = 76f;

    /// <summary>Width of the column of the level, the hint and the looks, left of the cards.</summary>
    public const float ColumnWidth = 330f;

    internal Label _lvlText = null!;
    internal UiElement _container = null!;
    internal RoomUpgrade _cards = null!;

    public string LvlText => _lvlText.Text;

    public RoomUpgrade Cards => _cards;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<RoomUpgradeHudView>(canvas, "RoomUpgradeHud");
        // The screen holds the player until a card is chosen: a clear veil over the hotel keeps the pointer from it
        // and makes it a screen whose cards the keys and the gamepad move between.
        root.Panel("Veil", HudStyle.Backdrop.WithAlpha(0)).Stretch();
        var panel = root.Panel("Panel", HudStyle.PanelFill, HudStyle.PanelRadius).Anchor(UiAnchor.StretchBottom)
            .Size(-40, 330).Position(0, 20);
        panel.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._lvlText = panel.Label("Level", _lvlWord + "2", HudStyle.TitleSize, TextAlignment.MiddleLeft)
            .Anchor(UiAnchor.TopLeft).Size(ColumnWidth, 60).Position(30, -20).Get<Label>();
        view._lvlText.Bold = true;
        view._lvlText.Color = HudStyle.Slate;
        panel.Label("Hint", "Keep a look, or pick a card", HudStyle.BodySize, TextAlignment.MiddleLeft)
            .Anchor(UiAnchor.TopLeft).Size(ColumnWidth, 36).Position(30, -84).With<Label>(l => l.Color = HudStyle.Slate.WithAlpha(190));
        view._container = panel.Child("Slots").Anchor(UiAnchor.TopLeft).Size(ColumnWidth, SlotSize).Position(30, -150);
        var layout = view._container.Add<LayoutGroup>();
        layout.Direction = LayoutDirection.Horizontal;
        layout.Spacing = 18f;
        view._cards = RoomUpgrade.Build(panel);
        return view;
    }

    /// <summary>Shows the room's new level (its model level plus one) and remembers it for the cards.</summary>
    public void SetLvl(int lvl)
    {
        var shown = lvl + 1;
        PlayerPrefs.SetInt(RoomLevelKey, shown);
        PlayerPrefs.Save();
        _lvlText.Text = _lvlWord + shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new slot at the end of the row.</summary>
    public RoomSlotView CreateSlot(Color32 swatch)
    {
        // Built inactive so the slot starts listening to its button only once the button is set.
        var element = _container.HudButton("Slot", null, HudStyle.Cream).Size(SlotSize, SlotSize).Active(false);
        element.Get<Image>().CornerRadius = SlotSize / 2f;
        var slot = element.Add<RoomSlotView>();
        slot._button = element.Get<Button>();
        slot._icon = element.Image("Icon", null, swatch).Stretch(8, 8, 8, 8).Get<Image>();
        slot._icon.CornerRadius = (SlotSize - 16f) / 2f;
        element.Active(true);
        return slot;
    }

    protected override void OnEnable() { }

    protected override void OnDisable() { }
}
