using Game.Analytics;

namespace HotelGame.Tests.UI;

/// <summary>Keeps the names of the analytics events the game sends.</summary>
public sealed class RecordingAnalytics : IAnalyticsEvents
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);

    public void LogEvent(string name, int value) => Events.Add(name + "=" + value);
}
