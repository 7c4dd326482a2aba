namespace Game.Level.Toilet.ToiletState;

/// <summary>Not for sale yet: only its outline shows once its area is bought, until the hotel's progress reaches its target.</summary>
public sealed class ToiletHiddenState : ToiletState
{
    private AreaController? _area;
    private Action<int>? _onProgressChanged;
    private Action<AreaController>? _onAreaPurchased;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        _area = _gameManager.FindArea(_toilet.Model.Area);
        var view = _toilet.View;
        view.MeshesHolder.SetActive(false);
        view.HudView.GameObject.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        OnLevelChanged(_gameManager.Model.LoadLvl());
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

    private bool AreaPurchased => _area != null && _area.Model.IsPurchased;

    private void OnLevelChanged(int lvl)
    {
        if (AreaPurchased) _toilet.View.UpdateWallsHiddenState(lvl);
    }

    private void OnProgressChanged(int progress)
    {
        if (_toilet.IsPurchasable(AreaPurchased, progress, _toilet.Model.TargetPurchaseValue))
            _toilet.SwitchToState(new ToiletReadyToPurchaseState());
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number != _toilet.Model.Area) return;
        OnProgressChanged(_gameManager.Model.LoadProgress());
        if (_toilet.State == this) OnLevelChanged(_gameManager.Model.LoadLvl());
    }
}
