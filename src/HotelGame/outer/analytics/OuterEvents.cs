using Platform;

namespace Game.Analytics;

/// <summary>
/// How the scene scripts around the game (splash, menu, level screens) log their events: they run outside the
/// game's injection context (the menu comes before it), so they reach the runtime's analytics service directly,
/// and write the same word to the debug log.
/// </summary>
public static class OuterEvents
{
    public static void Log(string name)
    {
        Runtime.Current.Analytics.LogEvent(name);
        Game.Log.Info(name);
    }
}
