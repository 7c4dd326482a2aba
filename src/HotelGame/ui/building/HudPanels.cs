using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The pieces the HUD screens are made of: a centred modal panel, and text that reads on the 3D scene.</summary>
public static class HudPanels
{
    /// <summary>A rounded cream panel with a soft shadow, centred on <paramref name="parent"/>.</summary>
    public static UiElement Modal(UiElement parent, string name, float width, float height)
    {
        var panel = parent.Panel(name, HudStyle.PanelFill, HudStyle.PanelRadius).Anchor(UiAnchor.Center).Size(width, height);
        panel.Get<Image>().ShadowColor = HudStyle.Shadow;
        panel.Get<Image>().ShadowOffset = new System.Numerics.Vector2(0f, -8f);
        return panel;
    }

    /// <summary>
    /// A titled dialog over the dimmed game: the backdrop that keeps the pointer from the scene, the panel, its title
    /// and a close button in its top-right corner.
    /// </summary>
    public static UiElement Dialog(UiElement root, string title, float width, float height, out Button closeButton)
    {
        root.Panel("Backdrop", HudStyle.Backdrop).Stretch();
        var panel = Modal(root, "Panel", width, height);
        panel.Label("Title", title, HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-160, 64).Position(0, -24);
        closeButton = panel.HudButton("Close", "X", HudStyle.Coral).Anchor(UiAnchor.TopRight).Size(60, 60)
            .Position(-20, -20).Get<Button>();
        return panel;
    }

    /// <summary>White bold text with a dark outline, for labels drawn over the scene or a coloured fill.</summary>
    public static Label Outlined(UiElement label)
    {
        var text = label.Get<Label>();
        text.Color = HudStyle.PanelFill;
        text.Bold = true;
        text.OutlineWidth = 2f;
        text.OutlineColor = HudStyle.Slate;
        return text;
    }
}
