using Game.Core;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The level-up screen of one level reached: shows that level and its cash reward, and pays it when closed. The
/// reward was saved as owed when the level rose. Levels reached while a screen is open wait their turn: closing
/// one screen opens the next, each with its own level and reward.
/// </summary>
public sealed class LevelUpHudMediator : Mediator<LevelUpHudView>
{
    public const int _reward = 500;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private Game.Config.GameConfig _config = null!;
    [Inject] private LevelView _levelView = null!;

    private readonly int _lvl;
    private readonly Queue<int> _waiting = new();
    private Action? _onClose;

    /// <summary>The screen of the level the hotel is at now.</summary>
    public LevelUpHudMediator() : this(0) { }

    /// <summary>The screen of level <paramref name="lvl"/>; 0 shows the level the hotel is at when it opens.</summary>
    public LevelUpHudMediator(int lvl) => _lvl = lvl;

    /// <summary>The level this screen shows.</summary>
    public int Lvl { get; private set; }

    /// <summary>Levels reached since this screen opened, in order, each to get a screen after this one.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>
    /// The hotel reached <paramref name="lvl"/>: its reward is owed at once, and its screen opens now, or after the
    /// screens already open or waiting, so one screen never hides another with a reward behind it.
    /// </summary>
    public static void OnLevelReached(HudManager hudManager, int lvl)
    {
        LevelUpReward.Owe(_reward);
        var open = hudManager.AdditionalHuds;
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i] is not LevelUpHudMediator shown) continue;
            shown._waiting.Enqueue(lvl);
            return;
        }
        hudManager.ShowAdditional<LevelUpHudMediator>(lvl);
    }

    public override void Show()
    {
        Lvl = _lvl > 0 ? _lvl : _gameManager.Model.LoadLvl();
        _view!.SetLvl(Lvl);
        _view.SetReward(_reward);
        _onClose ??= OnCloseButtoClick;
        _view.CLICK_CLOSE += _onClose;
    }

    public override void Hide()
    {
        if (_view != null && _onClose != null) _view.CLICK_CLOSE -= _onClose;
    }

    private void OnCloseButtoClick()
    {
        LevelUpReward.Pay(_gameManager, _reward);
        // Closing starts this screen's level: the level events log the level it showed, not the one reached last.
        PlayerPrefs.SetInt(GamePlayHudView.LevelStartKey, Lvl);
        InternalHide();
        if (_waiting.Count == 0)
        {
            // The last level of the last hotel: its own screen first, then the ending.
            EndingHudMediator.ShowIfReached(_hudManager, _config, _gameManager.Model, _levelView);
            return;
        }
        var next = _hudManager.ShowAdditional<LevelUpHudMediator>(_waiting.Dequeue());
        while (_waiting.Count > 0) next._waiting.Enqueue(_waiting.Dequeue());
    }
}
