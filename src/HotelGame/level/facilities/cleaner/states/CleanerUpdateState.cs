namespace Game.Level.Cleaner.CleanerState;

/// <summary>
/// What a hired cleaner's states share: the spot selling its next level whenever the hotel's progress allows it.
/// A level bought mid-walk sets the speed of the next walk.
/// </summary>
public abstract class CleanerUpdateState : CleanerState
{
    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onProgressChanged;

    public override void Initialize()
    {
        _cleaner.View.HudView.ReadyToUpdate();
        UpdateCheck(_gameManager.Model.LoadProgress());
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onProgressChanged ??= UpdateCheck;
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
    }

    public override void Dispose()
    {
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
    }

    private void UpdateCheck(int progress) =>
        EntityPayment.UpdateCheck(_gameManager, _cleaner, _cleaner.Model, _cleaner.View.HudView, _cleaner.ItemBuyUpdate, progress);

    private void OnPlayerOnItem(ItemController spot)
    {
        var model = _cleaner.Model;
        var step = EntityPayment.PayLvl(_gameManager, _cleaner, model, _cleaner.View.HudView.Transform.Position);
        if (step == PaymentStep.Completed)
        {
            UpdateCheck(_gameManager.Model.LoadProgress());
            ShowOff();
        }
        if (step != PaymentStep.None) model.SetChanged();
    }
}
