/*
 * Records runs of the game, replays them with --replay and compares the outcomes: the report's
 * frame count and game section, and the rows of the SQLite save store. Report, StoreOf and Rows
 * bring these into a form that plain equality can compare. Runs go through GameProgram.Run, except
 * where a process has to be killed (ChildGame) or a crash is staged on a Runtime built in the
 * test. Recordings to be refused are made from good ones, by rewriting the header or flipping a
 * byte in it. Replays that should succeed are kept out of the played folder, because a folder that
 * holds a save is refused.
 */
using System.Threading;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Game.Editor;
using HotelGame.Desktop.Replay;
using HotelGame.Tests.Editor;
using HotelGame.Tests.Platform;
using Microsoft.Data.Sqlite;
using Platform;
using Platform.Replay;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class ReplayRunTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    // Plays five game minutes three times over, the run and its two replays, each saving every frame: a few seconds.
    [Fact]
    public void Five_minutes_of_autoplay_with_steering_noise_replay_to_the_same_game_and_save_every_time()
    {
        var recording = _dir.File("run.hgrec");
        // Noise makes the bot's steering depend on random numbers, so a replay that drew them
        // differently would soon drift away from the played game.
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--steering-noise", "0.5", "--seed", "11", "--seconds", "300",
            "--data-dir", _dir.File("played"), "--record", recording, "--report", _dir.File("played.json")).Code);

        // The replays are given no seed, bot or noise: these come from the recording. Running two
        // shows that the first one left the recording usable.
        foreach (var replay in new[] { "first", "second" })
            Assert.Equal(0, GameProgram.Run("--replay", recording, "--data-dir", _dir.File(replay), "--report", _dir.File(replay + ".json")).Code);

        var played = Report("played");
        // 300 seconds at 60 frames a second are 18,000 frames.
        Assert.Equal(18000, (int)played["frames"]!);
        Assert.True((int)played["game"]!["guestsServed"]! > 0, "the bot served nobody: the comparison would prove little");
        var store = StoreOf("played");
        foreach (var replay in new[] { "first", "second" })
        {
            var report = Report(replay);
            Assert.Equal(played["frames"]!.ToJsonString(), report["frames"]!.ToJsonString());
            // The game section is compared as text, so every field in it counts. The timings
            // elsewhere in the report differ from run to run and are left out.
            Assert.Equal(played["game"]!.ToJsonString(), report["game"]!.ToJsonString());
            Assert.Equal(store, StoreOf(replay));
        }
    }

    [Fact]
    public void Every_run_is_recorded_in_its_data_folder_and_the_last_one_replays_to_its_save()
    {
        var data = _dir.File("data");
        // No --record is given here, so what is found afterwards is the recording the game makes
        // by itself.
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seconds", "40", "--data-dir", data).Code);
        var last = Path.Combine(data, RunRecording.FolderName, RunRecording.LastFileName);
        Assert.True(File.Exists(last));
        // A run that ends cleanly leaves its recording under the last run's name, and none under
        // the name used while playing.
        Assert.False(File.Exists(Path.Combine(data, RunRecording.FolderName, RunRecording.CurrentFileName)));

        Assert.Equal(0, GameProgram.Run("--replay", last, "--data-dir", _dir.File("again")).Code);
        Assert.Equal(StoreOf("data"), StoreOf("again"));
    }

    [Fact]
    public void A_second_run_replays_from_the_save_the_first_left()
    {
        var data = _dir.File("data");
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seconds", "60", "--data-dir", data).Code);
        // The second run starts from the first one's save, while its replay below starts in a new
        // folder. The stores can match only if the recording carries that starting save along.
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seconds", "60", "--data-dir", data, "--record", _dir.File("second.hgrec")).Code);

        Assert.Equal(0, GameProgram.Run("--replay", _dir.File("second.hgrec"), "--data-dir", _dir.File("again")).Code);
        Assert.Equal(StoreOf("data"), StoreOf("again"));
    }

    /// <summary>
    /// Each case changes one field of a good header, so the refusal can have no other cause. The
    /// expected text holds only the first 12 of the hash's 16 digits and leaves open how many are
    /// shown.
    /// </summary>
    public static TheoryData<string, Func<RecordingHeader, RecordingHeader>, string> OtherRuns => new()
    {
        { "another version", h => Copy(h, version: "0.0.1-other"), "was made by version 0.0.1-other; this is version" },
        { "other content", h => Copy(h, content: "00ff00ff00ff00ff"), "was made with other content (hash 00ff00ff00ff" },
    };

    [Theory]
    [MemberData(nameof(OtherRuns))]
    public void A_recording_of_another_version_or_content_is_refused_in_one_line_saying_which(string what, Func<RecordingHeader, RecordingHeader> change, string says)
    {
        var recording = _dir.File("run.hgrec");
        Assert.Equal(0, GameProgram.Run("--headless", "--frames", "30", "--data-dir", _dir.File("data"), "--record", recording).Code);
        // The whole recording is in memory before File.Create empties the file. Read also gives
        // the offset where the header ends, and everything from there on is written back
        // unchanged.
        var bytes = File.ReadAllBytes(recording);
        var header = RecordingHeader.Read(bytes, "test", out var start);
        // The block closes the file before the replay opens it.
        using (var file = File.Create(recording))
        {
            change(header).WriteTo(file);
            file.Write(bytes, start, bytes.Length - start);
        }

        var (code, error) = GameProgram.Run("--replay", recording, "--data-dir", _dir.File("replay"));

        Assert.Equal(2, code);
        Assert.Contains(says, error);
        Assert.Single(error.Trim().Split('\n'));
        // No save store may have been started in the replay's folder, which shows that the refusal
        // came first. The case's name serves as the failure message.
        Assert.False(File.Exists(Path.Combine(_dir.File("replay"), DataDirectory.PreferencesFileName)), what);
    }

    [Fact]
    public void A_replay_never_runs_in_a_folder_that_holds_a_save_and_leaves_that_save_as_it_was()
    {
        var data = _dir.File("data");
        var recording = _dir.File("run.hgrec");
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seconds", "30", "--data-dir", data, "--record", recording).Code);
        // Taken after the recorded run has ended, so any later difference could only come from the
        // refused replay.
        var before = StoreOf("data");

        var (code, error) = GameProgram.Run("--replay", recording, "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Contains("already holds a save", error);
        Assert.Equal(before, StoreOf("data"));
    }

    /// <summary>
    /// The .hgrec files named here do not exist. Cases that expect words about the options
    /// therefore also show that a bad mix is refused before the recording is opened; only
    /// "missing.hgrec" gets as far as reading.
    /// </summary>
    [Theory]
    [InlineData("--replay r.hgrec --record s.hgrec", "cannot be used with --record")]
    [InlineData("--replay r.hgrec --seed 3", "takes its seed, bot and save from the recording")]
    [InlineData("--replay r.hgrec --autoplay", "takes its seed, bot and save from the recording")]
    [InlineData("--replay r.hgrec --headless --window", "not both")]
    [InlineData("--headless --autoplay --steering-noise 1.5", "--steering-noise must be a number from 0 to 1")]
    [InlineData("--headless --steering-noise 0.5", "it needs --autoplay")]
    [InlineData("--replay missing.hgrec", "cannot be read")]
    [InlineData("--headless --record .", "is a folder")]
    public void A_replay_option_that_cannot_work_is_refused_with_exit_code_2(string args, string says)
    {
        // Only recording names are moved into the temporary folder. The "." stays as it is and
        // means the current directory, which is a folder and so no place for a recording.
        var (code, error) = GameProgram.Run(args.Split(' ').Select(a => a.EndsWith(".hgrec") ? _dir.File(a) : a).ToArray());
        Assert.Equal(2, code);
        Assert.Contains(says, error);
    }

    [Fact]
    public void A_killed_run_leaves_a_recording_that_the_next_start_keeps_and_that_replays_up_to_its_last_second()
    {
        var data = _dir.File("data");
        var current = Path.Combine(data, RunRecording.FolderName, RunRecording.CurrentFileName);
        // The time limit is far longer than the test, so the game cannot end by itself before it
        // is killed. It has to be a child process, as a kill here would take the tests with it.
        using var game = ChildGame.Start("--headless", "--autoplay", "--seconds", "100000", "--data-dir", data);
        // The lines are thrown away, but they must be read: a child whose error pipe is full stops
        // at its next write, and the recording would stop growing.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        // Guards the loop below: it gives up after 30 seconds, or as soon as the child has exited.
        var clock = Stopwatch.StartNew();
        // A few seconds of frames have reached the file.
        while (!File.Exists(current) || new FileInfo(current).Length < 20_000)
        {
            Assert.False(game.HasExited, "the game ended early");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the recording never grew");
            Thread.Sleep(20);
        }
        game.Kill();
        // Kill does not wait for the process to end. The next run uses the same data folder, which
        // the child must have let go of by then.
        game.WaitForExit();
        // The next start keeps it aside before recording itself.
        Assert.Equal(0, GameProgram.Run("--headless", "--frames", "10", "--data-dir", data).Code);
        var unfinished = Path.Combine(data, RunRecording.FolderName, RunRecording.UnfinishedFileName);

        var report = _dir.File("replay.json");
        Assert.Equal(0, GameProgram.Run("--replay", unfinished, "--report", report).Code);
        // Frames reach the file in batches, so a kill loses those since the last flush. At least
        // one whole batch of FlushFrames must have survived; the exact number depends on when the
        // kill came.
        Assert.True((int)JsonNode.Parse(File.ReadAllText(report))!["frames"]! >= InputRecorder.FlushFrames);
    }

    /// <summary>
    /// The two cases cover both ways a recording is kept after a crash: the crash report takes it
    /// along, or, when no report is made, CurrentRecording.Keep moves it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crashed_run_keeps_its_recording_beside_the_crash_reports_named_by_its_report_and_it_replays(bool reported)
    {
        var data = _dir.File("data");
        // The folder's log file takes this test's lines, not those of the tests beside it.
        using var log = RuntimeLog.Capture();
        using var folder = PlayerDataFolder.Open(data);
        using var runtime = new Runtime().MakeCurrent();
        var options = new HotelGame.Desktop.Cli.GameOptions { DataDir = data };
        runtime.Application.DataPath = data;
        runtime.Crashes.ReportUncaughtExceptionsAsFatal = reported;
        using (CurrentRecording.Start(options, runtime, CurrentRecording.HeaderFor(options, 1, folder, null), data, out var problem))
        {
            Assert.Null(problem);
            // Plays exactly 100 frames, the number that the kept recording must hold at the end of
            // the test.
            runtime.Frames.Run(100);
            // What the hosts do on a crash: the report first, then the recording, if no report took it.
            var report = runtime.Crashes.Uncaught(new InvalidOperationException("boom"));
            // Keep returns null when the report has already taken the recording, and otherwise the
            // path it was moved to. The checks below rely on this to tell the two cases apart.
            var fallback = CurrentRecording.Keep(data);

            var kept = Directory.GetFiles(Path.Combine(data, RunRecording.CrashFolderName), "*.hgrec");
            var recording = Assert.Single(kept);
            Assert.StartsWith("crash-", Path.GetFileName(recording));
            Assert.False(File.Exists(Path.Combine(data, RunRecording.FolderName, RunRecording.CurrentFileName)));
            if (reported)
            {
                Assert.Null(fallback);
                // Report and recording share one name and differ only in the ending, so that
                // either leads to the other.
                Assert.Equal(Path.ChangeExtension(report, ".hgrec"), recording);
                Assert.Contains("recording: " + recording, File.ReadAllText(report!));
            }
            else Assert.Equal(recording, fallback);
            // The file is read while the recording is still in its using block. The frames must
            // therefore have been written out by the crash handling, not by an orderly close.
            var (_, frames) = RecordingReader.Load(recording);
            // Asking for 1000 frames, far more than were played, makes 100 the recording's own end
            // and not the limit of the question.
            Assert.Equal(100, new InputPlayback(runtime, frames, recording).FramesAhead(1000));
        }
    }

    // Three headless game minutes of a small player's hotel, then its replay: a few seconds.
    [Fact]
    public void A_run_of_a_players_hotel_replays_that_hotel_from_its_own_progress_to_the_same_game()
    {
        var data = _dir.File("played");
        var files = new HotelFiles(data);
        // Save returns the path of the level file, which is given to --level and later leads to
        // the hotel's progress store.
        var level = files.Save(SmallHotel.Build());
        // A first run leaves the hotel progress of its own, which the recorded run starts from.
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seed", "3", "--seconds", "60", "--level", level, "--data-dir", data).Code);
        var recording = _dir.File("own.hgrec");
        Assert.Equal(0, GameProgram.Run("--headless", "--autoplay", "--seed", "5", "--seconds", "120", "--level", level, "--data-dir", data,
            "--record", recording, "--report", _dir.File("played.json")).Code);
        // The hotel is gone from the player's folder: the replay has only the recording.
        File.Delete(level);

        var replayed = _dir.File("replayed");
        Assert.Equal(0, GameProgram.Run("--replay", recording, "--data-dir", replayed, "--report", _dir.File("replayed.json")).Code);

        var played = Report("played");
        Assert.Equal(1, (int)played["game"]!["hotel"]!);
        // Two games in which nothing happened would also be equal, so the played one must show
        // some activity first.
        Assert.True((long)played["game"]!["cashSpent"]! > 0, "the bot spent nothing: the comparison would prove little");
        Assert.Equal(played["frames"]!.ToJsonString(), Report("replayed")["frames"]!.ToJsonString());
        Assert.Equal(played["game"]!.ToJsonString(), Report("replayed")["game"]!.ToJsonString());
        // The replay puts the level into its own data folder under the same file name. The path is
        // rebuilt here because the progress store is found from the level's path.
        var replayedLevel = Path.Combine(new HotelFiles(replayed).Folder, Path.GetFileName(level));
        Assert.Equal(Rows(files.ProgressPath(level)), Rows(new HotelFiles(replayed).ProgressPath(replayedLevel)));
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedLevels => new()
    {
        { "a flipped byte", FlipInLevel, "has a damaged level text: its check sum does not match" },
        // Whole and summed, but no longer a level: refused by the loader, as a broken --level file is.
        { "a text that is no level", b => WithLevelText(b, "{"), "line 1, column 2" },
    };

    [Theory]
    [MemberData(nameof(DamagedLevels))]
    public void A_recording_whose_level_text_is_damaged_is_refused_in_one_line_naming_it(string what, Func<byte[], byte[]> damage, string says)
    {
        var data = _dir.File("data");
        var level = new HotelFiles(data).Save(SmallHotel.Build());
        var recording = _dir.File("own.hgrec");
        Assert.Equal(0, GameProgram.Run("--headless", "--frames", "30", "--level", level, "--data-dir", data, "--record", recording).Code);
        File.WriteAllBytes(recording, damage(File.ReadAllBytes(recording)));

        var (code, error) = GameProgram.Run("--replay", recording, "--data-dir", _dir.File("replay"));

        Assert.Equal(2, code);
        Assert.Contains(says, error);
        Assert.Single(error.Trim().Split('\n'));
        // The name only labels the case in the test list; the discard counts as a use, since
        // xUnit's analyzer complains about theory parameters that are not used.
        _ = what;
    }

    /// <summary>
    /// Finds the level text in the raw bytes by searching for its UTF-8 form, then changes one bit
    /// in the middle of it. The length stays the same, so only the check sum can give the damage
    /// away. The array passed in is changed and returned.
    /// </summary>
    private static byte[] FlipInLevel(byte[] recording)
    {
        var text = System.Text.Encoding.UTF8.GetBytes(RecordingHeader.Read(recording, "test", out _).LevelText!);
        var at = recording.AsSpan().IndexOf(text);
        Assert.True(at > 0, "the recording holds no level text");
        recording[at + text.Length / 2] ^= 0x20;
        return recording;
    }

    /// <summary>
    /// Builds the recording again with another level text and the same frames. Each header field is
    /// copied by hand, so one added to RecordingHeader must be added here too, or it is lost and
    /// may cause a refusal of its own.
    /// </summary>
    private static byte[] WithLevelText(byte[] recording, string text)
    {
        var header = RecordingHeader.Read(recording, "test", out var start);
        using var file = new MemoryStream();
        new RecordingHeader
        {
            GameVersion = header.GameVersion, ContentHash = header.ContentHash, Seed = header.Seed, Settings = header.Settings,
            DeviceId = header.DeviceId, StartingStore = header.StartingStore, LevelName = header.LevelName, LevelText = text,
            LevelStore = header.LevelStore,
        }.WriteTo(file);
        file.Write(recording, start, recording.Length - start);
        return file.ToArray();
    }

    /// <summary>
    /// An argument left null keeps the header's own value. The level fields are not copied, so this
    /// suits only recordings of runs without --level.
    /// </summary>
    private static RecordingHeader Copy(RecordingHeader h, string? version = null, string? content = null) => new()
    {
        GameVersion = version ?? h.GameVersion,
        ContentHash = content ?? h.ContentHash,
        Seed = h.Seed,
        Settings = h.Settings,
        DeviceId = h.DeviceId,
        StartingStore = h.StartingStore,
    };

    private JsonNode Report(string name) => JsonNode.Parse(File.ReadAllText(_dir.File(name + ".json")))!;

    /// <summary>Every saved key, its kind and its value, in key order.</summary>
    private List<string> StoreOf(string folder) => Rows(Path.Combine(_dir.File(folder), DataDirectory.PreferencesFileName));

    /// <summary>
    /// Reads a store into lines of the form key=kind:value. Ordering by key makes two stores
    /// comparable even if their rows were written in a different order.
    /// </summary>
    private static List<string> Rows(string store)
    {
        // Read-only mode makes a missing store an error instead of creating an empty one. Without
        // pooling the file is closed along with the connection, so it does not stay open when the
        // folder is deleted.
        var builder = new SqliteConnectionStringBuilder { DataSource = store, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)}={reader.GetInt32(1)}:{reader.GetValue(2)}");
        // Two empty stores would be equal and prove nothing, so a store without rows fails here.
        Assert.NotEmpty(rows);
        return rows;
    }
}
