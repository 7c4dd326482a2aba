/*
 * Closes itself on either button through InternalHide, which deactivates the view, detaches both
 * handlers in Hide and tells the HUD manager to drop this mediator.
 */
using Game.Core;

namespace Game.UI;

/// <summary>The not-enough-cash notice: both of its buttons only close it.</summary>
public sealed class NotEnoughCashHudMediator : Mediator<NotEnoughCashHudView>
{
    private Action? _onClose;
    private Action? _onAddCash;

    public override void Show()
    {
        // Kept in a field so that Hide removes the same delegate that was added here.
        _onClose ??= OnClickClose;
        _onAddCash ??= OnClickAddCash;
        _view!.CLICK_CLOSE += _onClose;
        _view.CLICK_ADD_CASH += _onAddCash;
    }

    public override void Hide()
    {
        if (_view == null) return;
        _view.CLICK_CLOSE -= _onClose;
        _view.CLICK_ADD_CASH -= _onAddCash;
    }

    public void OnClickClose() => InternalHide();

    public void OnClickAddCash() => InternalHide();
}
