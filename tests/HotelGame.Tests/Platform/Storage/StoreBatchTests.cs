/*
 * Checks batches by opening two SqlitePreferenceStore connections on one database file: one
 * writes, and the other can read only what has been committed. Batches nest, so the tests look at
 * the file between an inner and an outer CommitWrites as well as after the last one. They also
 * close a store in mid-batch and reopen it, and let a second writer in while a batch is still
 * empty. Each test gets its own temp folder, which Dispose removes.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

/// <summary>Writes between BeginWrites and CommitWrites become durable together, in the file store.</summary>
public sealed class StoreBatchTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string StorePath => _dir.File(DataDirectory.PreferencesFileName);

    [Fact]
    public void Another_reader_sees_a_batch_only_at_its_outermost_commit_and_then_all_of_it()
    {
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        using var reader = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        store.SetInt("Cash", 10);

        store.BeginWrites();
        store.SetInt("Cash", 9);
        // This inner batch only deepens the nesting: its commit below must not publish Cash = 9 or
        // the price, so the reader still finds 10 and no key.
        store.BeginWrites();
        store.SetString("PricePaidHotel1WC1", "1");
        store.CommitWrites();
        Assert.Equal(10, reader.GetInt("Cash"));
        Assert.False(reader.HasKey("PricePaidHotel1WC1"));

        store.CommitWrites();
        Assert.Equal(9, reader.GetInt("Cash"));
        Assert.Equal("1", reader.GetString("PricePaidHotel1WC1"));
        // Both begins have been matched by now, so a third commit has no batch to close and must
        // throw.
        Assert.Throws<InvalidOperationException>(store.CommitWrites);
    }

    [Fact]
    public void A_store_closed_inside_a_batch_reopens_with_none_of_it_and_what_came_before()
    {
        using (var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero))
        {
            store.SetInt("Cash", 10);
            store.BeginWrites();
            store.SetInt("Cash", 9);
            store.SetInt("PricePaidHotel1WC1", 1);
        }

        using var reopened = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        Assert.Equal(10, reopened.GetInt("Cash"));
        Assert.False(reopened.HasKey("PricePaidHotel1WC1"));
        // Writing again shows that the abandoned batch left no lock behind that would block the
        // reopened store.
        reopened.SetInt("Cash", 8);
        Assert.Equal(8, reopened.GetInt("Cash"));
    }

    [Fact]
    public void A_batch_that_writes_nothing_holds_no_lock_and_one_that_writes_still_commits_whole()
    {
        using var store = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);
        using var other = new SqlitePreferenceStore(StorePath, TimeSpan.Zero);

        // A frame on a spot with nothing paid: another writer is not kept waiting.
        store.BeginWrites();
        // SQLite lets in one writer at a time, so this write could not succeed if BeginWrites
        // alone had taken the write lock.
        other.SetInt("Other", 1);
        store.CommitWrites();

        store.BeginWrites();
        store.SetInt("Cash", 9);
        store.SetInt("PricePaidHotel1WC1", 1);
        Assert.False(other.HasKey("Cash"));
        store.CommitWrites();
        Assert.Equal(9, other.GetInt("Cash"));
        Assert.Equal(1, other.GetInt("PricePaidHotel1WC1"));
    }
}
