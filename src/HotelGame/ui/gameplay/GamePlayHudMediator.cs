using System.Globalization;
using Game.Analytics;
using Game.Core;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The gameplay HUD's logic: the level count and threshold the view draws against, which buttons show, what they
/// open, and the level-start event a few seconds into the hotel (once per hotel start, see <see cref="LevelStartLog"/>).
/// </summary>
public sealed class GamePlayHudMediator : Mediator<GamePlayHudView>
{
    public override bool IsModal => false;

    public const float LevelStartDelay = 7f;
    public const string LevelStartEvent = "level_start_";

    [Inject] private LevelView _levelView = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private IAnalyticsEvents _analytics = null!;
    [Inject] private Timer _timer = null!;

    private Action? _onDeveloperButtonClick;
    private Action? _onHotelsButtonClick;
    private Action? _onSettingsButtonClick;
    private Action? _onPauseButtonClick;
    private Action<int>? _onLevelChanged;
    private Action? _onElevatorPurchased;
    private Action? _onTick;

    public override void Show()
    {
        var view = _view!;
        view.DeveloperButton.GameObject.SetActive(GameConstants.IsDeveloperDevice());
        view.MaxLevels = _levelView.MaxLevels;
        UpdateMaxProgress(_gameManager.Model.LoadLvl());
        HotelsButtonVisibility();
        view.Model = _gameManager.Model;

        _onDeveloperButtonClick ??= OnDeveloperButtonClick;
        _onHotelsButtonClick ??= OnHotelsButtonClick;
        _onSettingsButtonClick ??= OnSettingsButtonClick;
        _onLevelChanged ??= UpdateMaxProgress;
        _onElevatorPurchased ??= HotelsButtonVisibility;
        view.CLICK_DEVELOPER += _onDeveloperButtonClick;
        view.CLICK_HOTELS += _onHotelsButtonClick;
        view.CLICK_SETTINGS += _onSettingsButtonClick;
        _onPauseButtonClick ??= OnPauseButtonClick;
        view.CLICK_PAUSE += _onPauseButtonClick;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _gameManager.ELEVATOR_PURCHASED += _onElevatorPurchased;
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
        LevelStartLog.ScheduleOnce(_levelView, _analytics);
    }

    public override void Hide()
    {
        if (_view == null) return;
        _view.CLICK_DEVELOPER -= _onDeveloperButtonClick;
        _view.CLICK_HOTELS -= _onHotelsButtonClick;
        _view.CLICK_SETTINGS -= _onSettingsButtonClick;
        _view.CLICK_PAUSE -= _onPauseButtonClick;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager.ELEVATOR_PURCHASED -= _onElevatorPurchased;
        _timer.TICK -= _onTick;
        // The model is the level's; the next level binds its own.
        _view.Model = null;
    }

    /// <summary>The view's threshold becomes that of <paramref name="lvl"/>; the next model change redraws with it.</summary>
    public void UpdateMaxProgress(int lvl) => _view!.MaxProgress = _levelView.MaxProgress(lvl);

    /// <summary>The hotel list opens from here once the first hotel's elevator is bought, whichever hotel is played.</summary>
    public void HotelsButtonVisibility()
    {
        var model = _gameManager.Model;
        var id = model.GenerateEntityID(1, EntityType.Elevator, 2);
        _view!.HotelsButton.GameObject.SetActive(model.LoadPlaceIsPurchased(id));
    }

    public void OnDeveloperButtonClick() => _hudManager.TryShowAdditional<DeveloperHudMediator>();

    public void OnHotelsButtonClick() => _hudManager.TryShowAdditional<HotelsHudMediator>();

    public void OnSettingsButtonClick() => SettingsHudMediator.Toggle(_hudManager);

    public void OnPauseButtonClick() => GamePlayManager.Instance?.TogglePause();

    // Esc closes what is on top first: a reward panel, the pause menu, then a screen with a close button (the
    // settings, the hotel list, the developer screen, the level-up and not-enough-cash notices, the ending); only with none
    // of them open does it open the pause menu. A hotel without a pause menu keeps Esc on the settings.
    private void OnTick()
    {
        if (!Input.GetBackDown()) return;
        if (OfferCards.Instance?.CloseTopPanel() == true) return;
        var pause = GamePlayManager.Instance;
        if (pause is { IsPaused: true })
        {
            pause.Continue_Game();
            return;
        }
        if (CloseTopScreen()) return;
        if (pause == null) OnSettingsButtonClick();
        else pause.Game_Pause();
    }

    /// <summary>Closes the newest screen open beside this HUD as its own button would; true if one was open.</summary>
    private bool CloseTopScreen()
    {
        var huds = _hudManager.AdditionalHuds;
        for (var i = huds.Count - 1; i >= 0; i--)
        {
            switch (huds[i])
            {
                case SettingsHudMediator:
                    OnSettingsButtonClick();
                    return true;
                case HotelsHudMediator { View: { } hotels }:
                    hotels.CloseButton.Click();
                    return true;
                case DeveloperHudMediator { View: { } developer }:
                    developer.CloseButton.Click();
                    return true;
                case LevelUpHudMediator { View: { } levelUp }:
                    levelUp.CloseButton.Click();
                    return true;
                case NotEnoughCashHudMediator { View: { } notEnough }:
                    notEnough.CloseButton.Click();
                    return true;
                case EndingHudMediator { View: { } ending }:
                    ending.KeepPlayingButton.Click();
                    return true;
                case RoomUpgradeHudMediator:
                    // The room upgrade screen has no way out but a choice: Esc leaves it, and opens nothing over it.
                    return true;
                default:
                    continue;
            }
        }
        return false;
    }
}
