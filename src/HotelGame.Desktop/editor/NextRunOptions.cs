using Game.Editor;
using HotelGame.Desktop.Cli;

namespace HotelGame.Desktop.Editor;

/// <summary>The options of the run a <see cref="NextRun"/> asks for, on the same data folder and window as this one.</summary>
public static class NextRunOptions
{
    public static GameOptions Of(GameOptions options, NextRun next) => options with
    {
        Editor = next.Editor,
        EditorPath = next.Editor ? next.LevelPath : null,
        LevelPath = next.Editor ? null : next.LevelPath,
        // The menu is reached the way a start reaches it; a hotel or the editor opens at once.
        SkipIntro = !next.IsMenu,
        Reset = false,
        ReplayPath = null,
        RecordPath = null,
    };
}
