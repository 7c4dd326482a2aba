/*
 * Hides the figure and its badge, then waits on two events, because hiring needs both the area
 * bought and enough progress, and either may come last. Whichever completes the pair switches to
 * the for-hire state.
 */
namespace Game.Level.Cleaner.CleanerState;

/// <summary>Out of sight until its area is bought and the hotel's progress reaches its target.</summary>
public sealed class CleanerHiddenState : CleanerState
{
    private Action<int>? _onProgressChanged;
    private Action<AreaController>? _onAreaPurchased;

    public override void Initialize()
    {
        _cleaner.UnitView.Hide();
        _cleaner.View.HudView.GameObject.SetActive(false);
        _onProgressChanged ??= OnProgressChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
    }

    private void OnProgressChanged(int progress)
    {
        if (IsPurchasable(progress)) _cleaner.SwitchToState(new CleanerReadyToPurchaseState());
    }

    private void OnAreaPurchased(AreaController area)
    {
        // Progress may have met the target before the area was bought, so the saved value is
        // tested here instead of waiting for another change.
        if (area.Number == _cleaner.Model.Area) OnProgressChanged(_gameManager.Model.LoadProgress());
    }
}
