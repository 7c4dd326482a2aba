namespace Platform.Replay;

/// <summary>The frames of a recording, checked whole: their entries back to back, and whether the run was cut.</summary>
public sealed class RecordedFrames
{
    internal RecordedFrames(byte[] entries, int length, long frames, bool cut)
    {
        Entries = entries;
        Length = length;
        Frames = frames;
        IsCut = cut;
    }

    /// <summary>The entries of every whole chunk; only the first <see cref="Length"/> bytes count.</summary>
    internal byte[] Entries { get; }

    internal int Length { get; }

    /// <summary>Whole frames the recording holds.</summary>
    public long Frames { get; }

    /// <summary>True when the recording has no end mark: its run was killed, crashed or ran out of disk.</summary>
    public bool IsCut { get; }
}
