namespace Platform;

/// <summary>What a preference store holds under a key, so a reader can tell a missing value from a wrong one.</summary>
public enum StoredKind
{
    /// <summary>Nothing is stored under the key.</summary>
    None,

    /// <summary>A whole number, as <see cref="IPreferenceStore.SetInt"/> writes it.</summary>
    Int,

    /// <summary>A text, as <see cref="IPreferenceStore.SetString"/> writes it.</summary>
    String,

    /// <summary>Something neither read gives back: a NULL, a number too big for an int, a kind this store never writes.</summary>
    Damaged,

    /// <summary>The key is there but this store cannot tell its kind.</summary>
    Unknown,
}
