using System.Globalization;
using Core;
using Game;
using Game.Analytics;
using Platform;
using Platform.Services;

/// <summary>
/// Sits on the level-complete screen: each showing counts one completed level ("LevelWin") and logs it, with the
/// service's level-up event; each hiding logs the start of the level "LevelStart" then holds. Both refresh the
/// floor texture, which follows the hotel level.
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

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        LevelTextures.Instance?.RefreshFloor();
        LogLevelCompleted();
    }

    protected override void OnDisable()
    {
        var levelStart = PlayerPrefs.GetInt(LevelStartKey, 0);
        PlayerPrefs.SetInt(LevelStartKey, levelStart);
        OuterEvents.Log(LevelStartPrefix + levelStart.ToString(CultureInfo.InvariantCulture));
        LevelTextures.Instance?.RefreshFloor();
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
