namespace Game.Analytics;

/// <summary>Sends nothing: the game runs without an analytics service until one is connected.</summary>
public sealed class SilentAnalytics : IAnalyticsEvents
{
    public void LogEvent(string name) { }

    public void LogEvent(string name, int value) { }
}
