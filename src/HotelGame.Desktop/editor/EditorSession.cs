using Game.Editor;
using Platform;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// What the editor's buttons do besides editing: save the draft to the players' hotels (under a new name once it
/// is renamed), test-play it in the game from a fresh save, check it with the bot in the background, and close.
/// <see cref="Status"/> says how the last one went.
/// </summary>
public sealed class EditorSession : IDisposable
{
    private readonly HotelFiles _files;
    private string? _savedAs;
    private string _savedJson;

    /// <param name="openedFrom">The level file the draft was read from; a saved hotel keeps its file, renamed or not.</param>
    public EditorSession(HotelDraft draft, string dataDirectory, string? openedFrom = null)
    {
        Draft = draft;
        _files = new HotelFiles(dataDirectory);
        _savedAs = _files.NameOf(openedFrom);
        _savedJson = _savedAs == null ? "" : draft.ToJson();
    }

    public HotelDraft Draft { get; }

    public BotCheckJob? Check { get; private set; }

    /// <summary>One line on the last save, test play or check.</summary>
    public string Status { get; private set; } = "Place pieces from the palette; every problem shows on its piece.";

    /// <summary>Whether there are changes since the last save (a new hotel is unsaved until saved).</summary>
    public bool Unsaved => Draft.ToJson() != _savedJson;

    /// <summary>Saves the draft; false (with the reason in <see cref="Status"/>) when it cannot be saved.</summary>
    public bool Save()
    {
        if (Draft.Problems.Count > 0)
        {
            // The problems are in red on their pieces and below; the line says what to do.
            Status = "Not saved: mend the problems in red first; the game would not load the hotel as it is.";
            return false;
        }
        try
        {
            var path = _files.Save(Draft, _savedAs);
            var renamed = _savedAs != null && _savedAs != Draft.Name;
            Status = renamed ? $"Renamed and saved as {Path.GetFileName(path)} in your hotels." : $"Saved as {Path.GetFileName(path)} in your hotels.";
            _savedAs = Draft.Name;
            _savedJson = Draft.ToJson();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Status = "Not saved: " + e.Message;
            return false;
        }
    }

    /// <summary>Renames the hotel (saved under the new name at the next save); false with the reason in <see cref="Status"/>.</summary>
    public bool Rename(string name)
    {
        if (name == Draft.Name) return true;
        if (HotelFiles.NameProblem(name) is { } problem)
        {
            Status = "Not renamed: " + problem + ".";
            return false;
        }
        if (!string.Equals(name, _savedAs, StringComparison.OrdinalIgnoreCase) && _files.Names().Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            Status = $"Not renamed: another of your hotels is named {name}.";
            return false;
        }
        Draft.Rename(name);
        Status = $"Renamed to {name}; Save keeps it under the new name.";
        return true;
    }

    /// <summary>
    /// Saves and ends the editor for a play of the hotel from a fresh start, which comes back here (Home in its
    /// pause panel) with the hotel open again. The trial plays on progress of its own: what the player earned in
    /// the hotel stays as it was.
    /// </summary>
    public void TestPlay()
    {
        if (!Save()) return;
        var path = _files.PathOf(Draft.Name);
        try
        {
            var progress = _files.ProgressPath(path, trial: true);
            foreach (var suffix in HotelFiles.ProgressSuffixes)
                if (File.Exists(progress + suffix)) File.Delete(progress + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Status = "Test play could not start: the last test play's progress cannot be removed (" + e.Message + ")";
            return;
        }
        Check?.Cancel();
        NextRun.Request(new NextRun(false, path, new NextRun(true, path, NextRun.Leaving), Trial: true));
    }

    /// <summary>Saves and starts the bot's check; a second press while it runs cancels it.</summary>
    public void CheckWithBot()
    {
        if (Check is { Running: true })
        {
            Check.Cancel();
            return;
        }
        if (!Save()) return;
        Check?.Dispose();
        Check = BotCheckJob.Start(_files.PathOf(Draft.Name));
        Status = "The bot is playing the hotel...";
    }

    /// <summary>Leaves the editor: back to the menu it was opened from, else the program ends.</summary>
    public void Close()
    {
        Check?.Cancel();
        if (!NextRun.Leave()) Application.Quit();
    }

    public void Dispose() => Check?.Dispose();
}
