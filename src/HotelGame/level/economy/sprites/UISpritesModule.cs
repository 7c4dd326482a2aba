using System.Numerics;
using Game.UI;
using Injection;
using Platform;

namespace Game.Modules.UISprites;

/// <summary>
/// Turns progress awards into bursts of flying sprites, one unit of progress per sprite that lands, and raises the
/// hotel's level whenever the progress reaches the current level's threshold. The whole award is saved as owed
/// the moment it is made, so a game closed mid-burst credits the rest at the next level start.
/// </summary>
public sealed class UISpritesModule : Module<UISpritesModuleView>
{
    public const string AddStarsKey = "AddStars";

    /// <summary>Room above a hotel's whole progress for what is owed, so no award of real play is ever cut.</summary>
    private const int BoundSlack = 1000;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private HudManager _hudManager = null!;

    private Action<Vector3, int>? _onAddGameProgress;
    private Action? _onOneFinished;
    private Action? _creditOne;
    private Action<int>? _onAllFinished;

    public UISpritesModule(UISpritesModuleView view) : base(view) { }

    public override void Initialize()
    {
        _onAddGameProgress = AddGameProgress;
        _onOneFinished = OnOneFinished;
        _onAllFinished = OnAllFinished;
        _gameManager.ADD_GAME_PROGRESS += _onAddGameProgress;
        _view.ON_ONE_FINISHED += _onOneFinished;
        _view.ON_ALL_FINISHED += _onAllFinished;
        LevelUpReward.Pay(_gameManager);
        OwedProgress.Bound(_gameManager.Model, _levelView.MaxProgress(_levelView.MaxLevels) + BoundSlack);
        OwedProgress.PendingToOwed(_gameManager.Model);
        CreditOwed();
    }

    public override void Dispose()
    {
        _gameManager.ADD_GAME_PROGRESS -= _onAddGameProgress;
        _view.ON_ONE_FINISHED -= _onOneFinished;
        _view.ON_ALL_FINISHED -= _onAllFinished;
        // Sprites still flying belong to this hotel; what they carried stays owed to it.
        _view.StopAll();
        _gameView.Holds.ReleaseStick(this);
    }

    private void AddGameProgress(Vector3 startPosition, int progressDelta)
    {
        if (progressDelta <= 0) return;
        _gameView.Holds.HoldStick(this);
        var count = progressDelta;
        if (PlayerPrefs.GetInt(AddStarsKey, 0) == 4)
        {
            count = 4;
            PlayerPrefs.SetInt(AddStarsKey, 0);
        }
        OwedProgress.Add(_gameManager.Model, count);
        _view.ShowParticles(count, ScreenPoint(startPosition));
    }

    private Vector2 ScreenPoint(Vector3 world)
    {
        var camera = _gameView.CameraController.Camera;
        var screen = camera.WorldToScreenPoint(world);
        // Behind the camera the projection means nothing; start from the middle of the screen instead.
        if (screen.Z <= 0f) return new Vector2(Runtime.Current.Ui.Screen.Width, Runtime.Current.Ui.Screen.Height) / 2f;
        return new Vector2(screen.X, screen.Y);
    }

    // The unit leaves what is owed and joins the progress, and a level it reaches is saved with its reward, in one
    // commit: a game killed in between keeps the unit owed, or all of it.
    private void OnOneFinished() => PlayerPrefs.InOneCommit(_creditOne ??= CreditOne);

    private void CreditOne()
    {
        var model = _gameManager.Model;
        if (!OwedProgress.CreditOne(model, out var progress)) return;
        _gameManager.FireProgressChanged(progress);
        CheckIfReachNewLvl(progress);
        model.Save();
        model.SetChanged();
    }

    private void CheckIfReachNewLvl(int progress)
    {
        var model = _gameManager.Model;
        var lvl = model.LoadLvl();
        if (progress < _levelView.MaxProgress(lvl)) return;
        if (_levelView.MaxLevels < lvl + 1) return;
        model.SaveLvl(lvl + 1);
        _gameManager.FireLevelChanged(model.LoadLvl());
        LevelUpHudMediator.OnLevelReached(_hudManager, model.LoadLvl());
    }

    private void OnAllFinished(int progressDelta)
    {
        _gameView.Holds.ReleaseStick(this);
        CreditOwed();
    }

    /// <summary>Credits, unit by unit, what is owed and not flying: left over from a burst, or from a closed game.</summary>
    private void CreditOwed()
    {
        var owed = OwedProgress.Load(_gameManager.Model) - _view.InFlight;
        for (var i = 0; i < owed; i++) OnOneFinished();
    }
}
