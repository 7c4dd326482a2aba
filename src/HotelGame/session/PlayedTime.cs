using Game.Core;
using Game.Domain;
using Platform;

namespace Game;

/// <summary>
/// Counts the seconds spent in a hotel into <see cref="PlayRecord.PlayedSeconds"/>: written every ten seconds
/// rather than every second, so the store commits no more often for it than for a guest, and the rest when play
/// leaves the hotel. A killed game loses at most those ten seconds.
/// </summary>
public sealed class PlayedTime
{
    public const int SaveEvery = 10;

    private readonly Timer _timer;
    private readonly Action _onSecond;
    private int _unsaved;

    public PlayedTime(Timer timer)
    {
        _timer = timer;
        _onSecond = OnSecond;
    }

    public void Initialize() => _timer.ONE_SECOND_TICK += _onSecond;

    public void Dispose()
    {
        _timer.ONE_SECOND_TICK -= _onSecond;
        Save();
    }

    private void OnSecond()
    {
        if (++_unsaved >= SaveEvery) Save();
    }

    private void Save()
    {
        if (_unsaved == 0) return;
        PlayRecord.AddPlayedSeconds(_unsaved);
        _unsaved = 0;
        PlayerPrefs.Save();
    }
}
