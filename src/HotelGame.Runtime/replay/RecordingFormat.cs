using System.Buffers.Binary;
using System.IO.Hashing;

namespace Platform.Replay;

/// <summary>
/// How a recording's frames are laid out after its header: chunks of whole entries, each with its length and a
/// check sum, one chunk per flush; then an end mark with the number of frames. A run that was killed leaves no end
/// mark, which is how a cut recording is told from a damaged one.
/// </summary>
internal static class RecordingFormat
{
    /// <summary>Length (2 bytes) and check sum (4 bytes) before a chunk's entries.</summary>
    public const int ChunkHeaderBytes = 6;

    /// <summary>The most entry bytes one chunk holds (the recorder's buffer).</summary>
    public const int MaxChunkBytes = 8192;

    /// <summary>A chunk length of zero, then the frame count and these four bytes: the recording ended.</summary>
    public static ReadOnlySpan<byte> EndMagic => "HGND"u8;

    public const int EndBytes = 2 + 4 + 4;

    public static void WriteChunk(Stream stream, ReadOnlySpan<byte> entries)
    {
        Span<byte> head = stackalloc byte[ChunkHeaderBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(head, (ushort)entries.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(head[2..], Crc32.HashToUInt32(entries));
        stream.Write(head);
        stream.Write(entries);
    }

    public static void WriteEnd(Stream stream, long frames)
    {
        Span<byte> end = stackalloc byte[EndBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(end, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(end[2..], (uint)Math.Min(frames, uint.MaxValue));
        EndMagic.CopyTo(end[6..]);
        stream.Write(end);
    }

    public static bool IsKnown(RecordingOp op) => op <= RecordingOp.PadStick;

    /// <summary>Bytes after an entry's first byte.</summary>
    public static int PayloadBytes(RecordingOp op) => op switch
    {
        RecordingOp.FrameDelta => 4,
        RecordingOp.KeyPress or RecordingOp.KeyRelease or RecordingOp.PadPress or RecordingOp.PadRelease or RecordingOp.AdFormAnswer or RecordingOp.AdTouch => 1,
        RecordingOp.SteeringHold or RecordingOp.PadStick or RecordingOp.PointerHover => 8,
        RecordingOp.PointerDown or RecordingOp.PointerMove or RecordingOp.PointerUp => 9,
        RecordingOp.PointerScroll => 12,
        RecordingOp.ScreenSize => 12,
        _ => 0,
    };
}
