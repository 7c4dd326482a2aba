using Game;

/// <summary>
/// What a room or toilet for sale shows where it will stand: nothing built, only the hidden-state walls, which
/// follow the hotel level until the state that showed them ends.
/// </summary>
public sealed class PlaceOutline
{
    private GameManager? _gameManager;
    private PlaceWithWallsView? _view;
    private Action<int>? _onLevelChanged;

    public void Show(GameManager gameManager, PlaceWithWallsView view)
    {
        Stop();
        _gameManager = gameManager;
        _view = view;
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.UpdateWallsHiddenState(gameManager.Model.LoadLvl());
        gameManager.LEVEL_CHANGED += _onLevelChanged ??= OnLevelChanged;
    }

    /// <summary>The walls stop following the level; what they show stays for the next state to change.</summary>
    public void Stop()
    {
        if (_gameManager == null) return;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager = null;
    }

    private void OnLevelChanged(int lvl) => _view?.UpdateWallsHiddenState(lvl);
}
