/*
 * Checks that a run's input can be recorded to bytes and replayed so that the game sees the same
 * thing again. Record drives a scripted player through a runtime with a recorder attached, and
 * Replay feeds the resulting bytes to a fresh runtime. An InputWatcher in both writes down what
 * the game could read, and the two lists are compared. Other tests cover size on disk, cut
 * recordings, header fields, an older header format, damaged headers and answers to the consent
 * form. The recorder must be disposed before its stream is read, as that writes the last frames
 * and the end.
 */
using Platform;
using Platform.Replay;
using Xunit;

namespace HotelGame.Tests.Platform.Replay;

public sealed class InputRecordingTests : IDisposable
{
    private static readonly RecordingHeader Header = new() { GameVersion = "1.2.3", ContentHash = "abc", Seed = 5 };

    /// <summary>
    /// Collects the runtimes a test makes through NewRuntime, since one test may need several, so
    /// that Dispose can release them together.
    /// </summary>
    private readonly List<Runtime> _runtimes = new();

    public void Dispose()
    {
        foreach (var runtime in _runtimes) runtime.Dispose();
    }

    /// <summary>A few seconds of a player's input, fed between frames as the window host does, with uneven deltas.</summary>
    private static void Play(Runtime runtime, int frame)
    {
        var pointers = runtime.Ui.Pointers;
        switch (frame)
        {
            case 1: runtime.Display.SetSize(1600, 900, 120f); break;
            case 3: runtime.Keys.Press(Key.A); break;
            case 4: runtime.Keys.Release(Key.A); runtime.Steering.Hold(0.3f, -0.9f); break;
            // A push longer than 1 is brought back to unit length: the game is expected to read
            // (2, 2) as 0.707, 0.707.
            case 6: runtime.Steering.Hold(2f, 2f); break;
            case 8: runtime.Steering.Release(); pointers.PointerDown(0, 100f, 200f); break;
            case 9: pointers.PointerMove(0, 160.5f, 230.25f); break;
            // Space goes down and up between two frames, yet the next frame must still report the
            // press, both live and in the replay.
            case 10: pointers.PointerUp(0, 160.5f, 230.25f); runtime.Keys.Press(Key.Space); runtime.Keys.Release(Key.Space); break;
            case 12: pointers.PointerDown(1, 10f, 10f); pointers.PointerDown(2, 50f, 60f); break;
            case 13: pointers.CancelAll(); runtime.Keys.Press(Key.Escape); break;
            // The stick is given 0.62 but the game is expected to read 0.60, so the replay has to
            // reproduce the value as read.
            case 15: runtime.Keys.ReleaseAll(); runtime.Gamepad.Press(PadButton.A); runtime.Gamepad.MoveStick(0.62f, -1f); break;
            case 16: runtime.Gamepad.Release(PadButton.A); runtime.Gamepad.Press(PadButton.DPadDown); runtime.Gamepad.Release(PadButton.DPadDown); break;
            case 17: runtime.Gamepad.ReleaseAll(); break;
        }
        // Steering fed again unchanged, as a host does every frame it is held.
        if (frame is >= 4 and < 8) runtime.Steering.Hold(frame < 6 ? 0.3f : 2f, frame < 6 ? -0.9f : 2f);
    }

    /// <summary>
    /// The test for 5 comes first, so a frame divisible by both 5 and 7 gets 0.05. In a 20-frame
    /// run, frames 5, 10, 15 and 20 last 0.05, frames 7 and 14 last 0.4, and the rest 1/60.
    /// </summary>
    private static float DeltaOf(int frame) => frame % 5 == 0 ? 0.05f : frame % 7 == 0 ? 0.4f : 1f / 60f;

