namespace Game.Analytics;

/// <summary>Where the game sends its named analytics events; the root context binds the one in use.</summary>
public interface IAnalyticsEvents
{
    void LogEvent(string name);

    void LogEvent(string name, int value);
}
