using Platform;

namespace Game.Editor;

/// <summary>
/// What the program opens once this run ends: the hotel editor (on <paramref name="LevelPath"/>, or a new hotel),
/// a player's hotel (<paramref name="LevelPath"/>), or the game at its menu (<see cref="Menu"/>). The game has no
/// window code, so it ends the run and the program starts the next one on the same data folder.
/// <paramref name="Back"/> is where that run goes when the player leaves it (Home in play, Close in the editor):
/// the menu, or the editor a test play came from; null ends the program. A <paramref name="Trial"/> play of a
/// player's hotel (the editor's test play) starts afresh on progress of its own, so the player's own progress
/// in the hotel is kept.
/// </summary>
public sealed record NextRun(bool Editor, string? LevelPath, NextRun? Back = null, bool Trial = false)
{
    private static readonly PerRuntime<NextRun> Requested = new();
    private static readonly PerRuntime<NextRun> LeavingSlot = new();

    /// <summary>The game at its menu, the way in shown.</summary>
    public static readonly NextRun Menu = new(false, null);

    /// <summary>The game at its menu: neither the editor nor a player's hotel.</summary>
    public bool IsMenu => !Editor && LevelPath == null;

    public static void Request(NextRun next)
    {
        Requested.Value = next;
        Application.Quit();
    }

    /// <summary>The run the menu of <paramref name="runtime"/> asked for, if any.</summary>
    public static NextRun? Of(Runtime runtime) => Requested.Get(runtime);

    /// <summary>Where leaving the run of <paramref name="runtime"/> goes (see <see cref="Back"/>).</summary>
    public static void LeaveTo(Runtime runtime, NextRun? back) => LeavingSlot.Set(runtime, back);

    /// <summary>Where leaving the current run goes; null ends the program.</summary>
    public static NextRun? Leaving => LeavingSlot.Value;

    /// <summary>Ends the current run for where leaving it goes; false when it has nowhere set.</summary>
    public static bool Leave()
    {
        if (LeavingSlot.Value is not { } back) return false;
        Request(back);
        return true;
    }
}
