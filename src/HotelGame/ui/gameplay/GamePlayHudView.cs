using System.Globalization;
using Core;
using Game.Domain;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The overlay of a running hotel: a top bar with the wallet, the hotel level in a round badge and the progress bar
/// toward the next level, and buttons below it for settings, the hotel list and the developer screen. Labels are
/// rebuilt only when their value changes.
/// </summary>
public sealed class GamePlayHudView : BaseHudWithModel<GameModel>
{
    public const string FirstTimeKey = "FirstTime";
    public const string MyCashKey = GameModel.MyCashKey;
    public const string LevelStartKey = "LevelStart";
    public const int FirstRunCash = 50;

    internal Label _cashText = null!;
    internal Label _lvlText = null!;
    internal Label _progressText = null!;
    internal Image _progressFillImage = null!;
    internal Button _developerButton = null!;
    internal Button _hotelsButton = null!;
    internal Button _settingsButton = null!;
    internal Button _pauseButton = null!;
    private ButtonClicks? _clicks;
    internal RectTransform _progressIcon = null!;
    private int _shownCash = int.MinValue;
    private int _shownLvl = int.MinValue;
    private int _shownProgress = int.MinValue;
    private int _shownMax = int.MinValue;

    public int MaxProgress { get; internal set; }

    public int MaxLevels { get; internal set; }

    public event Action? CLICK_DEVELOPER;

    public event Action? CLICK_HOTELS;

    public event Action? CLICK_SETTINGS;

    public event Action? CLICK_PAUSE;

    public string CashText => _cashText.Text;

    public string LvlText => _lvlText.Text;

    public string ProgressText => _progressText.Text;

    public float ProgressFill => _progressFillImage.FillAmount;

    public Button DeveloperButton => _developerButton;

    public Button HotelsButton => _hotelsButton;

    public Button SettingsButton => _settingsButton;

    public Button PauseButton => _pauseButton;

    /// <summary>The star at the end of the progress bar, where progress sprites fly to.</summary>
    public RectTransform ProgressIcon => _progressIcon;

    protected override void OnModelChanged(GameModel model)
    {
        if (PlayerPrefs.GetInt(FirstTimeKey, 0) == 0) GrantFirstRunCash(model);
        // "MyCash" is saved with the model (GameModel.Save): written here it would be a commit of its own, apart
        // from the wallet's.
        if (model.Cash != _shownCash)
        {
            _shownCash = model.Cash;
            _cashText.Text = MathUtil.NiceCash(model.Cash);
        }
        var lvl = model.LoadLvl();
        if (lvl != _shownLvl)
        {
            _shownLvl = lvl;
            _lvlText.Text = lvl.ToString(CultureInfo.InvariantCulture);
            PlayerPrefs.SetInt(LevelStartKey, lvl);
        }
        DrawProgress(lvl, model.LoadProgress());
    }

    /// <summary>
    /// The grant and its marker in one commit: the marker alone would lose the grant for good, the grant alone would
    /// give it again.
    /// </summary>
    private static void GrantFirstRunCash(GameModel model)
    {
        model.Cash = FirstRunCash;
        PlayerPrefs.InOneCommit(static granted =>
        {
            PlayerPrefs.SetInt(FirstTimeKey, 1);
            granted.Save();
        }, model);
    }

    private void DrawProgress(int lvl, int progress)
    {
        var max = lvl < MaxLevels ? MaxProgress : -1;
        if (progress == _shownProgress && max == _shownMax) return;
        _shownProgress = progress;
        _shownMax = max;
        if (max < 0)
        {
            _progressText.Text = "Max";
            _progressFillImage.FillAmount = 1f;
            return;
        }
        _progressText.Text = progress.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        // A level without a threshold counts as reached.
        _progressFillImage.FillAmount = max > 0 ? Math.Clamp((float)progress / max, 0f, 1f) : 1f;
    }

    /// <summary>Forgets what the labels show, so the next redraw writes them all (and the keys) again.</summary>
    internal void Invalidate()
    {
        _shownCash = _shownLvl = _shownProgress = _shownMax = int.MinValue;
    }

    protected override void OnApplyModel(GameModel? model) => Invalidate();

    protected override void OnEnable() => Clicks().Subscribe();

    protected override void OnDisable() => Clicks().Unsubscribe();

    private ButtonClicks Clicks() => _clicks ??= new ButtonClicks()
        .On(_developerButton, FireClickDeveloper)
        .On(_hotelsButton, FireClickHotels)
        .On(_settingsButton, FireClickSettings)
        .On(_pauseButton, FireClickPause);

    private void FireClickDeveloper() => CLICK_DEVELOPER.SafeInvoke();

    private void FireClickHotels() => CLICK_HOTELS.SafeInvoke();

    private void FireClickSettings() => CLICK_SETTINGS.SafeInvoke();

    private void FireClickPause() => CLICK_PAUSE.SafeInvoke();
}
