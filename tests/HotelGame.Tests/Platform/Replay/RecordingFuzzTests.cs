/*
 * Feeds damaged recordings to the reader and checks how it turns them down. Recording makes one
 * sound recording, the tests cut it, flip bits in it or put garbage into it, and ReadOrRefuse
 * turns the outcome into frames or null while failing on an unexpected exception. The last two
 * tests instead pass impossible values straight to the runtime's input tap, so the bytes are well
 * formed but their content is not.
 */
using Platform;
using Platform.Replay;
using Xunit;

namespace HotelGame.Tests.Platform.Replay;

/// <summary>
/// Broken copies of a recording, the way kills and damaged disks make them: cut at every length, one byte flipped
/// at every position, garbage after the header or after the end. Each is read whole before play: refused in one line
/// naming the file (and the frame, past the header), or, when cut, known as cut; never another exception, never read as sound.
/// </summary>
public sealed class RecordingFuzzTests : IDisposable
{
    /// <summary>
    /// Passed to the reader as the recording's name and expected at the start of its error
    /// messages.
    /// </summary>
    private const string Name = "The recording r.hgrec";

    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    /// <summary>Forty frames of steering, keys, a pointer and uneven lengths, in four chunks, with a small save.</summary>
    private byte[] Recording()
    {
        var header = new RecordingHeader { GameVersion = "1.0", ContentHash = "abc", Seed = 9, StartingStore = new byte[] { 1, 2, 3, 4 } };
        using var stream = new MemoryStream();
        // Disposing the recorder finishes the recording, so the copy is taken after this block.
        using (var recorder = new InputRecorder(_runtime, stream, header))
        {
            for (var frame = 1; frame <= 40; frame++)
            {
                // The steps of 3, 7 and 11 overlap in places, so frames carry different mixes of
                // input: frame 21 has both steering and a key, frame 1 neither.
                if (frame % 3 == 0) _runtime.Steering.Hold(0.5f, -0.25f);
                if (frame % 7 == 0) _runtime.Keys.Press(Key.Space);
                if (frame % 11 == 0) _runtime.Ui.Pointers.PointerDown(0, 10f, 20f);
                _runtime.Frames.Step(frame % 5 == 0 ? 0.05f : 1f / 60f);
                if (frame % 10 == 0) recorder.Flush();
            }
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Gives the frames when the data was read, whether whole or cut, and null when it was refused
    /// with a proper message. Callers must check IsCut themselves to tell a cut recording from a
    /// sound one.
    /// </summary>
    private static RecordedFrames? ReadOrRefuse(byte[] data, string what)
    {
        try
        {
            return RecordingReader.Read(data, Name).Frames;
        }
        catch (RecordingException e)
        {
            Assert.StartsWith(Name, e.Message);
            Assert.DoesNotContain('\n', e.Message);
            return null;
        }
        catch (Exception e)
        {
            Assert.Fail($"{what} threw {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    [Fact]
    public void A_recording_cut_at_any_length_is_refused_in_its_header_or_known_as_cut()
    {
        var recording = Recording();
        RecordingHeader.Read(recording, Name, out var headerBytes);
        // The loop stops short of the full length, because the uncut recording is sound. A cut
        // exactly at the header's end has a good header and no frames, and must count as cut.
        for (var cut = 0; cut < recording.Length; cut++)
        {
            var frames = ReadOrRefuse(recording[..cut], $"cut at {cut}");
            if (cut < headerBytes) Assert.Null(frames);
            else Assert.True(frames is { IsCut: true }, $"cut at {cut} of {recording.Length} was not known as cut");
        }
    }

    [Fact]
    public void A_byte_flipped_anywhere_is_refused_as_damage_naming_the_frame()
    {
        var recording = Recording();
        RecordingHeader.Read(recording, Name, out var headerBytes);
        // A fixed seed flips the same bits on each run, so a failure can be repeated.
        var random = new Random(28);
        for (var at = 0; at < recording.Length; at++)
        {
            var damaged = (byte[])recording.Clone();
            // Shifting 1 by 0 to 7 picks a single bit, so the byte is sure to change. XOR with
            // zero would leave the recording sound and fail the test wrongly.
            damaged[at] ^= (byte)(1 << random.Next(8));
            var frames = ReadOrRefuse(damaged, $"byte {at} flipped");
            // Even a flip that looks like a cut must be refused: frames with IsCut set would fail
            // here too.
            Assert.True(frames == null, $"byte {at} of {recording.Length} (header {headerBytes}) flipped and the recording read as sound");
        }
    }

    public static TheoryData<string> Garbage() => new() { "after the header", "after the end mark" };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_after_the_header_or_the_end_mark_is_refused(string where)
    {
        var recording = Recording();
        RecordingHeader.Read(recording, Name, out var headerBytes);
        // The label's length, 16 or 18, gives each case its own repeatable sequence. A string's
        // hash code would not do, as .NET varies it between processes.
        var random = new Random(where.Length);
        for (var run = 0; run < 200; run++)
        {
            // Gives 1 to 64 bytes. An empty array would leave the recording undamaged.
            var garbage = new byte[1 + random.Next(64)];
            random.NextBytes(garbage);
            var at = where == "after the header" ? headerBytes : recording.Length;
            // Inserts the garbage and keeps the rest behind it. At the end mark the rest is empty,
            // so this simply appends.
            var damaged = recording[..at].Concat(garbage).Concat(recording[at..]).ToArray();
            var frames = ReadOrRefuse(damaged, $"{garbage.Length} bytes of garbage {where}");
            Assert.True(frames == null, $"run {run}: {garbage.Length} bytes of garbage {where} read as sound");
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-0.5f)]
    [InlineData(3601f)]
    public void A_frame_length_that_is_not_finite_or_out_of_range_is_damage(float length)
    {
        var header = new RecordingHeader { GameVersion = "1.0", ContentHash = "abc", Seed = 1 };
        using var stream = new MemoryStream();
        using (new InputRecorder(_runtime, stream, header))
        {
            _runtime.Frames.Step(1f / 60f);
            // Tells the recorder about a second frame without running one, so the bad length
            // reaches the recording without passing through the runtime's own stepping. The tap is
            // there while the recorder is alive.
            _runtime.InputTap!.FrameStarting(length);
        }

        var e = Assert.Throws<RecordingException>(() => RecordingReader.Read(stream.ToArray(), Name));
        Assert.Contains("damaged in frame 2: a frame length of", e.Message);
    }

    [Theory]
    [InlineData(0, 0f, "0 is not a gamepad button")]
    [InlineData(200, 0f, "200 is not a gamepad button")]
    [InlineData(1, 1.5f, "a gamepad stick at (1.5, 0)")]
    public void A_gamepad_entry_no_pad_gives_is_damage(byte button, float stickX, string says)
    {
        var header = new RecordingHeader { GameVersion = "1.0", ContentHash = "abc", Seed = 1 };
        using var stream = new MemoryStream();
        using (new InputRecorder(_runtime, stream, header))
        {
            _runtime.Frames.Step(1f / 60f);
            // A stick value other than zero selects the stick case, and the button given with it
            // is then ignored.
            if (stickX != 0f) _runtime.InputTap!.PadStickMoved(stickX, 0f);
            else _runtime.InputTap!.PadPressed((PadButton)button);
            // Runs the second frame after the bad entry, which the reader then reports as damage
            // in frame 2.
            _runtime.Frames.Step(1f / 60f);
        }

        var e = Assert.Throws<RecordingException>(() => RecordingReader.Read(stream.ToArray(), Name));
        Assert.Contains("damaged in frame 2: " + says, e.Message);
    }
}
