using Game.Core;
using Injection;

namespace Game.UI;

/// <summary>
/// The level-up screen: shows the level just reached and the cash reward, and pays it when closed. The reward was
/// saved as owed when the level rose, so closing pays whatever is owed (more than one reward if several levels
/// were reached while it was open).
/// </summary>
public sealed class LevelUpHudMediator : Mediator<LevelUpHudView>
{
    public const int _reward = 500;

    [Inject] private GameManager _gameManager = null!;

    private Action? _onClose;

    /// <summary>
    /// The hotel reached a new level: the reward is owed at once, and the screen opens, or, if it is open already,
    /// shows the new level and the larger sum, so one screen never hides another with a reward behind it.
    /// </summary>
    public static void OnLevelReached(HudManager hudManager)
    {
        LevelUpReward.Owe(_reward);
        var open = hudManager.AdditionalHuds;
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i] is not LevelUpHudMediator shown) continue;
            shown.Refresh();
            return;
        }
        hudManager.ShowAdditional<LevelUpHudMediator>();
    }

    public override void Show()
    {
        Refresh();
        _onClose ??= OnCloseButtoClick;
        _view!.CLICK_CLOSE += _onClose;
    }

    public override void Hide()
    {
        if (_view != null && _onClose != null) _view.CLICK_CLOSE -= _onClose;
    }

    /// <summary>Shows the saved level and what closing will pay.</summary>
    public void Refresh()
    {
        _view!.SetLvl(_gameManager.Model.LoadLvl());
        _view.SetReward(Math.Max(_reward, LevelUpReward.Owed));
    }

    private void OnCloseButtoClick()
    {
        LevelUpReward.Pay(_gameManager);
        InternalHide();
    }
}
