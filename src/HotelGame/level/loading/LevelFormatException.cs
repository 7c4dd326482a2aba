using Platform;

namespace Game.Level.Loading;

/// <summary>A level file broken in a way the game cannot play; the message names the file, the entry and the rule.</summary>
public sealed class LevelFormatException : ContentException
{
    public LevelFormatException(string file, string entry, string rule, Exception? inner = null)
        : base(entry.Length == 0 ? $"{file}: {rule}" : $"{file}: {entry}: {rule}", inner ?? new InvalidDataException(rule))
    {
        File = file;
        Entry = entry;
        Rule = rule;
    }

    /// <summary>The entry at fault ("room 3 (rooms[2])"), empty for the level as a whole.</summary>
    public string Entry { get; }

    public string Rule { get; }

    /// <summary>The level file at fault, as named under content/.</summary>
    public string File { get; }
}
