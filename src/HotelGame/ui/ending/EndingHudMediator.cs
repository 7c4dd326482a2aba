using System.Globalization;
using Game.Config;
using Game.Core;
using Game.Domain;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The ending, once the last hotel reaches its last level: what was built, the time played and the guests served.
/// Closing it keeps the game going in the finished hotel; it opens once, after the level's own screen, and again
/// at the next start if the game was closed before it was.
/// </summary>
public sealed class EndingHudMediator : Mediator<EndingHudView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameConfig _config = null!;

    private Action? _onClose;

    /// <summary>
    /// Whether the game is at its end: the hotel played is the last with a scene and stands at its last level. A
    /// hotel without areas has no level to reach, so it never ends the game.
    /// </summary>
    public static bool IsReached(GameConfig config, GameModel model, LevelView level) =>
        level.MaxLevels > 1 && !config.HasHotelScene(model.Hotel + 1, Runtime.Current.Scenes.SceneCount)
        && model.LoadLvl() >= level.MaxLevels;

    /// <summary>Opens the ending when it is due, not yet read, and no level-up screen waits before it.</summary>
    public static void ShowIfReached(HudManager hudManager, GameConfig config, GameModel model, LevelView level)
    {
        if (PlayRecord.EndingSeen || !IsReached(config, model, level)) return;
        var open = hudManager.AdditionalHuds;
        for (var i = 0; i < open.Count; i++)
            if (open[i] is LevelUpHudMediator or EndingHudMediator) return;
        hudManager.ShowAdditional<EndingHudMediator>();
    }

    public override void Show()
    {
        _view!.SetFigures(Built(), "Time played: " + Duration(PlayRecord.PlayedSeconds),
            "Guests served: " + PlayRecord.GuestsServed.ToString("N0", CultureInfo.InvariantCulture));
        _onClose ??= OnKeepPlaying;
        _view.CLICK_CLOSE += _onClose;
    }

    public override void Hide()
    {
        if (_view != null && _onClose != null) _view.CLICK_CLOSE -= _onClose;
    }

    /// <summary>"2 h 05 min", or "12 min" under an hour.</summary>
    public static string Duration(long seconds)
    {
        var minutes = Math.Max(0, seconds) / 60;
        var inv = CultureInfo.InvariantCulture;
        return minutes < 60 ? minutes.ToString(inv) + " min" : (minutes / 60).ToString(inv) + " h " + (minutes % 60).ToString("00", inv) + " min";
    }

    private string Built()
    {
        var rooms = 0;
        foreach (var room in _gameManager.Rooms)
            if (room.Model.IsPurchased) rooms++;
        var toilets = 0;
        foreach (var toilet in _gameManager.Toilets)
            if (toilet.Model.IsPurchased) toilets++;
        var hotels = 0;
        foreach (var hotel in _config.Hotels)
            if (_config.HasHotelScene(hotel.SceneIndex, Runtime.Current.Scenes.SceneCount)) hotels++;
        var inv = CultureInfo.InvariantCulture;
        return $"{hotels.ToString(inv)} {(hotels == 1 ? "hotel" : "hotels")} run, the last one finished: {rooms.ToString(inv)} rooms and {toilets.ToString(inv)} toilet blocks in {_config.HotelLabel(_gameManager.Model.Hotel)}";
    }

    private void OnKeepPlaying()
    {
        PlayRecord.SaveEndingSeen();
        InternalHide();
    }
}
