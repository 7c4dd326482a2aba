using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The hotel list: a panel of hotel slots, scrolled when they are more than it holds, over the dimmed game, with a close button.</summary>
public sealed class HotelsHudView : BaseHud
{
    public const float SlotHeight = 96f;

    internal Button _closeButton = null!;
    internal UiElement _container = null!;

    /// <summary>
    /// The view outlives each opening while its mediator does not, so a handler left attached would
    /// run again the next time the list is shown.
    /// </summary>
    public event Action? CLICK_CLOSE;

    public Button CloseButton => _closeButton;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<HotelsHudView>(canvas, "HotelsHud");
        root.Panel("Backdrop", HudStyle.Backdrop).Stretch();
        var panel = root.Panel("Panel", HudStyle.PanelFill, HudStyle.PanelRadius).Anchor(UiAnchor.Center).Size(640, 460);
        panel.Label("Title", "Hotels", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-160, 70).Position(0, -20);
        view._closeButton = panel.Button("Close", "X", HudStyle.Coral).Anchor(UiAnchor.TopRight).Size(60, 60)
            .Position(-20, -20).Get<Button>();
        // Three hotels fill the panel; more scroll, by the wheel, a drag or the focus moving down the list.
        view._container = panel.ScrollList("Slots", LayoutDirection.Vertical, 12f).Stretch(30, 110, 30, 30).ScrollContent;
        return view;
    }

    /// <summary>A new slot at the end of the list.</summary>
    public HotelSlotView CreateSlot()
    {
        // Built inactive so the slot starts listening to its button only once the button is set.
        var slot = _container.Panel("Slot", HudStyle.Cream, HudStyle.ButtonRadius).Size(0, SlotHeight).Active(false);
        var view = slot.Add<HotelSlotView>();
        view._icon = slot.Image("Icon", null, HudStyle.Teal).Anchor(UiAnchor.Left).Size(72, 72).Position(12, 0).Get<Image>();
        // Between the icon and the button (or "You are here"), never under either.
        view._labelText = slot.Label("Label", "", HudStyle.BodySize, TextAlignment.MiddleLeft).Anchor(UiAnchor.StretchCenter)
            .Size(-300, 60).Position(-54, 0).Get<Label>();
        view._labelText.ShrinkToFit = true;
        view._button = slot.Button("Go", "Go", HudStyle.Teal).Anchor(UiAnchor.Right).Size(150, 60).Position(-16, 0).Get<Button>();
        view._youAreHereHolder = slot.Label("YouAreHere", "You are here", HudStyle.BodySize).Anchor(UiAnchor.Right)
            .Size(180, 60).Position(-16, 0).GameObject;
        slot.Active(true);
        return view;
    }

    protected override void OnEnable() => _closeButton.Clicked += FireClickClose;

    protected override void OnDisable() => _closeButton.Clicked -= FireClickClose;

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();
}
