using System.Text.Json;
using Platform;
using Game.Config;

namespace Game.Level.Loading;

/// <summary>Reads level files (content/levels/*.json) and refuses any that breaks a rule of <see cref="LevelRules"/>.</summary>
public static class LevelLoader
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The folder of the shipped level files.</summary>
    public static string Directory => Path.Combine(ContentJson.ContentDirectory, "levels");

    /// <summary>Loads a shipped level by file name, "hotel1.json" say.</summary>
    public static LevelFile LoadShipped(string fileName) => Load(Path.Combine(Directory, fileName));

    public static LevelFile Load(string path)
    {
        var file = NameOf(path);
        string json;
        try
        {
            json = RegularFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(file, "", $"cannot be read ({e.Message})", e);
        }
        return Parse(json, file);
    }

    /// <summary>
    /// How messages name a level file: a shipped one by its place in the content ("levels/hotel1.json"), any other
    /// (a player's, <c>--level FILE</c>) by the path it was given as, so the player finds the file meant.
    /// </summary>
    public static string NameOf(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (string.Equals(folder, Path.GetFullPath(Directory), StringComparison.Ordinal)) return "levels/" + Path.GetFileName(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // A name that is no path is named as given.
        }
        return path;
    }

    /// <summary>Reads and checks a level; <paramref name="file"/> names it in messages.</summary>
    public static LevelFile Parse(string json, string file)
    {
        var level = Read(json, file);
        LevelRules.Check(level);
        return level;
    }

    /// <summary>
    /// Reads a part of a level (say one room and a reception): every entry it holds is checked, but it need not
    /// have a reception or an elevator. World tests build their hotels from these.
    /// </summary>
    public static LevelFile ParsePart(string json, string file)
    {
        var level = Read(json, file);
        LevelRules.CheckEntries(level);
        return level;
    }

    /// <summary>Reads a level without checking a rule: the editor checks each entry on its own to list every problem.</summary>
    public static LevelFile ReadUnchecked(string json, string file) => Read(json, file);

    private static LevelFile Read(string json, string file)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(file, "", ContentJsonError.Describe(e, json), e);
        }
        if (level == null) throw new LevelFormatException(file, "", "holds no level");
        level.FileName = file;
        return level;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions(ContentJson.Options);
        options.Converters.Add(new Vector2JsonConverter());
        return options;
    }
}
