using System.Buffers.Binary;

namespace Platform.Replay;

/// <summary>
/// Plays a recording's frames into a runtime: before each frame the input recorded before it, then the frame with
/// its recorded delta. The frames were checked whole when read (<see cref="RecordingReader"/>); a cut recording
/// ends at its last whole frame.
/// </summary>
public sealed class InputPlayback
{
    private readonly Runtime _runtime;
    private readonly byte[] _data;
    private readonly int _length;
    private readonly string _name;
    private int _at;
    private float _delta;

    public InputPlayback(Runtime runtime, RecordedFrames frames, string name)
    {
        _runtime = runtime;
        _data = frames.Entries;
        _length = frames.Length;
        _name = name;
    }

    public long FramesPlayed { get; private set; }

    /// <summary>True once the last whole frame was played.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>How many whole frames are left to play, counting no further than <paramref name="upTo"/>.</summary>
    public int FramesAhead(int upTo)
    {
        if (IsFinished) return 0;
        var found = 0;
        for (var at = _at; found < upTo && at < _length; at += 1 + RecordingFormat.PayloadBytes((RecordingOp)_data[at]))
            if ((RecordingOp)_data[at] is RecordingOp.Frame or RecordingOp.FrameDelta) found++;
        return found;
    }

    /// <summary>Feeds the next frame's input and steps it; false (and nothing stepped) when the recording is over.</summary>
    public bool PlayFrame()
    {
        if (IsFinished) return false;
        // Input is applied as it is read; a cut frame still had its input fed, which no later frame sees.
        while (_at < _length)
        {
            var op = (RecordingOp)_data[_at++];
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
                    Apply(op);
                    break;
            }
        }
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
            case RecordingOp.PadPress:
                _runtime.Gamepad.Press((PadButton)_data[_at++]);
                break;
            case RecordingOp.PadRelease:
                _runtime.Gamepad.Release((PadButton)_data[_at++]);
                break;
            case RecordingOp.PadStick:
                _runtime.Gamepad.MoveStick(Float(), Float());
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

    private Key KeyAt() => (Key)_data[_at++];

    private float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(_data.AsSpan(_at));
        _at += 4;
        return value;
    }
}
