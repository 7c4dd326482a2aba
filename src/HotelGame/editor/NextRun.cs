using Platform;

namespace Game.Editor;

/// <summary>
/// What the menu asks the program to open once this run ends: the hotel editor, or a player's hotel. The game has
/// no window code, so it ends the run and the program starts the next one on the same data folder.
/// </summary>
public sealed record NextRun(bool Editor, string? LevelPath)
{
    private static readonly PerRuntime<NextRun> Requested = new();

    public static void Request(NextRun next)
    {
        Requested.Value = next;
        Application.Quit();
    }

    /// <summary>The run the menu of <paramref name="runtime"/> asked for, if any.</summary>
    public static NextRun? Of(Runtime runtime) => Requested.Get(runtime);
}
