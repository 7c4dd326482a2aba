using Game;

/// <summary>
/// What a place not built yet (a room, a toilet block, a utility corner) waits for: the hotel's progress, its area's
/// purchase and the hotel level its outline is drawn for. The hidden state of each kind owns one, starts it on entry
/// and stops it on exit.
/// </summary>
public sealed class HiddenPlaceWatch
{
    private readonly Action<int> _onProgress;
    private readonly Action<int> _onLevel;
    private readonly Action<AreaController> _onAreaPurchased;
    private GameManager? _gameManager;
    private AreaController? _area;
    private int _areaNumber;

    /// <param name="onProgress">Called with the progress: the place goes on sale from here once it may.</param>
    /// <param name="onLevel">Called with the hotel level: the place redraws its outline.</param>
    public HiddenPlaceWatch(Action<int> onProgress, Action<int> onLevel)
    {
        _onProgress = onProgress;
        _onLevel = onLevel;
        _onAreaPurchased = OnAreaPurchased;
    }

    /// <summary>Whether the place's area is bought; false when the level has no such area.</summary>
    public bool IsAreaPurchased => _area != null && _area.Model.IsPurchased;

    /// <summary>Draws the outline for the current level, then listens until <see cref="Stop"/>.</summary>
    public void Start(GameManager gameManager, int areaNumber)
    {
        _gameManager = gameManager;
        _areaNumber = areaNumber;
        _area = gameManager.FindArea(areaNumber);
        _onLevel(gameManager.Model.LoadLvl());
        gameManager.PROGRESS_CHANGED += _onProgress;
        gameManager.AREA_PURCHASED += _onAreaPurchased;
        gameManager.LEVEL_CHANGED += _onLevel;
    }

    public void Stop()
    {
        if (_gameManager == null) return;
        _gameManager.PROGRESS_CHANGED -= _onProgress;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
        _gameManager.LEVEL_CHANGED -= _onLevel;
        _gameManager = null;
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number != _areaNumber || _gameManager == null) return;
        var gameManager = _gameManager;
        _onProgress(gameManager.Model.LoadProgress());
        // Gone on sale just now: the state that took over draws the place, not this outline.
        if (_gameManager != null) _onLevel(gameManager.Model.LoadLvl());
    }
}
