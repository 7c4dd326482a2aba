using System.Numerics;
using Game.UI;
using Platform;
using Platform.UI;

/// <summary>
/// A facility's badge as drawn in the window: a world canvas floating over its spot that keeps its size on screen,
/// with a round icon (locked, buy, upgrade) on the left and the info and price lines on the right.
/// </summary>
public static class EntityHudCanvas
{
    public const string Name = "Badge";

    /// <summary>Canvas units; at 1280 x 720 one unit is one pixel.</summary>
    public static readonly Vector2 Size = new(176f, 66f);

    private const float IconSize = 48f;
    private static readonly Color32 LockedBack = Color32.FromHex("#9AA3AD");
    private static readonly Color32 UpgradeBack = Color32.FromHex("#D9A441");

    /// <summary>Builds the badge <paramref name="height"/> above <paramref name="hud"/> and puts its view on <paramref name="hud"/>.</summary>
    public static EntityHudView Build(GameObject hud, float height)
    {
        var badge = UiElement.WorldCanvas(Name, hud.Transform, Size, new Vector3(0f, height, 0f));
        var back = badge.Panel("Back", HudStyle.PanelFill.WithAlpha(240), 18f).Stretch().Get<Image>();
        back.RaycastTarget = false;
        back.ShadowColor = HudStyle.Shadow;
        var view = EntityHudView.On(hud, Icon(badge, "Locked", "Lock", LockedBack), Icon(badge, "Buy", "Buy", null),
            Icon(badge, "Upgrade", "Upgrade", UpgradeBack));
        view._badge = badge.GameObject;
        badge.Active(false);
        view._infoText = Line(badge, "Info", 20f, 8f, 26f);
        view._priceText = Line(badge, "Price", 26f, -12f, 30f);
        return view;
    }

    private static GameObject Icon(UiElement badge, string name, string sprite, Color32? backdrop)
    {
        var holder = badge.Child(name).Anchor(UiAnchor.Left).Size(IconSize, IconSize).Position(9f, 0f);
        if (backdrop is { } colour) holder.Image("Back", null, colour).Stretch().Get<Image>().CornerRadius = IconSize / 2f;
        var inset = backdrop == null ? 0f : 7f;
        holder.Image("Sprite", sprite).Stretch(inset, inset, inset, inset);
        holder.Active(false);
        return holder.GameObject;
    }

    private static Label Line(UiElement badge, string name, float fontSize, float y, float height)
    {
        var left = IconSize + 16f;
        var label = badge.Label(name, "", fontSize, TextAlignment.MiddleLeft)
            .Anchor(UiAnchor.StretchMiddle).Size(-(left + 10f), height).Position((left - 10f) * 0.5f, y).Get<Label>();
        label.Bold = true;
        label.Color = HudStyle.Slate;
        label.ShrinkToFit = true;
        label.MinFontSize = 14f;
        return label;
    }
}
