using System.Threading;
using Game;
using Microsoft.Data.Sqlite;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private const long WalHeaderBytes = 32;

    private readonly LogScope _logScope;
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();

    public SqlitePreferenceStoreTests() => _logScope = RuntimeLog.Capture(_log);

    public void Dispose()
    {
        _logScope.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// The same path that OpenIn picks inside the folder, so a test can prepare or inspect the file
    /// behind a store opened either way.
    /// </summary>
    private string StorePath => _dir.File(DataDirectory.PreferencesFileName);

    [Fact]
    public void A_row_of_a_kind_the_store_never_writes_is_copied_aside_mended_by_its_value_and_told_in_one_line()
    {
        using (var store = SqlitePreferenceStore.OpenIn(_dir.Path))
        {
            store.SetInt("HotelLvl1", 3);
            store.SetString("model", "{\"Cash\":250}");
            store.SetInt("Gone", 1);
            store.SetInt("Fine", 7);
        }
        // A flipped byte on the disk: the kinds -92 and 66 no build writes, and a value of neither kind.
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + StorePath + ";Pooling=False"))
        {
            raw.Open();
            using var damage = raw.CreateCommand();
            damage.CommandText = "UPDATE prefs SET kind = -92 WHERE key = 'HotelLvl1'; UPDATE prefs SET kind = 66 WHERE key = 'model';" +
                                 "UPDATE prefs SET kind = 3, value = x'00ff' WHERE key = 'Gone';";
            damage.ExecuteNonQuery();
        }

        using var reopened = SqlitePreferenceStore.OpenIn(_dir.Path);

        Assert.Equal((3, "{\"Cash\":250}", 7), (reopened.GetInt("HotelLvl1"), reopened.GetString("model"), reopened.GetInt("Fine")));
        Assert.False(reopened.HasKey("Gone"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("held 3 row(s) of a kind it never writes", line.Text);
        Assert.Contains("\"HotelLvl1\" (kind -92)", line.Text);
        var copy = Assert.Single(Directory.GetFiles(_dir.Path, DataDirectory.PreferencesFileName + ".rows-of-no-kind-*"));
        Assert.Contains(copy, line.Text);
        using var aside = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + copy + ";Pooling=False");
        aside.Open();
        using var kind = aside.CreateCommand();
        kind.CommandText = "SELECT kind FROM prefs WHERE key = 'HotelLvl1';";
        Assert.Equal(-92L, kind.ExecuteScalar());
    }

    [Fact]
    public void Values_survive_closing_and_reopening_with_their_types()
    {
        using (var store = SqlitePreferenceStore.OpenIn(_dir.Path))
        {
            store.SetInt("HotelLvl1", 3);
            store.SetInt("Negative", int.MinValue);
            store.SetString("model", "{\"Cash\":250,\"Hotel\":1,\"Inventories\":[1,1]}");
            store.SetString("Unicode", "héllo – 🙂");
            store.SetString("Empty", "");
            // The key changes type between the two writes; the later one must replace the number,
            // not sit beside it.
            store.SetInt("Overwritten", 1);
            store.SetString("Overwritten", "now text");
        }
        using var reopened = SqlitePreferenceStore.OpenIn(_dir.Path);
        Assert.Equal(3, reopened.GetInt("HotelLvl1"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal("{\"Cash\":250,\"Hotel\":1,\"Inventories\":[1,1]}", reopened.GetString("model"));
        Assert.Equal("héllo – 🙂", reopened.GetString("Unicode"));
        Assert.True(reopened.HasKey("Empty"));
        // An empty string is a stored value, so the caller's default must not take its place.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal("now text", reopened.GetString("Overwritten"));
        Assert.Null(reopened.RecoveredFrom);
    }

    [Fact]
    public void A_sole_writer_reads_after_every_kind_of_change_what_the_file_holds()
    {
        using (var store = SqlitePreferenceStore.OpenIn(_dir.Path, soleWriter: true))
        {
            // Each key is read first, so a stale read of what was there before would show.
            foreach (var key in new[] { "Kept", "Changed", "Deleted", "Kind" }) store.GetInt(key, -1);
            store.SetInt("Kept", 1);
            store.SetInt("Changed", 1);
            store.SetInt("Deleted", 1);
            store.SetInt("Kind", 1);
            Assert.Equal(1, store.GetInt("Changed"));
            store.SetInt("Changed", 2);
            store.DeleteKey("Deleted");
            store.SetString("Kind", "text");
            Assert.Equal(2, store.GetInt("Changed"));
            Assert.False(store.HasKey("Deleted"));
            Assert.Equal(-1, store.GetInt("Kind", -1));
            Assert.Equal(StoredKind.String, store.KindOf("Kind"));
        }
        using (var reopened = SqlitePreferenceStore.OpenIn(_dir.Path, soleWriter: true))
        {
            Assert.Equal(1, reopened.GetInt("Kept"));
            Assert.Equal(2, reopened.GetInt("Changed"));
            Assert.False(reopened.HasKey("Deleted"));
            Assert.Equal("text", reopened.GetString("Kind"));
            reopened.DeleteAll();
            Assert.False(reopened.HasKey("Kept"));
            Assert.Equal("none", reopened.GetString("Kind", "none"));
        }
        using var wiped = SqlitePreferenceStore.OpenIn(_dir.Path, soleWriter: true);
        Assert.False(wiped.HasKey("Kept"));
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_read_as_the_default()
    {
        using var store = SqlitePreferenceStore.OpenIn(_dir.Path);
        store.SetString("Text", "5");
        store.SetInt("Number", 5);
        Assert.Equal(1, store.GetInt("Missing", 1));
        Assert.Equal("0", store.GetString("Missing", "0"));
        // The text "5" is not converted to a number: a key of the other type gives the default,
        // here 7.
        Assert.Equal(7, store.GetInt("Text", 7));
        Assert.Equal("x", store.GetString("Number", "x"));
        Assert.False(store.HasKey("Missing"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_what_they_say()
    {
        using (var store = SqlitePreferenceStore.OpenIn(_dir.Path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetString("c", "3");
            store.DeleteKey("a");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never-there");
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
            store.DeleteAll();
            // Written after DeleteAll, to show that the store stays usable and that only the
            // earlier keys are gone.
            store.SetInt("after", 9);
        }
        using var reopened = SqlitePreferenceStore.OpenIn(_dir.Path);
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("c"));
        Assert.Equal(9, reopened.GetInt("after"));
    }

    /// <summary>
    /// The first text has no SQLite signature at all. The second begins with the real 16-byte
    /// signature, so looking at the signature alone would not reject it.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just a text file that happens to sit where the store lives")]
    [InlineData("SQLite format 3\0 followed by a header that was cut short")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content + new string('x', 4096));
        var original = File.ReadAllBytes(StorePath);

        using var store = SqlitePreferenceStore.OpenIn(_dir.Path);

        Assert.NotNull(store.RecoveredFrom);
        // The moved file must be byte for byte the one that was found, so nothing is lost by
        // starting empty.
        Assert.Equal(original, File.ReadAllBytes(store.RecoveredFrom!));
        Assert.StartsWith(StorePath + ".corrupt-", store.RecoveredFrom);
        Assert.False(store.HasKey("anything"));
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh"));
        // Exactly one error line is allowed, and it has to name both the old path and the new one.
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(StorePath, line.Text);
        Assert.Contains(store.RecoveredFrom!, line.Text);
    }

    public static TheoryData<string, Action<string>, LogLevel, string> FilesThatAreNoStore() => new()
    {
        // What a first start cut short leaves (the open makes the file, the first write fills it): nothing to keep.
        { "empty", path => File.WriteAllBytes(path, []), LogLevel.Warning, "is an empty file" },
        { "one byte", path => File.WriteAllBytes(path, [0x53]), LogLevel.Error, "it is only 1 byte(s) long, too short for a database" },
        { "the header cut short", path => File.WriteAllText(path, "SQLite form"), LogLevel.Error, "it is only 11 byte(s) long" },
        { "another program's database", path => ForeignDatabase(path), LogLevel.Error, "it is a database of another kind (tables best, scores, and no prefs table)" },
    };

    private static void ForeignDatabase(string path)
    {
        using var other = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        other.Open();
        using var make = other.CreateCommand();
        make.CommandText = "CREATE TABLE scores (who TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 12); CREATE TABLE best (points INTEGER);";
        make.ExecuteNonQuery();
    }

    [Theory]
    [MemberData(nameof(FilesThatAreNoStore))]
    public void A_file_that_is_no_store_is_told_in_one_line_kept_beside_when_it_holds_anything_and_the_store_starts_empty(
        string what, Action<string> make, LogLevel level, string says)
    {
        make(StorePath);
        var original = File.ReadAllBytes(StorePath);

        using (var store = SqlitePreferenceStore.OpenIn(_dir.Path))
        {
            var line = Assert.Single(_log.Lines);
            Assert.Equal(level, line.Level);
            Assert.Contains(StorePath, line.Text);
            Assert.Contains(says, line.Text);
            if (original.Length == 0) Assert.Null(store.RecoveredFrom);
            else
            {
                Assert.True(store.RecoveredFrom != null, what + " was not kept");
                Assert.Equal(original, File.ReadAllBytes(store.RecoveredFrom));
                Assert.Contains(store.RecoveredFrom, line.Text);
            }
            Assert.False(store.HasKey("scores"));
            store.SetInt("fresh", 1);
        }
        using var reopened = SqlitePreferenceStore.OpenIn(_dir.Path);
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Null(reopened.RecoveredFrom);
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_database_whose_pages_were_overwritten_is_moved_aside()
    {
        // About 40,000 characters of values spread the table over many pages. The store is closed
        // before the scribbling, so that the rows are in the main file and not only in the log.
        using (var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero))
            for (var i = 0; i < 400; i++) store.SetString("key" + i, new string('v', 100));
        // Scribble over the pages after the header page, as a torn copy or a bad disk would.
        using (var file = File.Open(StorePath, FileMode.Open))
        {
            file.Position = 4096;
            var junk = new byte[file.Length - 4096];
            // The fixed seed gives the same junk on each run.
            new Random(7).NextBytes(junk);
            file.Write(junk);
        }

        using var reopened = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);

        Assert.NotNull(reopened.RecoveredFrom);
        Assert.True(File.Exists(reopened.RecoveredFrom));
        Assert.False(reopened.HasKey("key1"));
    }

    [Fact]
    public void CopyAside_keeps_a_readable_copy_with_every_value_and_leaves_the_store_as_it_was()
    {
        using var store = SqlitePreferenceStore.OpenIn(_dir.Path);
        store.SetInt("Lvl", 4);
        store.SetString("model", "{broken");

        var copy = store.CopyAside("unparsable model");

        // The reason becomes part of the file name, with its space turned into a hyphen.
        Assert.StartsWith(StorePath + ".unparsable-model-", copy);
        // A second copy made at once for the same reason needs a name of its own, or it would
        // replace the first.
        Assert.NotEqual(copy, store.CopyAside("unparsable model"));
        // Emptying the store after the copy was made shows that the copy does not depend on it.
        store.DeleteAll();
        using var fromCopy = new SqlitePreferenceStore(copy, TimeSpan.Zero);
        Assert.Equal(4, fromCopy.GetInt("Lvl"));
        Assert.Equal("{broken", fromCopy.GetString("model"));
        Assert.False(store.HasKey("Lvl"));
    }

    [Fact]
    public void Checkpoints_empty_the_log_and_the_background_thread_keeps_it_small()
    {
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.FromMilliseconds(20));
        for (var i = 0; i < 2000; i++) store.SetInt("counter", i);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (store.BackgroundCheckpoints < 2 && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(store.BackgroundCheckpoints >= 2, "the background checkpointer never ran");

        store.Checkpoint();

        // Empty of frames: the background thread, taking its snapshot again right after, may have written the
        // new log's 32-byte header by the time the length is read.
        Assert.InRange(new FileInfo(StorePath + "-wal").Length, 0, WalHeaderBytes);
        Assert.Equal(1999, store.GetInt("counter"));
    }

    [Fact]
    public void A_long_burst_of_saves_faster_than_the_background_checkpoints_never_grows_the_log_past_its_bound()
    {
        // The burst is over before the first timed background checkpoint comes round.
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.FromMilliseconds(400));
        var text = new string('x', 100);
        long largest = 0;
        for (var i = 0; i < 5200; i++)
        {
            store.SetString("model", text + (i & 1));
            if (i % 8 == 0) largest = Math.Max(largest, new FileInfo(StorePath + "-wal").Length);
        }

        // The bound, and the few writes between two looks at the log's length.
        Assert.InRange(largest, 1, SqlitePreferenceStore.MaxLogBytes + 32 * 4200);
        Assert.Equal(text + "1", store.GetString("model"));
    }

    [Theory]
    [InlineData(0, 1024)]
    [InlineData(4096, 4096)]
    public void A_store_keeps_the_page_size_its_file_was_made_with_and_its_log_bound_under_a_long_burst(int oldPageBytes, int expected)
    {
        if (oldPageBytes > 0) MakeOldStore(oldPageBytes, "earned", 7);
        var text = new string('x', 100);
        long largest = 0;
        using (var store = new SqlitePreferenceStore(StorePath, TimeSpan.FromMilliseconds(400)))
        {
            Assert.Null(store.RecoveredFrom);
            if (oldPageBytes > 0) Assert.Equal(7, store.GetInt("earned"));
            for (var i = 0; i < 5200; i++)
            {
                store.SetString("model", text + (i & 1));
                if (i % 8 == 0) largest = Math.Max(largest, new FileInfo(StorePath + "-wal").Length);
            }
            Assert.InRange(largest, 1, SqlitePreferenceStore.MaxLogBytes + 32 * 4200);
        }

        using var file = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        file.Open();
        using var read = file.CreateCommand();
        read.CommandText = "PRAGMA page_size;";
        Assert.Equal(expected, Convert.ToInt32(read.ExecuteScalar()));
        read.CommandText = "SELECT value FROM prefs WHERE key = 'model';";
        Assert.Equal(text + "1", read.ExecuteScalar());
    }

    /// <summary>A store as an earlier version of the game made it: its page size, write-ahead mode, one saved value.</summary>
    private void MakeOldStore(int pageBytes, string key, int value)
    {
        using var file = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = $"PRAGMA page_size={pageBytes}; PRAGMA journal_mode=WAL; " +
                              "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID; " +
                              $"INSERT INTO prefs VALUES ('{key}', 1, {value});";
        command.ExecuteNonQuery();
    }

    [Fact]
    public void After_a_long_burst_of_saves_the_log_starts_over_and_is_cut_back_to_its_limit()
    {
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.FromMilliseconds(400));
        var text = new string('x', 100);
        // Another reader's snapshot from before the burst keeps every checkpoint (the background's and the game's own)
        // from copying any of it, however slowly the burst runs on a busy machine; they start the log over once it lets go.
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString()))
        {
            other.Open();
            using var snapshot = other.BeginTransaction(deferred: true);
            using (var read = other.CreateCommand())
            {
                read.Transaction = snapshot;
                read.CommandText = "SELECT count(*) FROM prefs;";
                read.ExecuteScalar();
            }
            // Up to just past the bound: every save past it tries, in vain while the snapshot stands, to empty the log.
            for (var i = 0; i < 5200 && (i % 64 != 0 || new FileInfo(StorePath + "-wal").Length <= SqlitePreferenceStore.JournalSizeLimitBytes); i++)
                store.SetString("model", text + (i & 1));
            store.SetString("model", text + "1");
        }
        Assert.True(new FileInfo(StorePath + "-wal").Length > SqlitePreferenceStore.JournalSizeLimitBytes);

        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (new FileInfo(StorePath + "-wal").Length > SqlitePreferenceStore.JournalSizeLimitBytes && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
            store.SetInt("tick", 1);
        }

        Assert.True(new FileInfo(StorePath + "-wal").Length <= SqlitePreferenceStore.JournalSizeLimitBytes, "the log never started over");
        Assert.Equal(text + "1", store.GetString("model"));
    }

    [Fact]
    public void Using_a_disposed_store_throws()
    {
        var store = SqlitePreferenceStore.OpenIn(_dir.Path);
        store.Dispose();
        // The second call checks that disposing twice does not throw.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
    }

    [Fact]
    public void A_runtime_checkpoints_its_store_on_the_frame_after_a_scene_loads()
    {
        using var runtime = new Runtime().MakeCurrent();
        // The store the runtime came with is closed before another takes its place.
        runtime.Preferences.Dispose();
        var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        runtime.Preferences = store;
        runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        PlayerPrefs.SetInt("a", 1);
        Assert.True(new FileInfo(StorePath + "-wal").Length > 0);

        runtime.Scenes.LoadSceneAsync(0, LoadSceneMode.Single);
        // The first step finishes the load and leaves the log filled; the checkpoint comes in the
        // second step, which is why the length is checked after each.
        runtime.Frames.Step(1f / 60f);
        Assert.True(runtime.Scenes.IsLoaded(0));
        Assert.True(new FileInfo(StorePath + "-wal").Length > 0);
        runtime.Frames.Step(1f / 60f);

        Assert.Equal(0, new FileInfo(StorePath + "-wal").Length);
    }
}
