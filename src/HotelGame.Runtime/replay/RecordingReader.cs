using System.Buffers.Binary;
using System.IO.Hashing;

namespace Platform.Replay;

/// <summary>
/// Reads a recording and checks it as a whole before a frame is played: the header's and every chunk's check sum,
/// every entry known and its values in range, the end mark and nothing after it. Damage anywhere is one
/// <see cref="RecordingException"/> naming the frame; a recording without its end mark is cut, and plays its whole
/// chunks.
/// </summary>
public static class RecordingReader
{
    /// <summary>Far past hours of play in the window with a large save at the start.</summary>
    public const long MaxBytes = 512L << 20;

    /// <summary>The longest frame a recording may claim; a window that hung for a minute is still one frame.</summary>
    public const float MaxFrameSeconds = 60f;

    private const float MaxCoordinate = 1e6f;
    private const int MaxScreenSide = 1 << 16;

    /// <summary>Reads the file at <paramref name="path"/>, a regular file of at most <see cref="MaxBytes"/>.</summary>
    public static (RecordingHeader Header, RecordedFrames Frames) Load(string path)
    {
        byte[] data;
        int length;
        try
        {
            data = RegularFile.ReadBytes(path, MaxBytes, "any recording", out length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"The recording {path} cannot be read: {OneLine.Of(e.Message)}", e);
        }
        return Read(data.AsSpan(0, length), "The recording " + path);
    }

