using System.Runtime.InteropServices;
using System.Text;

namespace Platform;

/// <summary>
/// What the store holds under each key read or written so far, so a value read every frame costs a lookup instead
/// of a statement, and a value written again unchanged costs no write. The store's own process is its only writer
/// (the data folder's lock keeps a second copy out), so a value is changed here only after the store itself took
/// the change. A text written as UTF-8 bytes is kept as bytes in a buffer the key reuses, and becomes a string only
/// when it is read.
/// </summary>
internal sealed class StoredValueCache
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public bool TryGet(string key, out StoredKind kind, out long number, out string? text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            (kind, number, text) = (StoredKind.None, 0, null);
            return false;
        }
        if (entry.Kind == StoredKind.String && entry.Text == null)
            entry.Text = entry.HasUtf8 ? Encoding.UTF8.GetString(entry.Utf8!, 0, entry.Utf8Length) : "";
        (kind, number, text) = (entry.Kind, entry.Number, entry.Text);
        return true;
    }

    public void Put(string key, StoredKind kind, long number, string? text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
        entry.Kind = kind;
        entry.Number = number;
        entry.Text = text;
        entry.HasUtf8 = false;
    }

    public void PutUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
        entry.Kind = StoredKind.String;
        entry.Number = 0;
        entry.Text = null;
        CopyInto(ref entry, utf8);
    }

    public bool Holds(string key, int value) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == StoredKind.Int && entry.Number == value;

    public bool Holds(string key, string value) =>
        TryGet(key, out var kind, out _, out var text) && kind == StoredKind.String && string.Equals(text, value, StringComparison.Ordinal);

    public bool Holds(string key, ReadOnlySpan<byte> utf8)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry) || entry.Kind != StoredKind.String) return false;
        // A text put as a string gets its bytes once; the next unchanged write compares bytes alone.
        if (!entry.HasUtf8) CopyInto(ref entry, Encoding.UTF8.GetBytes(entry.Text ?? ""));
        return utf8.SequenceEqual(entry.Utf8.AsSpan(0, entry.Utf8Length));
    }

    public void Clear() => _entries.Clear();

    private static void CopyInto(ref Entry entry, ReadOnlySpan<byte> utf8)
    {
        if (entry.Utf8 == null || entry.Utf8.Length < utf8.Length) entry.Utf8 = new byte[Math.Max(64, utf8.Length * 2)];
        utf8.CopyTo(entry.Utf8);
        entry.Utf8Length = utf8.Length;
        entry.HasUtf8 = true;
    }

    private struct Entry
    {
        public StoredKind Kind;
        public long Number;
        /// <summary>The text; null for one put as bytes and not read since.</summary>
        public string? Text;
        public byte[]? Utf8;
        public int Utf8Length;
        /// <summary>Whether <see cref="Utf8"/> holds the current text's bytes.</summary>
        public bool HasUtf8;
    }
}
