using System.Globalization;
using Core;
using Game.Analytics;
using Platform;

namespace Game.UI;

/// <summary>
/// The level-start event of one hotel start: logged <see cref="GamePlayHudMediator.LevelStartDelay"/> seconds after
/// the gameplay HUD first shows there, once, however often the HUD closes and opens again. It lives on the hotel's
/// level view, so the next hotel start (another hotel, a restart) has its own.
/// </summary>
public sealed class LevelStartLog : BehaviourComponent
{
    private IAnalyticsEvents? _analytics;

    /// <summary>Schedules the event of the hotel of <paramref name="level"/> unless it was scheduled already.</summary>
    public static void ScheduleOnce(LevelView level, IAnalyticsEvents analytics)
    {
        if (level.GetComponent<LevelStartLog>() != null) return;
        var scheduled = level.GameObject.AddComponent<LevelStartLog>();
        scheduled._analytics = analytics;
        Delay.Call(scheduled, GamePlayHudMediator.LevelStartDelay, scheduled.Log);
    }

    private void Log()
    {
        var name = GamePlayHudMediator.LevelStartEvent + PlayerPrefs.GetInt(GamePlayHudView.LevelStartKey, 0).ToString(CultureInfo.InvariantCulture);
        _analytics?.LogEvent(name);
        Game.Log.Info(name);
    }
}