    /// <summary>Checks <paramref name="data"/>; <paramref name="name"/> starts every message ("The recording x.hgrec").</summary>
    public static (RecordingHeader Header, RecordedFrames Frames) Read(ReadOnlySpan<byte> data, string name)
    {
        var header = RecordingHeader.Read(data, name, out var at);
        var entries = new byte[Math.Max(0, data.Length - at)];
        var used = 0;
        long frames = 0;
        while (true)
        {
            if (data.Length - at < RecordingFormat.ChunkHeaderBytes) return Cut(data, header, entries, used, frames, name);
            var length = BinaryPrimitives.ReadUInt16LittleEndian(data[at..]);
            if (length == 0)
            {
                // Killed while writing its end mark: every frame is there, but the end is not.
                if (data.Length - at < RecordingFormat.EndBytes) return Cut(data, header, entries, used, frames, name);
                CheckEnd(data[at..], frames, name);
                return (header, new RecordedFrames(entries, used, frames, cut: false));
            }
            if (length > RecordingFormat.MaxChunkBytes) throw Damaged(name, frames, $"a chunk claims {length} bytes");
            // A chunk the run did not finish writing: it was killed while flushing.
            if (data.Length - at - RecordingFormat.ChunkHeaderBytes < length) return Cut(data, header, entries, used, frames, name);
            var chunk = data.Slice(at + RecordingFormat.ChunkHeaderBytes, length);
            if (BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 2)..]) != Crc32.HashToUInt32(chunk))
                throw Damaged(name, frames, "its check sum does not match");
            frames = CheckEntries(chunk, frames, name);
            chunk.CopyTo(entries.AsSpan(used));
            used += length;
            at += RecordingFormat.ChunkHeaderBytes + length;
        }
    }

    /// <summary>
    /// The data stops before its end mark. A killed run never wrote one; when the file still ends with the mark's
    /// last bytes, a length on the way was damaged instead.
    /// </summary>
    private static (RecordingHeader, RecordedFrames) Cut(ReadOnlySpan<byte> data, RecordingHeader header, byte[] entries, int used, long frames, string name)
    {
        if (data.EndsWith(RecordingFormat.EndMagic)) throw Damaged(name, frames, "a chunk claims more bytes than lie before the end mark");
        return (header, new RecordedFrames(entries, used, frames, cut: true));
    }

    private static void CheckEnd(ReadOnlySpan<byte> end, long frames, string name)
    {
        if (!end.Slice(6, 4).SequenceEqual(RecordingFormat.EndMagic))
            throw Damaged(name, frames, "its end mark is broken");
        var counted = BinaryPrimitives.ReadUInt32LittleEndian(end[2..]);
        if (counted != Math.Min(frames, uint.MaxValue))
            throw Damaged(name, frames, $"its end mark counts {counted} frames, the recording holds {frames}");
        if (end.Length > RecordingFormat.EndBytes)
            throw Damaged(name, frames, $"{end.Length - RecordingFormat.EndBytes} byte(s) follow its end mark");
    }

    /// <summary>Checks one chunk's entries; returns the frames counted after it.</summary>
    private static long CheckEntries(ReadOnlySpan<byte> chunk, long frames, string name)
    {
        var at = 0;
        while (at < chunk.Length)
        {
            var op = (RecordingOp)chunk[at];
            if (!RecordingFormat.IsKnown(op)) throw Damaged(name, frames, $"entry {chunk[at]} is not one any version writes");
            var payload = RecordingFormat.PayloadBytes(op);
            if (chunk.Length - at - 1 < payload) throw Damaged(name, frames, $"its {op} entry is cut short inside a chunk");
            var problem = Problem(op, chunk.Slice(at + 1, payload));
            if (problem != null) throw Damaged(name, frames, problem);
            if (op is RecordingOp.Frame or RecordingOp.FrameDelta) frames++;
            at += 1 + payload;
        }
        return frames;
    }

    private static string? Problem(RecordingOp op, ReadOnlySpan<byte> p) => op switch
    {
        RecordingOp.FrameDelta => Float(p, 0) is var d && d >= 0f && d <= MaxFrameSeconds ? null
            : $"a frame length of {Float(p, 0)} s; it must be from 0 to {MaxFrameSeconds} s",
        RecordingOp.KeyPress or RecordingOp.KeyRelease => Enum.IsDefined((Key)p[0]) ? null : $"{p[0]} is not a key",
        RecordingOp.PadPress or RecordingOp.PadRelease => p[0] != 0 && Enum.IsDefined((PadButton)p[0]) ? null : $"{p[0]} is not a gamepad button",
        RecordingOp.PadStick => Float(p, 0) is var x && Float(p, 4) is var y && MathF.Abs(x) <= 1f && MathF.Abs(y) <= 1f ? null
            : $"a gamepad stick at ({Float(p, 0)}, {Float(p, 4)})",
        RecordingOp.AdFormAnswer or RecordingOp.AdTouch => p[0] <= 1 ? null : $"{p[0]} is not a yes or a no",
        RecordingOp.SteeringHold or RecordingOp.PointerHover => Coordinates(p, 0, 2),
        RecordingOp.PointerDown or RecordingOp.PointerMove or RecordingOp.PointerUp => Coordinates(p, 1, 2),
        RecordingOp.PointerScroll => Coordinates(p, 0, 3),
        RecordingOp.ScreenSize => ScreenSize(p),
        _ => null,
    };

    private static string? Coordinates(ReadOnlySpan<byte> p, int from, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var value = Float(p, from + 4 * i);
            if (!(MathF.Abs(value) <= MaxCoordinate)) return $"a position or axis of {value}";
        }
        return null;
    }

    private static string? ScreenSize(ReadOnlySpan<byte> p)
    {
        var width = BinaryPrimitives.ReadInt32LittleEndian(p);
        var height = BinaryPrimitives.ReadInt32LittleEndian(p[4..]);
        var dpi = Float(p, 8);
        if (width is < 1 or > MaxScreenSide || height is < 1 or > MaxScreenSide) return $"a window of {width} x {height}";
        return dpi > 0f && dpi <= 10_000f ? null : $"a screen of {dpi} dpi";
    }

    private static float Float(ReadOnlySpan<byte> p, int at) => BinaryPrimitives.ReadSingleLittleEndian(p[at..]);

    private static RecordingException Damaged(string name, long frames, string what) =>
        new($"{name} is damaged in frame {frames + 1}: {what}");
}
