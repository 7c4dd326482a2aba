using System.Buffers.Binary;

namespace Platform.Replay;

/// <summary>
/// Writes a run as it goes: the header, then per frame the input the host fed before it and the frame's delta.
/// A quiet frame of the same length as the last is one byte. The stream gets what was written at least every
/// <see cref="FlushFrames"/> frames, as one checked chunk (<see cref="RecordingFormat"/>), so a killed or crashed
/// run leaves a recording up to its last second; <see cref="Dispose"/> writes the end mark. Input raised while a
/// frame runs (the game's own bot tapping a button) is left out: the game makes it again on replay. A write that
/// fails (a full disk) stops the recording with one warning; the game goes on.
/// </summary>
public sealed class InputRecorder : IInputTap, IDisposable
{
    public const int FlushFrames = 60;

    private const int BufferBytes = RecordingFormat.MaxChunkBytes;
    // Room for the longest entry, so an entry never has to be split across a flush.
    private const int LongestEntry = 16;

    private readonly Runtime _runtime;
    private readonly Stream _stream;
    private readonly string _name;
    private readonly byte[] _buffer = new byte[BufferBytes];
    private int _used;
    private long _flushedBytes;
    private float _lastDelta = float.NaN;
    private int _framesSinceFlush;
    private bool _disposed;

    /// <summary>Writes <paramref name="header"/> to <paramref name="stream"/> and starts hearing <paramref name="runtime"/>'s input.</summary>
    /// <param name="name">How the warning of a failed write names the recording.</param>
    public InputRecorder(Runtime runtime, Stream stream, RecordingHeader header, string name = "the recording")
    {
        _runtime = runtime;
        _stream = stream;
        _name = name;
        header.WriteTo(stream);
        stream.Flush();
        runtime.InputTap = this;
    }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Entry bytes handed to the stream or waiting in the buffer, header and chunk marks excluded.</summary>
    public long FrameBytes => _flushedBytes + _used;

    /// <summary>Why the recording stopped before its end, or null while it is whole.</summary>
    public string? WriteError { get; private set; }

    public void KeyPressed(Key key) => Op(RecordingOp.KeyPress, (byte)key);

    public void KeyReleased(Key key) => Op(RecordingOp.KeyRelease, (byte)key);

    public void PadPressed(PadButton button) => Op(RecordingOp.PadPress, (byte)button);

    public void PadReleased(PadButton button) => Op(RecordingOp.PadRelease, (byte)button);

    public void PadStickMoved(float x, float y) => Pair(RecordingOp.PadStick, x, y);

    public void SteeringHeld(float x, float y) => Pair(RecordingOp.SteeringHold, x, y);

    private void Pair(RecordingOp op, float x, float y)
    {
        if (!Begin(op)) return;
        Float(x);
        Float(y);
    }

    public void SteeringReleased() => Begin(RecordingOp.SteeringRelease);

    public void PointerDown(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerDown, pointerId, windowX, windowY);

    public void PointerMoved(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerMove, pointerId, windowX, windowY);

    public void PointerUp(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerUp, pointerId, windowX, windowY);

    public void PointerHovered(float windowX, float windowY) => Pair(RecordingOp.PointerHover, windowX, windowY);

    public void PointerScrolled(float windowX, float windowY, float steps)
    {
        if (!Begin(RecordingOp.PointerScroll)) return;
        Float(windowX);
        Float(windowY);
        Float(steps);
    }

    public void PointersCancelled() => Begin(RecordingOp.PointersCancel);

    public void ScreenSized(int width, int height, float dpi)
    {
        if (!Begin(RecordingOp.ScreenSize)) return;
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_used), width);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_used + 4), height);
        _used += 8;
        Float(dpi);
    }

    public void AdFormAnswered(bool consent) => Op(RecordingOp.AdFormAnswer, consent ? (byte)1 : (byte)0);

    public void AdTouched(bool clicked) => Op(RecordingOp.AdTouch, clicked ? (byte)1 : (byte)0);

    public void AdInspectorClosed() => Begin(RecordingOp.AdInspectorClose);

    public void FrameStarting(float unscaledDelta)
    {
        if (_disposed) return;
        // Compared bit for bit: a NaN never repeats and -0 is not 0.
        if (BitConverter.SingleToInt32Bits(unscaledDelta) == BitConverter.SingleToInt32Bits(_lastDelta)) Begin(RecordingOp.Frame, inFrame: true);
        else
        {
            Begin(RecordingOp.FrameDelta, inFrame: true);
            Float(unscaledDelta);
            _lastDelta = unscaledDelta;
        }
        Frames++;
        if (++_framesSinceFlush >= FlushFrames) Flush();
    }

    /// <summary>Hands everything written to the stream as one chunk and flushes it.</summary>
    public void Flush()
    {
        _framesSinceFlush = 0;
        if (_disposed) return;
        try
        {
            if (_used > 0) RecordingFormat.WriteChunk(_stream, _buffer.AsSpan(0, _used));
            _stream.Flush();
        }
        catch (IOException e)
        {
            Stop(e);
            return;
        }
        _flushedBytes += _used;
        _used = 0;
    }

    /// <summary>Stops hearing the runtime, flushes and marks the end; the stream stays open for its owner.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        if (_disposed) return;
        Detach();
        try
        {
            RecordingFormat.WriteEnd(_stream, Frames);
            _stream.Flush();
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    private void Detach()
    {
        if (_runtime.InputTap == this) _runtime.InputTap = null;
        _disposed = true;
    }

    // What reached the stream stays a recording cut at its last whole chunk; nothing more is written.
    private void Stop(IOException e)
    {
        Detach();
        _used = 0;
        WriteError = e.Message;
        var line = $"The recording {_name} stopped after frame {Frames}: {OneLine.Of(e.Message)}; play and saving go on";
        if (FullDisk.Is(e)) FullDisk.Tell(line);
        else RuntimeLog.Warning(line);
    }

    private void Op(RecordingOp op, byte value)
    {
        if (!Begin(op)) return;
        _buffer[_used++] = value;
    }

    private void Pointer(RecordingOp op, int pointerId, float windowX, float windowY)
    {
        if (!Begin(op)) return;
        _buffer[_used++] = (byte)pointerId;
        Float(windowX);
        Float(windowY);
    }

    private bool Begin(RecordingOp op, bool inFrame = false)
    {
        if (_disposed || (!inFrame && _runtime.Frames.IsStepping)) return false;
        if (_used + LongestEntry > BufferBytes)
        {
            Flush();
            if (_disposed) return false;
        }
        _buffer[_used++] = (byte)op;
        return true;
    }

    private void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_used), value);
        _used += 4;
    }
}
