using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;

namespace Platform.Replay;

/// <summary>
/// What a recording starts with: the version and content it was made with, the seed, the host's settings that
/// shape the run (the bot, say) and the save the run began from (null for an empty one), closed by a check sum.
/// A run of a player's own hotel also keeps the hotel's level text, with a check sum of its own, and the hotel's
/// progress as it began: the replay plays that hotel, not the shipped ones.
/// </summary>
public sealed class RecordingHeader
{
    private static readonly byte[] Magic = "HGREC"u8.ToArray();
    private const byte FormatVersion = 3;
    // Format 2 had no level: its runs were all of the shipped hotels.
    private const byte OldestFormat = 2;
    private const int MaxLevelBytes = 16 << 20;
    private const int MaxJsonBytes = 1 << 20;
    private const int MaxStoreBytes = 256 << 20;

    public required string GameVersion { get; init; }

    public required string ContentHash { get; init; }

    public required int Seed { get; init; }

    /// <summary>Host settings by name, as text (invariant culture).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The device identifier of the data folder the run began in, if it had one.</summary>
    public string? DeviceId { get; init; }

    /// <summary>A copy of the preference store's file as the run began; null when the store was empty.</summary>
    public byte[]? StartingStore { get; init; }

    /// <summary>The file name (without its folder and ".json") of the player's hotel the run played; null for the shipped hotels.</summary>
    public string? LevelName { get; init; }

    /// <summary>The text of that hotel's level file as the run began.</summary>
    public string? LevelText { get; init; }

    /// <summary>A copy of that hotel's own progress store as the run began; null when it had none.</summary>
    public byte[]? LevelStore { get; init; }

    public string? Setting(string name) => Settings.TryGetValue(name, out var value) ? value : null;

    public void WriteTo(Stream stream)
    {
        if ((LevelName == null) != (LevelText == null)) throw new InvalidOperationException("a recorded level needs both its name and its text");
        var json = JsonSerializer.SerializeToUtf8Bytes(new Fields(GameVersion, ContentHash, Seed, new Dictionary<string, string>(Settings), DeviceId, LevelName));
        using var header = new MemoryStream();
        header.Write(Magic);
        header.WriteByte(FormatVersion);
        WriteBlock(header, json);
        WriteBlock(header, StartingStore ?? Array.Empty<byte>());
        var level = LevelText == null ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(LevelText);
        WriteBlock(header, level);
        Span<byte> sum = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(sum, Crc32.HashToUInt32(level));
        header.Write(sum);
        WriteBlock(header, LevelStore ?? Array.Empty<byte>());
        BinaryPrimitives.WriteUInt32LittleEndian(sum, Crc32.HashToUInt32(header.GetBuffer().AsSpan(0, (int)header.Length)));
        header.Write(sum);
        stream.Write(header.GetBuffer(), 0, (int)header.Length);
    }

    /// <summary>Reads the header at the start of <paramref name="data"/>; <paramref name="read"/> is its length.</summary>
    public static RecordingHeader Read(ReadOnlySpan<byte> data, string name, out int read)
    {
        if (data.Length < Magic.Length + 1 || !data[..Magic.Length].SequenceEqual(Magic))
            throw new RecordingException($"{name} is not a HotelGame recording");
        var format = data[Magic.Length];
        if (format is < OldestFormat or > FormatVersion)
            throw new RecordingException($"{name} is a recording of format {format}; this version reads formats {OldestFormat} to {FormatVersion}");
        var at = Magic.Length + 1;
        var json = ReadBlock(data, ref at, MaxJsonBytes, name);
        var store = ReadBlock(data, ref at, MaxStoreBytes, name);
        scoped ReadOnlySpan<byte> level = default, levelStore = default;
        if (format >= 3)
        {
            level = ReadBlock(data, ref at, MaxLevelBytes, name);
            if (data.Length - at < 4) throw Truncated(name);
            // Checked before the header's own sum, so that damage there is named as the level's.
            if (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]) != Crc32.HashToUInt32(level))
                throw new RecordingException($"{name} has a damaged level text: its check sum does not match");
            at += 4;
            levelStore = ReadBlock(data, ref at, MaxStoreBytes, name);
        }
        if (data.Length - at < 4) throw Truncated(name);
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]) != Crc32.HashToUInt32(data[..at]))
            throw new RecordingException($"{name} has a damaged header: its check sum does not match");
        at += 4;
        Fields? fields;
        try
        {
            fields = JsonSerializer.Deserialize<Fields>(json);
        }
        catch (JsonException e)
        {
            throw new RecordingException($"{name} has a damaged header: {e.Message}", e);
        }
        if (fields?.GameVersion is not { } version || fields.ContentHash is not { } hash)
            throw new RecordingException($"{name} has a damaged header: the version or the content hash is missing");
        if ((fields.LevelName == null) != level.IsEmpty)
            throw new RecordingException($"{name} has a damaged header: " + (level.IsEmpty ? "it names a level but holds no level text" : "it holds a level text but names no level"));
        string? levelText = null;
        if (!level.IsEmpty)
        {
            try
            {
                levelText = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(level);
            }
            catch (DecoderFallbackException e)
            {
                throw new RecordingException($"{name} has a damaged level text: it is not UTF-8", e);
            }
        }
        read = at;
        return new RecordingHeader
        {
            GameVersion = version,
            ContentHash = hash,
            Seed = fields.Seed,
            Settings = fields.Settings ?? new Dictionary<string, string>(),
            DeviceId = fields.DeviceId,
            StartingStore = store.Length == 0 ? null : store.ToArray(),
            LevelName = fields.LevelName,
            LevelText = levelText,
            LevelStore = levelStore.IsEmpty ? null : levelStore.ToArray(),
        };
    }

    private static void WriteBlock(Stream stream, ReadOnlySpan<byte> block)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, block.Length);
        stream.Write(length);
        stream.Write(block);
    }

    private static ReadOnlySpan<byte> ReadBlock(ReadOnlySpan<byte> data, ref int at, int max, string name)
    {
        if (data.Length - at < 4) throw Truncated(name);
        var length = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
        at += 4;
        if (length < 0 || length > max) throw new RecordingException($"{name} has a damaged header: a block claims {length} bytes");
        if (data.Length - at < length) throw Truncated(name);
        var block = data.Slice(at, length);
        at += length;
        return block;
    }

    private static RecordingException Truncated(string name) =>
        new($"{name} ends inside its header; the run it recorded stopped before its first frame");

    private sealed record Fields(string? GameVersion, string? ContentHash, int Seed, Dictionary<string, string>? Settings, string? DeviceId, string? LevelName = null);

    /// <summary>The header's fields in one line, for the log.</summary>
    public override string ToString() =>
        new StringBuilder().Append("version ").Append(GameVersion).Append(", content ").Append(ContentHash.AsSpan(0, Math.Min(12, ContentHash.Length)))
            .Append(", seed ").Append(Seed).Append(StartingStore == null ? ", empty save" : ", save of " + StartingStore.Length + " bytes")
            .Append(LevelName == null ? "" : ", the hotel " + LevelName).ToString();
}
