using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

/// <summary>
/// A sole writer skips a value it knows the file holds already. What it skips must really be there: another
/// connection, which sees only what was committed (as a reopen after a kill would), reads the last value written.
/// </summary>
public sealed class UnchangedWriteTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string StorePath => _dir.File(DataDirectory.PreferencesFileName);

    private SqlitePreferenceStore SoleWriter() => new(StorePath, TimeSpan.Zero, soleWriter: true);

    public static TheoryData<string, Action<SqlitePreferenceStore>, StoredKind, string?> Sequences => new()
    {
        // A value written back after a change is a change.
        { "back to the first value", s => { s.SetInt("k", 5); s.SetInt("k", 6); s.SetInt("k", 5); }, StoredKind.Int, "5" },
        { "a text back to the first", s => { s.SetString("k", "a"); s.SetString("k", "b"); s.SetString("k", "a"); }, StoredKind.String, "a" },
        // The same digits of the other kind are another value.
        { "a number then the same as text", s => { s.SetInt("k", 5); s.SetString("k", "5"); }, StoredKind.String, "5" },
        { "a text then the same as number", s => { s.SetString("k", "5"); s.SetInt("k", 5); }, StoredKind.Int, "5" },
        // A key read while missing reads as the default, yet holds nothing: writing the default must write.
        { "the default of a missing key", s => { s.GetInt("k"); s.SetInt("k", 0); }, StoredKind.Int, "0" },
        { "an empty text for a missing key", s => { s.GetString("k"); s.SetString("k", ""); }, StoredKind.String, "" },
        { "again after a delete", s => { s.SetInt("k", 5); s.DeleteKey("k"); s.SetInt("k", 5); }, StoredKind.Int, "5" },
        { "again after a wipe", s => { s.SetInt("k", 5); s.DeleteAll(); s.SetInt("k", 5); }, StoredKind.Int, "5" },
        // Bytes and strings are one text: the same text either way is the same value, another is a change.
        { "bytes back to the first", s => { s.SetStringUtf8("k", "a"u8); s.SetStringUtf8("k", "b"u8); s.SetStringUtf8("k", "a"u8); }, StoredKind.String, "a" },
        { "bytes then another text as string", s => { s.SetStringUtf8("k", "Größe"u8); s.GetString("k"); s.SetString("k", "Grösse"); }, StoredKind.String, "Grösse" },
        { "a string then other bytes", s => { s.SetString("k", "Größe"); s.SetStringUtf8("k", "Grösse"u8); }, StoredKind.String, "Grösse" },
        { "a string then its own bytes", s => { s.SetString("k", "Größe"); s.SetStringUtf8("k", "Größe"u8); }, StoredKind.String, "Größe" },
        { "a number then the same digits as bytes", s => { s.SetInt("k", 5); s.SetStringUtf8("k", "5"u8); }, StoredKind.String, "5" },
        { "bytes then the same as number", s => { s.SetStringUtf8("k", "5"u8); s.SetInt("k", 5); }, StoredKind.Int, "5" },
        { "unchanged in a later batch", s =>
            {
                s.SetInt("k", 5);
                s.BeginWrites();
                s.SetInt("k", 5);
                s.SetInt("other", 1);
                s.CommitWrites();
            }, StoredKind.Int, "5" },
        { "changed and changed back in one batch", s =>
            {
                s.SetInt("k", 5);
                s.BeginWrites();
                s.SetInt("k", 6);
                s.SetInt("k", 5);
                s.CommitWrites();
            }, StoredKind.Int, "5" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void What_another_connection_reads_is_the_last_value_written(string name, Action<SqlitePreferenceStore> writes, StoredKind kind, string? expected)
    {
        using var store = SoleWriter();
        writes(store);
        using var other = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        Assert.True(kind == other.KindOf("k") && expected == other.RawText("k"),
            $"{name}: the file holds {other.KindOf("k")} {other.RawText("k") ?? "nothing"}, not {kind} {expected}");
        Assert.Equal((kind, expected), (store.KindOf("k"), store.RawText("k")));
    }

    [Fact]
    public void An_unchanged_value_adds_nothing_to_the_log_and_a_changed_one_does()
    {
        using var store = SoleWriter();
        store.SetInt("Cash", 10);
        store.SetString("model", "{\"Cash\":10}");
        store.Checkpoint();
        var log = new FileInfo(StorePath + "-wal");

        for (var i = 0; i < 50; i++)
        {
            store.BeginWrites();
            store.SetInt("Cash", 10);
            store.SetString("model", "{\"Cash\":10}");
            store.SetStringUtf8("model", "{\"Cash\":10}"u8);
            store.CommitWrites();
        }
        log.Refresh();
        Assert.Equal(0, log.Length);

        store.SetInt("Cash", 11);
        log.Refresh();
        Assert.True(log.Length > 0, "a changed value never reached the log");
    }

    [Fact]
    public void A_store_that_is_not_the_sole_writer_writes_every_value_since_another_may_have_changed_it()
    {
        using var first = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        using var second = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        first.SetInt("k", 1);
        second.SetInt("k", 2);
        first.SetInt("k", 1);
        Assert.Equal(1, second.GetInt("k"));
    }
}
