using Game.Core;
using Injection;
using Platform;

namespace Game.UI;

/// <summary>
/// The developer screen: sets the hotel's progress and level from its sliders, and on a developer device adds cash
/// and wipes every saved value; anyone may restart the game from it. The stick is off while it is open.
/// </summary>
public sealed class DeveloperHudMediator : Mediator<DeveloperHudView>
{
    public const int _cash = 1000;

    [Inject] private HudManager _hudManager = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private GameStartBehaviour _start = null!;

    private bool _isDeveloperDevice;
    private Action? _onSave;
    private Action? _onClose;
    private Action? _onAddCash;
    private Action? _onReset;
    private Action? _onLoadGameplay;

    public override void Show()
    {
        var view = _view!;
        _gameView.Holds.HoldStick(this);
        _isDeveloperDevice = GameConstants.IsDeveloperDevice();
        view.ShowDeveloperButtons(_isDeveloperDevice);
        var model = _gameManager.Model;
        view.SetProgressSliderLimits(0, _levelView.MaxProgress(model.LoadLvl()));
        view.LoadProgress(model.LoadProgress());
        view.SetLvlSliderLimits(1, _levelView.MaxLevels);
        view.LoadLvl(model.LoadLvl());
        _onSave ??= Save;
        _onClose ??= OnCloseButtonClick;
        _onAddCash ??= OnAddCashButtonClick;
        _onReset ??= OnResetButtonClick;
        _onLoadGameplay ??= OnLoadGameplayButtonClick;
        view.SAVE += _onSave;
        view.CLICK_CLOSE += _onClose;
        view.CLICK_ADD_CASH += _onAddCash;
        view.CLICK_RESET += _onReset;
        view.CLICK_LOAD_GAMEPLAY += _onLoadGameplay;
    }

    public override void Hide()
    {
        _gameView.Holds.ReleaseStick(this);
        if (_view == null) return;
        _view.SAVE -= _onSave;
        _view.CLICK_CLOSE -= _onClose;
        _view.CLICK_ADD_CASH -= _onAddCash;
        _view.CLICK_RESET -= _onReset;
        _view.CLICK_LOAD_GAMEPLAY -= _onLoadGameplay;
    }

    private void Save()
    {
        var model = _gameManager.Model;
        model.SaveProgress(_view!.Progress);
        model.SaveLvl(_view.Lvl);
        model.Save();
        // The events come before the redraw, so the HUD draws against the new level's threshold.
        _gameManager.FireProgressChanged(model.LoadProgress());
        _gameManager.FireLevelChanged(model.LoadLvl());
        model.SetChanged();
    }

    private void OnAddCashButtonClick()
    {
        // The buttons are hidden elsewhere; a click that still arrives changes nothing.
        if (!_isDeveloperDevice) return;
        var model = _gameManager.Model;
        model.Credit(_cash);
        Log.Info("OnAddCashButtonClick");
        model.Save();
        model.SetChanged();
    }

    /// <summary>Wipes every saved key and starts the game again from its first scene, as a first launch.</summary>
    private void OnResetButtonClick()
    {
        if (!_isDeveloperDevice) return;
        InternalHide();
        // The running game goes first, so nothing it saves on the way out survives the wipe.
        _start.Shutdown();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        LoadFirstScene();
    }

    /// <summary>Starts the game again from its first scene on what was saved, as a fresh launch would.</summary>
    private void OnLoadGameplayButtonClick()
    {
        InternalHide();
        _start.Shutdown();
        LoadFirstScene();
    }

    // The first scene replaces every scene loaded, the boot scene's run-long objects included.
    private static void LoadFirstScene() => Runtime.Current.Scenes.LoadSceneAsync(0, LoadSceneMode.Single);

    private void OnCloseButtonClick() => _hudManager.HideAdditional<DeveloperHudMediator>();
}
