namespace Game.Level.Utility.UtilityState;

/// <summary>Not built yet: its unbuilt walls show in the variant of the hotel level, until its area and progress allow it.</summary>
public sealed class UtilityHiddenState : UtilityState
{
    private Action<int>? _onProgressChanged;
    private Action<AreaController>? _onAreaPurchased;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        _utility.View.MeshesHolder.SetActive(false);
        _utility.View.UpdateWallsHiddenState(_gameManager.Model.LoadLvl());
        _onProgressChanged ??= OnProgressChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private void OnLevelChanged(int lvl) => _utility.View.UpdateWallsHiddenState(lvl);

    private void OnProgressChanged(int progress)
    {
        if (IsBuilt(progress)) _utility.SwitchToState(new UtilityPurchasedState());
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number == _utility.Model.Area) OnProgressChanged(_gameManager.Model.LoadProgress());
    }
}