    /// <summary>Records <paramref name="frames"/> frames, flushing a chunk every <paramref name="flushEvery"/>; gives the file length and frames after each flush.</summary>
    private (List<string> Seen, byte[] Recording, List<(long Bytes, long Frames)> Flushes) Record(int frames, int flushEvery = 1000)
    {
        var runtime = NewRuntime();
        var watcher = InputWatcher.On(runtime);
        using var stream = new MemoryStream();
        var flushes = new List<(long, long)>();
        // The block ends before the stream is copied, because disposing the recorder writes the
        // frames since the last flush. With 20 frames and a flush every 7, frames 15 to 20 reach
        // the stream that way.
        using (var recorder = new InputRecorder(runtime, stream, Header))
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                Play(runtime, frame);
                runtime.Frames.Step(DeltaOf(frame));
                if (frame % flushEvery != 0) continue;
                recorder.Flush();
                // Pairs the stream length with the frames written so far, which marks where a
                // whole chunk ends.
                flushes.Add((stream.Length, recorder.Frames));
            }
        }
        return (watcher.Seen, stream.ToArray(), flushes);
    }

    /// <summary>
    /// Plays the bytes into a new runtime watched in the same way as the recorded one, until
    /// PlayFrame returns false. Nothing calls Play here, so whatever input the watcher sees comes
    /// from the recording.
    /// </summary>
    private (List<string> Seen, InputPlayback Playback, RecordedFrames Frames) Replay(byte[] recording)
    {
        var runtime = NewRuntime();
        var watcher = InputWatcher.On(runtime);
        var (_, frames) = RecordingReader.Read(recording, "test");
        var playback = new InputPlayback(runtime, frames, "test");
        while (playback.PlayFrame()) { }
        return (watcher.Seen, playback, frames);
    }

    private Runtime NewRuntime()
    {
        // Becomes the current runtime, so objects created next, such as the watcher, belong to it
        // and not to an earlier one.
        var runtime = new Runtime().MakeCurrent();
        _runtimes.Add(runtime);
        return runtime;
    }

    [Fact]
    public void A_replay_gives_the_game_the_same_keys_steering_pointers_screen_and_clock_frame_for_frame()
    {
        // Flushing every 7 frames splits the 20 into chunks of 7, 7 and 6, so the comparison also
        // crosses chunk borders.
        var (recorded, recording, _) = Record(20, flushEvery: 7);
        var (replayed, playback, frames) = Replay(recording);

        Assert.False(frames.IsCut);
        Assert.Equal(20, playback.FramesPlayed);
        Assert.True(playback.IsFinished);
        Assert.Equal(recorded, replayed);
        // The script reaches every kind of input, or the comparison above proves little.
        foreach (var seen in new[] { "A-down", "A-up", "Space-down", "Escape-held", "steer=0.300,-0.900", "steer=0.707,0.707", "drag 0", "click 0", "up 1", "1600x900@120",
                     "pad A-down", "pad A-up", "pad DPadDown-down", "stick=0.60,-1.00" })
            Assert.Contains(recorded, line => line.Contains(seen));
    }

    [Fact]
    public void A_quiet_frame_as_long_as_the_last_takes_one_byte_and_input_the_game_gives_itself_is_left_to_the_game()
    {
        // A bot inside the game steers every frame; on replay it runs again and steers again.
        var runtime = NewRuntime();
        new GameObject("Bot").AddComponent<SteeringBot>();
        using var stream = new MemoryStream();
        using var recorder = new InputRecorder(runtime, stream, Header);
        runtime.Frames.Run(600);

        // The first frame says its length (an entry and a float), each later one is a single byte.
        Assert.Equal(5 + 599, recorder.FrameBytes);
        // Shows that the bot did steer, so the byte count above means its steering was left out
        // and not that there was none.
        Assert.True(runtime.Steering.IsHeld);
    }

    [Fact]
    public void A_recording_cut_anywhere_is_known_as_cut_and_plays_every_whole_chunk_before_the_cut()
    {
        var (_, recording, flushes) = Record(16, flushEvery: 4);
        // Cuts start where the header ends, since a cut inside the header is refused with an
        // exception instead of being read as cut.
        RecordingHeader.Read(recording, "test", out var start);
        for (var cut = start; cut < recording.Length; cut++)
        {
            var (_, playback, frames) = Replay(recording[..cut]);
            // Takes the last flush that fits in the cut, one ending exactly there included. Before
            // the first flush fits, LastOrDefault gives a zero tuple, so no frames are expected.
            var whole = flushes.LastOrDefault(f => f.Bytes <= cut).Frames;
            Assert.True(frames.IsCut, $"cut at byte {cut} of {recording.Length} was not known as cut");
            Assert.True(whole == playback.FramesPlayed, $"cut at byte {cut}: played {playback.FramesPlayed} frames, {whole} were in whole chunks");
            // Nothing may be left waiting after the whole chunks, not even part of a frame from
            // the broken one.
            Assert.Equal(0, playback.FramesAhead(1));
        }
        Assert.False(Replay(recording).Frames.IsCut);
    }

    [Fact]
    public void A_header_keeps_its_fields_the_starting_save_and_the_players_hotel()
    {
        // The values are picked to strain the format: a negative seed, zero bytes inside both
        // saves, and an é, which takes two bytes in UTF-8, so that a length counted in characters
        // would come out short.
        var header = new RecordingHeader
        {
            GameVersion = "2.0", ContentHash = "ff00", Seed = -7, DeviceId = "0123",
            Settings = new Dictionary<string, string> { ["autoplay"] = "true" },
            StartingStore = new byte[] { 1, 2, 3, 0, 255 },
            LevelName = "Sea View", LevelText = "{\"name\": \"Sea View \u00e9\"}", LevelStore = new byte[] { 9, 0, 8 },
        };
        using var stream = new MemoryStream();
        header.WriteTo(stream);
        // Stands for whatever follows the header. Read must report the header's own length, one
        // less than the stream's, and not take this byte as part of it.
        stream.WriteByte(0);

        var read = RecordingHeader.Read(stream.ToArray(), "test", out var length);

        Assert.Equal(stream.Length - 1, length);
        Assert.Equal(("2.0", "ff00", -7, "0123", "true"), (read.GameVersion, read.ContentHash, read.Seed, read.DeviceId, read.Setting("autoplay")));
        Assert.Equal(header.StartingStore, read.StartingStore);
        Assert.Equal((header.LevelName, header.LevelText), (read.LevelName, read.LevelText));
        Assert.Equal(header.LevelStore, read.LevelStore);
        Assert.Null(read.Setting("missing"));
    }

    // Recordings made before a run could play a player's hotel: all of them played the shipped hotels.
    [Fact]
    public void A_recording_of_format_2_still_reads_as_a_run_of_the_shipped_hotels()
    {
        var header = FormatTwoHeader("{\"GameVersion\":\"1.0\",\"ContentHash\":\"ab\",\"Seed\":4}"u8, new byte[] { 7, 7 });

        var read = RecordingHeader.Read(header, "test", out var length);

        Assert.Equal(header.Length, length);
        Assert.Equal(("1.0", "ab", 4), (read.GameVersion, read.ContentHash, read.Seed));
        Assert.Equal(new byte[] { 7, 7 }, read.StartingStore);
        // The level fields are absent from this format and must come back as null, not as empty
        // values.
        Assert.Null(read.LevelName);
        Assert.Null(read.LevelText);
        Assert.Null(read.LevelStore);
    }

    /// <summary>
    /// Builds an older header by hand: a five-byte marker, the format number, the JSON and the save
    /// each behind a four-byte length, then a CRC-32 of everything before it. The sum is taken from
    /// the stream before it is appended, so it doesn't cover itself.
    /// </summary>
    private static byte[] FormatTwoHeader(ReadOnlySpan<byte> json, byte[] store)
    {
        var header = new MemoryStream();
        header.Write("HGREC"u8);
        header.WriteByte(2);
        header.Write(BitConverter.GetBytes(json.Length));
        header.Write(json);
        header.Write(BitConverter.GetBytes(store.Length));
        header.Write(store);
        header.Write(BitConverter.GetBytes(System.IO.Hashing.Crc32.HashToUInt32(header.ToArray())));
        return header.ToArray();
    }

    public static TheoryData<string, byte[], string> DamagedHeaders()
    {
        using var good = new MemoryStream();
        Header.WriteTo(good);
        var bytes = good.ToArray();
        // Each damaged case works on its own clone, so one change can't leak into another or into
        // the good bytes.
        var otherFormat = (byte[])bytes.Clone();
        // The marker fills bytes 0 to 4, so byte 5 is the format number.
        otherFormat[5] = 9;
        var hugeBlock = (byte[])bytes.Clone();
        // Bytes 6 to 9 hold the first block's length, lowest byte first. FF FF FF 7F reads as
        // 2147483647, a positive length far beyond the data, which must be refused before it is
        // used.
        hugeBlock[6] = hugeBlock[7] = hugeBlock[8] = 0xFF;
        hugeBlock[9] = 0x7F;
        // The checksum of this header is right, so the missing version is what gets it refused.
        var noVersion = FormatTwoHeader("{\"ContentHash\":\"x\"}"u8, Array.Empty<byte>());
        using var withLevel = new MemoryStream();
        new RecordingHeader { GameVersion = "1", ContentHash = "x", Seed = 1, LevelName = "Mine", LevelText = "{\"rooms\": []}" }.WriteTo(withLevel);
        var damagedLevel = withLevel.ToArray();
        // Flipping this bit turns the "r" of "rooms" into "R". The text is still valid JSON, so
        // only the checksum can tell that it changed.
        damagedLevel[damagedLevel.AsSpan().IndexOf("rooms"u8)] ^= 0x20;
        return new()
        {
            { "an empty file", Array.Empty<byte>(), "is not a HotelGame recording" },
            { "a text file", "hello, world"u8.ToArray(), "is not a HotelGame recording" },
            { "a newer format", otherFormat, "format 9" },
            { "a block longer than any", hugeBlock, "a block claims" },
            { "a cut header", bytes[..(bytes.Length - 3)], "ends inside its header" },
            { "no version", noVersion, "the version or the content hash is missing" },
            { "a damaged level text", damagedLevel, "has a damaged level text: its check sum does not match" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_damaged_header_is_refused_in_one_line_naming_the_file(string what, byte[] data, string says)
    {
        var e = Assert.Throws<RecordingException>(() => RecordingHeader.Read(data, "The recording r.hgrec", out _));
        Assert.Contains(says, e.Message);
        Assert.StartsWith("The recording r.hgrec", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // The label is there to name the case in the test results; the discard marks it as used.
        _ = what;
    }

    [Fact]
    public void An_answer_to_the_ad_consent_form_is_replayed_and_a_replay_without_the_form_says_where_it_left_the_recording()
    {
        var runtime = NewRuntime();
        var dismissed = new List<long>();
        new GameObject("Asks").AddComponent<ConsentAsker>().Dismissed = dismissed;
        using var stream = new MemoryStream();
        using (new InputRecorder(runtime, stream, Header))
        {
            for (var frame = 1; frame <= 10; frame++)
            {
                // The form went up on frame 3 and is answered between frames 5 and 6, which is why
                // the failed replay below names frame 5.
                if (frame == 6) runtime.Ads.ShowingForm!.Answer(true);
                runtime.Frames.Step(1f / 60f);
            }
        }
        var (_, frames) = RecordingReader.Read(stream.ToArray(), "test");

        var again = NewRuntime();
        var dismissedAgain = new List<long>();
        new GameObject("Asks").AddComponent<ConsentAsker>().Dismissed = dismissedAgain;
        var playback = new InputPlayback(again, frames, "test");
        while (playback.PlayFrame()) { }

        Assert.Single(dismissed);
        Assert.Equal(dismissed, dismissedAgain);
        Assert.True(again.Ads.Consent.ConsentGiven);
        // This runtime has no ConsentAsker, so the recorded answer finds no form. Playback must
        // stop with an error there instead of running on out of step.
        var lost = new InputPlayback(NewRuntime(), frames, "test");
        var e = Assert.Throws<RecordingException>(() => { while (lost.PlayFrame()) { } });
        Assert.Contains("no longer follows the recording at frame 5: no consent form is on screen", e.Message);
    }

    /// <summary>The game's side: shows the consent form on its third frame and notes the frame it was dismissed.</summary>
    private sealed class ConsentAsker : Component
    {
        public List<long> Dismissed = new();

        protected internal override void Update()
        {
            var runtime = Runtime.Current;
            // The frame count is read when the callback runs, so the list holds the frame of the
            // dismissal, not of the showing.
            if (runtime.Clock.FrameCount == 3) new global::Platform.Ads.ConsentForm(runtime.Ads).Show(_ => Dismissed.Add(Runtime.Current.Clock.FrameCount));
        }
    }

    /// <summary>
    /// Steers from inside Update with a value that changes with time, so recording it would cost
    /// extra bytes on nearly every frame.
    /// </summary>
    private sealed class SteeringBot : Component
    {
        protected internal override void Update() => Runtime.Current.Steering.Hold(MathF.Sin(Time.UnscaledTime), 0.5f);
    }
}
