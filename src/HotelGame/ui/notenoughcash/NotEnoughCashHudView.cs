/*
 * Shows the short-of-cash notice and turns its two button clicks into events. It neither closes
 * itself nor touches the wallet; that is left to the subscribers of CLICK_CLOSE and
 * CLICK_ADD_CASH. Build assigns both buttons, and the activation hooks then connect and disconnect
 * them through one shared ButtonClicks.
 */
using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>A notice that the wallet is short, with a close button and a get-cash button.</summary>
public sealed class NotEnoughCashHudView : BaseHud
{
    internal Button _closeButton = null!;
    internal Button _getCashButton = null!;
    private ButtonClicks? _clicks;

    public event Action? CLICK_CLOSE;

    public event Action? CLICK_ADD_CASH;

    public Button CloseButton => _closeButton;

    public Button GetCashButton => _getCashButton;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<NotEnoughCashHudView>(canvas, "NotEnoughCashHud");
        var panel = HudPanels.Dialog(root, "Not enough cash", 560, 320, out view._closeButton);
        panel.Label("Hint", "Collect the cash piling up at your rooms and the reception.", HudStyle.BodySize)
            .Anchor(UiAnchor.StretchTop).Size(-80, 70).Position(0, -100).With<Label>(l => l.Wrap = true);
        view._getCashButton = panel.HudButton("GetCash", GameConstants.CashIconString + " Get cash", HudStyle.CashGreen)
            .Anchor(UiAnchor.Bottom).Size(260, 70).Position(0, 30).Get<Button>();
        return view;
    }

    protected override void OnEnable() => Clicks().Subscribe();

    protected override void OnDisable() => Clicks().Unsubscribe();

    /// <summary>
    /// Created on first use, since the buttons are null until Build assigns them, then kept so that
    /// Unsubscribe acts on the same object as Subscribe. A button field replaced after that is not
    /// picked up.
    /// </summary>
    private ButtonClicks Clicks() => _clicks ??= new ButtonClicks()
        .On(_closeButton, FireClickClose)
        .On(_getCashButton, FireClickAddCash);

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();

    private void FireClickAddCash() => CLICK_ADD_CASH.SafeInvoke();
}
