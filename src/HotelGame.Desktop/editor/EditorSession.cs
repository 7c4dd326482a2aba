using System.Diagnostics;
using Game.Editor;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// What the editor's buttons do besides editing: save the draft to the players' hotels, test-play it in the game
/// from a fresh save, and check it with the bot in the background. <see cref="Status"/> says how the last one went.
/// </summary>
public sealed class EditorSession : IDisposable
{
    private readonly HotelFiles _files;
    private readonly string _dataDirectory;

    public EditorSession(HotelDraft draft, string dataDirectory)
    {
        Draft = draft;
        _dataDirectory = dataDirectory;
        _files = new HotelFiles(dataDirectory);
    }

    public HotelDraft Draft { get; }

    public BotCheckJob? Check { get; private set; }

    /// <summary>One line on the last save, test play or check.</summary>
    public string Status { get; private set; } = "Place pieces from the palette; every problem shows on its piece.";

    /// <summary>Saves the draft; false (with the reason in <see cref="Status"/>) when it cannot be saved.</summary>
    public bool Save()
    {
        try
        {
            var path = _files.Save(Draft);
            Status = $"Saved as {Path.GetFileName(path)} in your hotels.";
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Status = "Not saved: " + e.Message;
            return false;
        }
    }

    /// <summary>Saves, forgets the hotel's progress and opens it in the game at once.</summary>
    public void TestPlay()
    {
        if (!Save()) return;
        var path = _files.PathOf(Draft.Name);
        try
        {
            DeleteProgress(_files.ProgressPath(path));
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
            foreach (var arg in new[] { "--level", path, "--skip-intro", "--data-dir", _dataDirectory }) start.ArgumentList.Add(arg);
            Process.Start(start)?.Dispose();
            Status = $"Test play of {Draft.Name} started from a fresh save.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            Status = "Test play could not start: " + e.Message;
        }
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

    public void Dispose() => Check?.Dispose();

    private static void DeleteProgress(string store)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(store + suffix)) File.Delete(store + suffix);
    }
}
