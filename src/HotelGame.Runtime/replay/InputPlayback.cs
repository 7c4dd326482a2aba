using System.Buffers.Binary;

namespace Platform.Replay;

/// <summary>
/// Plays a recording's frames into a runtime: before each frame the input recorded before it, then the frame with
/// its recorded delta. A recording cut off inside a frame (a killed run) ends at the last whole frame.
/// </summary>
public sealed class InputPlayback
{
    private readonly Runtime _runtime;
    private readonly byte[] _data;
    private readonly string _name;
    private int _at;
    private float _delta;

    /// <param name="data">The whole recording; <paramref name="start"/> is where its frames begin (after the header).</param>
    public InputPlayback(Runtime runtime, byte[] data, int start, string name)
    {
        _runtime = runtime;
        _data = data;
        _at = start;
        _name = name;
    }

    /// <summary>Reads the recording at <paramref name="path"/>: its header and the playback of its frames.</summary>
    public static (RecordingHeader Header, byte[] Data, int Start) Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"The recording {path} cannot be read: {e.Message}", e);
        }
        var header = RecordingHeader.Read(data, "The recording " + path, out var start);
        return (header, data, start);
    }

    public long FramesPlayed { get; private set; }

    /// <summary>True once the last whole frame was played.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>How many whole frames are left to play, counting no further than <paramref name="upTo"/>.</summary>
    public int FramesAhead(int upTo)
    {
        if (IsFinished) return 0;
        var found = 0;
        var at = _at;
        while (found < upTo && at < _data.Length)
        {
            var op = (RecordingOp)_data[at];
            if (!IsKnown(op) || _data.Length - at < 1 + PayloadBytes(op)) break;
            at += 1 + PayloadBytes(op);
            if (op is RecordingOp.Frame or RecordingOp.FrameDelta) found++;
        }
        return found;
    }

    /// <summary>Feeds the next frame's input and steps it; false (and nothing stepped) when the recording is over.</summary>
    public bool PlayFrame()
    {
        if (IsFinished) return false;
        // Input is applied as it is read; a frame cut short still had its input fed, which no later frame sees.
        while (_at < _data.Length)
        {
            var op = (RecordingOp)_data[_at];
            if (!HasRoom(op)) break;
            _at++;
            switch (op)
            {
                case RecordingOp.Frame:
                    Step();
                    return true;
                case RecordingOp.FrameDelta:
                    _delta = Float();
                    Step();
                    return true;
                default:
                    try
                    {
                        Apply(op);
                    }
                    catch (ArgumentException e)
                    {
                        throw new RecordingException($"The recording {_name} is damaged after frame {FramesPlayed}: {e.Message}", e);
                    }
                    break;
            }
        }
        if (_at < _data.Length && !HasRoom((RecordingOp)_data[_at]) && !IsKnown((RecordingOp)_data[_at]))
            throw new RecordingException($"The recording {_name} is damaged after frame {FramesPlayed} (entry {_data[_at]} at byte {_at})");
        IsFinished = true;
        return false;
    }

    private void Step()
    {
        _runtime.Frames.Step(_delta);
        FramesPlayed++;
    }

    private void Apply(RecordingOp op)
    {
        var pointers = _runtime.Ui.Pointers;
        switch (op)
        {
            case RecordingOp.KeyPress:
                _runtime.Keys.Press(KeyAt());
                break;
            case RecordingOp.KeyRelease:
                _runtime.Keys.Release(KeyAt());
                break;
            case RecordingOp.SteeringHold:
                _runtime.Steering.Hold(Float(), Float());
                break;
            case RecordingOp.SteeringRelease:
                _runtime.Steering.Release();
                break;
            case RecordingOp.PointerDown:
                pointers.PointerDown(_data[_at++], Float(), Float());
                break;
            case RecordingOp.PointerMove:
                pointers.PointerMove(_data[_at++], Float(), Float());
                break;
            case RecordingOp.PointerUp:
                pointers.PointerUp(_data[_at++], Float(), Float());
                break;
            case RecordingOp.PointerHover:
                pointers.Hover(Float(), Float());
                break;
            case RecordingOp.PointerScroll:
                pointers.Scroll(Float(), Float(), Float());
                break;
            case RecordingOp.PointersCancel:
                pointers.CancelAll();
                break;
            case RecordingOp.AdFormAnswer:
                var consent = _data[_at++] != 0;
                (_runtime.Ads.ShowingForm ?? throw Diverged("no consent form is on screen to answer")).Answer(consent);
                break;
            case RecordingOp.AdTouch:
                var clicked = _data[_at++] != 0;
                if (_runtime.Ads.Showing == null) throw Diverged("no full-screen ad is showing to touch");
                if (clicked) _runtime.Ads.ClickShowing();
                else _runtime.Ads.CloseShowing();
                break;
            case RecordingOp.AdInspectorClose:
                _runtime.Ads.CloseAdInspector();
                break;
            case RecordingOp.ScreenSize:
                var width = BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_at));
                var height = BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_at + 4));
                _at += 8;
                _runtime.Display.SetSize(width, height, Float());
                break;
        }
    }

    private RecordingException Diverged(string what) =>
        new($"The replay of {_name} no longer follows the recording at frame {FramesPlayed}: {what}");

    private Key KeyAt()
    {
        var value = _data[_at++];
        if (!Enum.IsDefined((Key)value))
            throw new RecordingException($"The recording {_name} is damaged after frame {FramesPlayed}: {value} is not a key");
        return (Key)value;
    }

    private float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_at));
        _at += 4;
        return value;
    }

    /// <summary>Whether the whole entry starting here is in the data.</summary>
    private bool HasRoom(RecordingOp op) => IsKnown(op) && _data.Length - _at >= 1 + PayloadBytes(op);


    private static bool IsKnown(RecordingOp op) => op <= RecordingOp.AdInspectorClose;

    private static int PayloadBytes(RecordingOp op) => op switch
    {
        RecordingOp.FrameDelta => 4,
        RecordingOp.KeyPress or RecordingOp.KeyRelease or RecordingOp.AdFormAnswer or RecordingOp.AdTouch => 1,
        RecordingOp.SteeringHold or RecordingOp.PointerHover => 8,
        RecordingOp.PointerDown or RecordingOp.PointerMove or RecordingOp.PointerUp => 9,
        RecordingOp.PointerScroll => 12,
        RecordingOp.ScreenSize => 12,
        _ => 0,
    };
}
