using System.Text;
using Game.Level.Loading;
using Platform;

namespace Game.Editor;

/// <summary>
/// The players' own hotels: level files in "hotels" of the data folder, one per name. A save is written whole or
/// not at all: the text goes to a temporary file that is flushed to the disk and then renamed over the old one.
/// </summary>
public sealed class HotelFiles
{
    public const string FolderName = "hotels";

    public const int MaxNameLength = 40;

    private readonly Action<string>? _beforeRename;

    /// <param name="dataDirectory">The game's data folder.</param>
    /// <param name="beforeRename">Called with the temporary file once it is written; tests fail a save there.</param>
    public HotelFiles(string dataDirectory, Action<string>? beforeRename = null)
    {
        Folder = Path.Combine(dataDirectory, FolderName);
        _beforeRename = beforeRename;
    }

    public string Folder { get; }

    /// <summary>Null when <paramref name="name"/> can name a hotel file, else why not.</summary>
    public static string? NameProblem(string name)
    {
        if (name.Length == 0) return "the hotel needs a name";
        if (name.Length > MaxNameLength) return $"the name is {name.Length} characters long; at most {MaxNameLength}";
        if (name.Trim() != name) return "the name cannot begin or end with a space";
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_'))
                return $"the name cannot hold \"{c}\"; use letters, digits, spaces, - and _";
        return null;
    }

    public string PathOf(string name)
    {
        if (NameProblem(name) is { } problem) throw new ArgumentException(problem, nameof(name));
        return Path.Combine(Folder, name + ".json");
    }

    /// <summary>
    /// The store that keeps the progress of the hotel in <paramref name="levelPath"/>, one per file name, apart from
    /// the shipped hotels' store: the hotels share their facilities' saved names ("Hotel1Room0"). A
    /// <paramref name="trial"/> (the editor's test play) has a store of its own beside it, so that trying the
    /// hotel out never touches what the player earned in it.
    /// </summary>
    public string ProgressPath(string levelPath, bool trial = false) =>
        Path.Combine(Folder, ProgressFolderName, Path.GetFileNameWithoutExtension(Path.GetFullPath(levelPath)) + (trial ? TrialSuffix : "") + ".db");

    // A name cannot hold a dot, so no hotel's own store is named so.
    private const string TrialSuffix = ".trial";

    public const string ProgressFolderName = "progress";

    /// <summary>The names of the saved hotels, in order.</summary>
    public IReadOnlyList<string> Names()
    {
        var names = new List<string>();
        if (!Directory.Exists(Folder)) return names;
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (NameProblem(name) == null) names.Add(name);
        }
        names.Sort(StringComparer.OrdinalIgnoreCase);
        return names;
    }

    /// <summary>A name no saved hotel has: <paramref name="stem"/>, else "stem 2", "stem 3"...</summary>
    public string FreeName(string stem)
    {
        var taken = new HashSet<string>(Names(), StringComparer.OrdinalIgnoreCase);
        if (!taken.Contains(stem)) return stem;
        for (var n = 2; ; n++)
            if (!taken.Contains($"{stem} {n}")) return $"{stem} {n}";
    }

    /// <summary>The name of the hotel at <paramref name="path"/> when it is one of the saved hotels, else null.</summary>
    public string? NameOf(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var full = Path.GetFullPath(path);
        if (!string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(Folder), StringComparison.Ordinal)) return null;
        var name = Path.GetFileNameWithoutExtension(full);
        return Path.GetExtension(full) == ".json" && NameProblem(name) == null ? name : null;
    }

    /// <summary>
    /// Saves the draft under its name; refused while it breaks a rule, since the game would not load it, and when
    /// another saved hotel has the name. <paramref name="savedAs"/> is the name the hotel was saved under before:
    /// when the draft was renamed, the old file and its progress go to the new name.
    /// </summary>
    public string Save(HotelDraft draft, string? savedAs = null)
    {
        if (draft.Problems.Count > 0)
            throw new InvalidOperationException($"the hotel breaks a rule, so the game would not load it: {draft.Problems[0].Message}");
        var path = PathOf(draft.Name);
        var renamed = savedAs != null && savedAs != draft.Name;
        if (!string.Equals(savedAs, draft.Name, StringComparison.OrdinalIgnoreCase) && Names().Contains(draft.Name, StringComparer.OrdinalIgnoreCase))
            throw new InvalidOperationException($"another of your hotels is named {draft.Name}; choose another name");
        Directory.CreateDirectory(Folder);
        var temporary = Path.Combine(Folder, "." + draft.Name + ".json.saving");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(draft.ToJson() + "\n");
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            _beforeRename?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (renamed) MoveOld(PathOf(savedAs!), path);
        return path;
    }

    /// <summary>
    /// Null when the saved hotel <paramref name="name"/> can be played, else one line naming its file and what is
    /// wrong where: the loader's rules, that it can be finished, and a build of it, as the editor checks them.
    /// </summary>
    public string? Problem(string name)
    {
        var file = FolderName + "/" + name + ".json";
        try
        {
            var level = LevelLoader.Parse(RegularFile.ReadText(PathOf(name)), file);
            LevelProgressCheck.Run(level);
            LevelSceneBuilder.Verify(level);
            return null;
        }
        catch (ContentException e)
        {
            return e.Message.StartsWith(file, StringComparison.Ordinal) ? e.Message : $"{file}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{file}: cannot be read ({e.Message})";
        }
    }

    /// <summary>Null when the editor can open the saved hotel <paramref name="name"/> (its rules may fail: they show on its pieces), else why not.</summary>
    public string? OpenProblem(string name)
    {
        var file = FolderName + "/" + name + ".json";
        try
        {
            HotelDraft.Read(RegularFile.ReadText(PathOf(name)));
            return null;
        }
        catch (InvalidDataException e)
        {
            return $"{file}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{file}: cannot be read ({e.Message})";
        }
    }

    /// <summary>The old file of a renamed hotel goes; its progress follows the new name.</summary>
    private void MoveOld(string oldPath, string newPath)
    {
        // A name changed only in case is the same file where names ignore case, and deleting it would lose the hotel.
        var sameFile = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? string.Equals(oldPath, newPath, StringComparison.OrdinalIgnoreCase)
            : string.Equals(oldPath, newPath, StringComparison.Ordinal);
        if (sameFile) return;
        TryDelete(oldPath);
        var oldProgress = ProgressPath(oldPath);
        var newProgress = ProgressPath(newPath);
        foreach (var suffix in ProgressSuffixes)
            if (File.Exists(oldProgress + suffix)) File.Move(oldProgress + suffix, newProgress + suffix, overwrite: true);
        // A trial's progress is started afresh by the next test play anyway.
        foreach (var suffix in ProgressSuffixes) TryDelete(ProgressPath(oldPath, trial: true) + suffix);
    }

    /// <summary>A progress store's files: the store, its write-ahead log and its shared memory.</summary>
    public static readonly string[] ProgressSuffixes = { "", "-wal", "-shm" };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is overwritten by the next save and never read.
        }
    }
}
