using System.Globalization;

namespace Platform.Services;

/// <summary>One logged analytics event: when, its name, and the one integer some events carry.</summary>
public readonly record struct AnalyticsEvent(DateTimeOffset Time, string Name, long? Value)
{
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>The event as one row of the store: time, name and value separated by tabs.</summary>
    public string ToRow() =>
        Time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture) + "\t" + Name + "\t"
        + (Value?.ToString(CultureInfo.InvariantCulture) ?? "");

    /// <summary>Reads a row written by <see cref="ToRow"/>; false for anything else.</summary>
    public static bool TryParse(string row, out AnalyticsEvent result)
    {
        result = default;
        var parts = row.Split('\t');
        if (parts.Length != 3 || parts[1].Length == 0) return false;
        if (!DateTimeOffset.TryParseExact(parts[0], TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)) return false;
        long? value = null;
        if (parts[2].Length > 0)
        {
            if (!long.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return false;
            value = v;
        }
        result = new AnalyticsEvent(time, parts[1], value);
        return true;
    }

    /// <summary>A name that fits in one row: tabs, line breaks and other control characters become "_".</summary>
    public static string CleanName(string name)
    {
        foreach (var c in name)
            if (char.IsControl(c)) return string.Create(name.Length, name, static (span, n) =>
            {
                for (var i = 0; i < n.Length; i++) span[i] = char.IsControl(n[i]) ? '_' : n[i];
            });
        return name;
    }
}
