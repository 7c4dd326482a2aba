using System.Globalization;
using Core;
using Game;
using Game.Analytics;
using Platform;
using Platform.Services;
using Platform.UI;

/// <summary>
/// Sits on the level-complete screen: each showing counts one completed level ("LevelWin") and logs it, with the
/// service's level-up event; each hiding logs the start of the level "LevelStart" then holds. Both refresh the
/// floor texture, which follows the hotel level. Its double button asks for a rewarded ad that doubles the reward.
/// </summary>
public sealed class Customevent : BehaviourComponent
{
    public const string LevelStartKey = "LevelStart";
    public const string LevelCompletedPrefix = "level_completed_";
    public const string LevelStartPrefix = "level_start_";

    private static readonly PerRuntime<Customevent> WorldInstance = new();

    public static Customevent? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    /// <summary>A further event the scene names, logged with every completed level; none when empty.</summary>
    public string? evnt;

    /// <summary>The reward's number on the screen, which shows the doubled sum once the ad has been watched.</summary>
    public Label? doubleCoinText;

    /// <summary>Asks for the doubling ad; it stays pressed in once the reward was doubled.</summary>
    public Button? DoubleRewardBtn;

    public const string DoubledText = "1000";

    private Action? _onDouble;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (DoubleRewardBtn != null)
        {
            DoubleRewardBtn.Interactable = true;
            _onDouble ??= AskDouble;
            DoubleRewardBtn.Clicked += _onDouble;
        }
        LevelTextures.Instance?.RefreshFloor();
        LogLevelCompleted();
    }

    protected override void OnDisable()
    {
        if (DoubleRewardBtn != null) DoubleRewardBtn.Clicked -= _onDouble;
        var levelStart = PlayerPrefs.GetInt(LevelStartKey, 0);
        PlayerPrefs.SetInt(LevelStartKey, levelStart);
        OuterEvents.Log(LevelStartPrefix + levelStart.ToString(CultureInfo.InvariantCulture));
        LevelTextures.Instance?.RefreshFloor();
    }

    /// <summary>The doubling ad was watched: the button is spent and the reward shows its doubled sum.</summary>
    public void DoubleYourReward()
    {
        if (RewaredAdsEvents.Instance == null || IdSetter.Instance == null) return;
        if (DoubleRewardBtn != null) DoubleRewardBtn.Interactable = false;
        if (doubleCoinText != null) doubleCoinText.Text = DoubledText;
    }

    private void AskDouble()
    {
        if (IdSetter.Instance is not { } selector || RewaredAdsEvents.Instance is not { } bridge) return;
        selector.get_id_gp(RewardId.DoubleReward);
        bridge.ShowRewaredAd();
    }

    public void LogLevelCompleted()
    {
        var levelWin = AnalyticsCounters.Next(AnalyticsCounters.LevelWin);
        var name = LevelCompletedPrefix + levelWin.ToString(CultureInfo.InvariantCulture);
        var analytics = Runtime.Current.Analytics;
        analytics.LogEvent(name);
        analytics.LogEvent(AnalyticsService.EventLevelUp, AnalyticsService.ParameterLevel, levelWin);
        Log.Info(name);
        if (!string.IsNullOrEmpty(evnt)) OuterEvents.Log(evnt);
    }
}
