/*
 * Puts a preference file into a state that hinders its use, then checks what SqlitePreferenceStore
 * does with it. Passing faults come from Make, whose result takes the fault away when disposed;
 * lasting damage is made by editing the file's bytes or by inserting rows through a raw connection
 * from Open. The outcomes differ: a blocked store is refused and left in place, a corrupt file is
 * moved aside, a busy checkpoint only warns, and a row that makes no sense reads as damaged. Log
 * lines are captured in memory for the whole test, so that the warnings and errors can be checked
 * too.
 */
using Game;
using Microsoft.Data.Sqlite;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

/// <summary>
/// A store that is healthy but cannot be used right now (its log file blocked, another connection writing) is
/// never moved aside: opening it fails with one line, and once the fault is gone every saved value is there.
/// </summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly LogScope _logScope;
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// Field initialisers run before this body, so the sink exists by the time capturing starts.
    /// Dispose ends the capture again, before the folder goes.
    /// </summary>
    public StoreFaultTests() => _logScope = RuntimeLog.Capture(_log);

    public void Dispose()
    {
        _logScope.Dispose();
        _dir.Dispose();
    }

    private string StorePath => _dir.File(DataDirectory.PreferencesFileName);

    /// <summary>
    /// Each name must have a case in Make, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Faults => new() { "folder as log", "folder as shared memory", "link to a device as log", "writer holding the file" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_healthy_store_that_cannot_be_opened_is_left_as_it_is_with_a_one_line_reason(string fault)
    {
        SavedProgress.Write(StorePath);
        // The fault lasts for this block only. It has to be gone before AssertKept reads the
        // values back from the same path.
        using (Make(fault))
        {
            var e = Assert.ThrowsAny<IOException>(() => new SqlitePreferenceStore(StorePath, TimeSpan.Zero));
            Assert.Contains(StorePath, e.Message);
            Assert.Contains("it is left as it is", e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
        SavedProgress.AssertKept(StorePath);
    }

    [Fact]
    public void Rows_out_of_key_order_fail_the_full_integrity_check_and_the_file_is_moved_aside()
    {
        // The store is closed before the bytes are read, so that they come from a file no
        // connection is still writing to.
        using (var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero))
            for (var i = 0; i < 50; i++) store.SetInt($"key{i:0000}", i);
        // Two keys of the same length swapped in place: every page still parses, only the order is wrong,
        // which the quick check does not look at.
        var bytes = File.ReadAllBytes(StorePath);
        // Both places are looked up before either is overwritten. After the first copy the file
        // holds key0020 twice, and a search could find the wrong one.
        var first = IndexOf(bytes, "key0010"u8);
        var second = IndexOf(bytes, "key0020"u8);
        "key0020"u8.CopyTo(bytes.AsSpan(first));
        "key0010"u8.CopyTo(bytes.AsSpan(second));
        File.WriteAllBytes(StorePath, bytes);

        using var reopened = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);

        Assert.NotNull(reopened.RecoveredFrom);
        // The file set aside must be the damaged one byte for byte, so that nothing that might be
        // rescued from it is lost.
        Assert.Equal(bytes, File.ReadAllBytes(reopened.RecoveredFrom!));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("integrity check"));
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> what)
    {
        var at = bytes.AsSpan().IndexOf(what);
        // A key that is not found gives -1, which stops the test here instead of failing later as
        // a bad slice.
        Assert.True(at >= 0);
        return at;
    }

    [Fact]
    public void A_checkpoint_stopped_by_another_reader_is_a_warning_and_loses_nothing()
    {
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        store.SetInt("HotelLvl1", 3);
        using var other = Open();
        // A deferred transaction takes its snapshot only at the first read, so the count below is
        // what really pins the reader. The value 4 is then written to the log after that snapshot,
        // and the checkpoint cannot finish while the reader stays on it.
        using var snapshot = other.BeginTransaction(deferred: true);
        using (var read = other.CreateCommand())
        {
            read.Transaction = snapshot;
            read.CommandText = "SELECT count(*) FROM prefs;";
            read.ExecuteScalar();
        }
        store.SetInt("HotelLvl1", 4);

        store.Checkpoint();

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("the log is busy"));
        // The reader lets go first, then the store closes, so that the reopened store shows what
        // the file itself holds.
        snapshot.Dispose();
        other.Dispose();
        store.Dispose();
        using var reopened = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        Assert.Equal(4, reopened.GetInt("HotelLvl1"));
    }

    [Fact]
    public void Rows_whose_kind_and_value_disagree_read_as_damaged_and_show_their_text()
    {
        // Opening and closing a store once creates the prefs table that the raw insert needs.
        using (new SqlitePreferenceStore(StorePath, TimeSpan.Zero)) { }
        using (var raw = Open())
        using (var insert = raw.CreateCommand())
        {
            // Each row is key, kind, value, where 1 goes with a number and 2 with a text.
            // 9000000000 is a number but exceeds the int maximum of 2147483647, so it counts as
            // damaged although its kind fits.
            insert.CommandText = "INSERT INTO prefs VALUES ('null', 2, NULL), ('text-as-int', 1, '3'), ('huge', 1, 9000000000), ('odd-kind', 7, 'x'), ('int', 1, 5), ('text', 2, 'five');";
            insert.ExecuteNonQuery();
        }
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);

        Assert.Equal(StoredKind.Damaged, store.KindOf("null"));
        Assert.Equal(StoredKind.Damaged, store.KindOf("text-as-int"));
        Assert.Equal(StoredKind.Damaged, store.KindOf("huge"));
        // A kind the store never writes is mended at open by what its value shows (with a copy kept and a line said).
        Assert.Equal(StoredKind.String, store.KindOf("odd-kind"));
        Assert.Equal("x", store.GetString("odd-kind"));
        Assert.Equal(StoredKind.Int, store.KindOf("int"));
        Assert.Equal(StoredKind.String, store.KindOf("text"));
        Assert.Equal(StoredKind.None, store.KindOf("missing"));
        Assert.Equal("3", store.RawText("text-as-int"));
        Assert.Equal("9000000000", store.RawText("huge"));
        Assert.Equal("5", store.RawText("int"));
        // A damaged number reads as the caller's default, while RawText above still shows what is
        // stored.
        Assert.Equal(7, store.GetInt("huge", 7));
        // A row holding NULL gives an empty text and a missing row gives null, so the two can be
        // told apart.
        Assert.Equal("", store.RawText("null"));
        Assert.Null(store.RawText("missing"));
    }

    /// <summary>Sets up a fault; disposing it takes the fault away again.</summary>
    private IDisposable Make(string fault)
    {
        switch (fault)
        {
            case "folder as log":
                return new FolderInTheWay(StorePath + "-wal");
            case "folder as shared memory":
                return new FolderInTheWay(StorePath + "-shm");
            case "link to a device as log":
                // On Linux, writes to /dev/full fail as if the disk were full. Deleting the path
                // afterwards removes the link, not the device.
                File.CreateSymbolicLink(StorePath + "-wal", "/dev/full");
                return new Removal(() => File.Delete(StorePath + "-wal"));
            case "writer holding the file":
                var writer = Open();
                using (var command = writer.CreateCommand())
                {
                    // Leaving the write-ahead log and beginning an exclusive transaction keeps
                    // other connections out. The open connection is itself the fault: disposing it
                    // drops the transaction and the lock.
                    command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; PRAGMA journal_mode=DELETE; BEGIN EXCLUSIVE;";
                    command.ExecuteNonQuery();
                }
                return writer;
            default:
                throw new ArgumentException(fault);
        }
    }

    private SqliteConnection Open()
    {
        // Without pooling, Dispose really closes the file. A pooled connection could stay open and
        // keep its locks after the test had let go of it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private sealed class FolderInTheWay : IDisposable
    {
        private readonly string _path;

        public FolderInTheWay(string path)
        {
            _path = path;
            // A folder cannot be created where a file of that name stands, so a leftover log file
            // goes first.
            if (File.Exists(path)) File.Delete(path);
            Directory.CreateDirectory(path);
        }

        /// <summary>
        /// This delete is not recursive, so it throws if anything was put into the folder
        /// meanwhile.
        /// </summary>
        public void Dispose() => Directory.Delete(_path);
    }

    private sealed class Removal(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
