using System.Globalization;
using System.Runtime.CompilerServices;
using Platform;

namespace Game.Domain;

/// <summary>
/// Reads saved numbers and checks them: a value of the wrong kind, or one no play could have saved (a negative
/// level, a negative pile), is logged once per key with what it was read as, and read the way a player would
/// expect (a level saved as the text "3" is level 3, a negative count is none). Nothing is written back: the next
/// save of that value mends it, and until then the store keeps exactly what it held; a value of the wrong kind
/// also has the store copied aside first, so what it held survives that save.
/// </summary>
internal static class SavedValues
{
    private static readonly ConditionalWeakTable<IPreferenceStore, Findings> Reported = new();

    private static IPreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>The whole number under <paramref name="key"/>, <paramref name="defaultValue"/> when absent, at least <paramref name="lowest"/>.</summary>
    public static int ReadInt(string key, int defaultValue, int lowest)
    {
        var store = Store;
        // One lookup on the common path (paying reads this every frame); the kind is asked only when it may be odd.
        var value = store.GetInt(key, int.MinValue);
        if (value != int.MinValue) return value >= lowest ? value : Clamp(store, key, value, lowest);
        switch (store.KindOf(key))
        {
            case StoredKind.None:
                return defaultValue;
            case StoredKind.Int:
            case StoredKind.Unknown:
                value = store.GetInt(key, defaultValue);
                break;
            default:
                var text = store.RawText(key);
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
                {
                    Report(store, key, $"is {Describe(text)}, not a whole number; read as {defaultValue}" + KeepCopy(store));
                    return defaultValue;
                }
                Report(store, key, $"is stored as the text \"{text}\" instead of a number; read as {value}" + KeepCopy(store));
                break;
        }
        return value >= lowest ? value : Clamp(store, key, value, lowest);
    }

    private static int Clamp(IPreferenceStore store, string key, int value, int lowest)
    {
        Report(store, key, $"is {value}, below the lowest possible {lowest}; read as {lowest}");
        return lowest;
    }

    /// <summary>A 64-bit amount saved as decimal text under <paramref name="key"/>; 0 when absent, never negative.</summary>
    public static long ReadAmount(string key)
    {
        var store = Store;
        var kind = store.KindOf(key);
        if (kind == StoredKind.None) return 0;
        var text = kind is StoredKind.String or StoredKind.Unknown ? store.GetString(key, "0") : store.RawText(key);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            Report(store, key, $"is {Describe(text)}, not a whole amount; read as 0" + KeepCopy(store));
            return 0;
        }
        if (kind is not (StoredKind.String or StoredKind.Unknown))
            Report(store, key, $"is stored as the number {amount} instead of its text; read as {amount}" + KeepCopy(store));
        if (amount < 0)
        {
            Report(store, key, $"is {amount}, a negative amount; read as 0");
            return 0;
        }
        return amount;
    }

    /// <summary>Logs <paramref name="problem"/> about <paramref name="key"/> the first time this store shows it.</summary>
    public static void Report(string key, string problem) => Report(Store, key, problem);

    /// <summary>As <see cref="Report(string, string)"/>, with the store copied aside first: the next save would lose what it held.</summary>
    public static void ReportAndKeep(string key, string problem) => Report(Store, key, problem + KeepCopy(Store));

    private static void Report(IPreferenceStore store, string key, string problem)
    {
        // Once per key and problem: the same value read again says nothing new.
        if (Reported.GetValue(store, _ => new Findings()).Keys.Add(key + "\n" + problem))
            Log.Warning("The saved value \"" + key + "\" " + problem);
    }

    /// <summary>
    /// A value of the wrong kind will be saved over with what it was read as, so the store is copied aside first,
    /// once, and the copy named in the message.
    /// </summary>
    private static string KeepCopy(IPreferenceStore store)
    {
        var findings = Reported.GetValue(store, _ => new Findings());
        if (!findings.CopyTried)
        {
            findings.CopyTried = true;
            try
            {
                findings.Copy = store.CopyAside("value-of-wrong-kind");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Error. Copying the store aside failed: " + e.Message);
            }
        }
        return findings.Copy == null ? "" : " (the store as it was is kept at " + findings.Copy + ")";
    }

    private sealed class Findings
    {
        public readonly HashSet<string> Keys = new();
        public bool CopyTried;
        public string? Copy;
    }

    private static string Describe(string? text) => text switch
    {
        null or "" => "empty",
        { Length: > 40 } => "\"" + text[..40] + "...\"",
        _ => "\"" + text + "\"",
    };
}
