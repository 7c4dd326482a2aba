using System.Text;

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
    /// the shipped hotels' store: the hotels share their facilities' saved names ("Hotel1Room0").
    /// </summary>
    public string ProgressPath(string levelPath) =>
        Path.Combine(Folder, ProgressFolderName, Path.GetFileNameWithoutExtension(Path.GetFullPath(levelPath)) + ".db");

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

    /// <summary>Saves the draft under its name; refused while it breaks a rule, since the game would not load it.</summary>
    public string Save(HotelDraft draft)
    {
        if (draft.Problems.Count > 0)
            throw new InvalidOperationException($"the hotel cannot be saved while it breaks a rule: {draft.Problems[0].Message}");
        var path = PathOf(draft.Name);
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
        return path;
    }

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
