using Platform;
using Platform.Services;

namespace Game.Analytics;

/// <summary>Sends the game's events to the runtime's analytics service, whose store keeps them in the data folder.</summary>
public sealed class RuntimeAnalytics : IAnalyticsEvents
{
    public void LogEvent(string name) => Runtime.Current.Analytics.LogEvent(name);

    public void LogEvent(string name, int value) => Runtime.Current.Analytics.LogEvent(name, AnalyticsService.ParameterLevel, value);
}
