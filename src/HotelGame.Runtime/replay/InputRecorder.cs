using System.Buffers.Binary;

namespace Platform.Replay;

/// <summary>
/// Writes a run as it goes: the header, then per frame the input the host fed before it and the frame's delta.
/// A quiet frame of the same length as the last is one byte. The stream gets what was written at least every
/// <see cref="FlushFrames"/> frames, so a killed or crashed run leaves a recording up to its last second.
/// Input raised while a frame runs (the game's own bot tapping a button) is left out: the game makes it again on
/// replay.
/// </summary>
public sealed class InputRecorder : IInputTap, IDisposable
{
    public const int FlushFrames = 60;

    private const int BufferBytes = 8192;
    // Room for the longest entry, so an entry never has to be split across a flush.
    private const int LongestEntry = 16;

    private readonly Runtime _runtime;
    private readonly Stream _stream;
    private readonly byte[] _buffer = new byte[BufferBytes];
    private int _used;
    private long _flushedBytes;
    private float _lastDelta = float.NaN;
    private int _framesSinceFlush;
    private bool _disposed;

    /// <summary>Writes <paramref name="header"/> to <paramref name="stream"/> and starts hearing <paramref name="runtime"/>'s input.</summary>
    public InputRecorder(Runtime runtime, Stream stream, RecordingHeader header)
    {
        _runtime = runtime;
        _stream = stream;
        header.WriteTo(stream);
        stream.Flush();
        runtime.InputTap = this;
    }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Bytes handed to the stream or waiting in the buffer, header excluded.</summary>
    public long FrameBytes => _flushedBytes + _used;

    public void KeyPressed(Key key) => Op(RecordingOp.KeyPress, (byte)key);

    public void KeyReleased(Key key) => Op(RecordingOp.KeyRelease, (byte)key);

    public void SteeringHeld(float x, float y)
    {
        if (!Begin(RecordingOp.SteeringHold)) return;
        Float(x);
        Float(y);
    }

    public void SteeringReleased() => Begin(RecordingOp.SteeringRelease);

    public void PointerDown(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerDown, pointerId, windowX, windowY);

    public void PointerMoved(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerMove, pointerId, windowX, windowY);

    public void PointerUp(int pointerId, float windowX, float windowY) => Pointer(RecordingOp.PointerUp, pointerId, windowX, windowY);

    public void PointerHovered(float windowX, float windowY)
    {
        if (!Begin(RecordingOp.PointerHover)) return;
        Float(windowX);
        Float(windowY);
    }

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

    /// <summary>Hands everything written to the stream and flushes it.</summary>
    public void Flush()
    {
        _framesSinceFlush = 0;
        if (_used > 0) _stream.Write(_buffer, 0, _used);
        _flushedBytes += _used;
        _used = 0;
        _stream.Flush();
    }

    /// <summary>Stops hearing the runtime and flushes; the stream stays open for its owner.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (_runtime.InputTap == this) _runtime.InputTap = null;
        Flush();
        _disposed = true;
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
        if (_used + LongestEntry > BufferBytes) Flush();
        _buffer[_used++] = (byte)op;
        return true;
    }

    private void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_used), value);
        _used += 4;
    }
}
