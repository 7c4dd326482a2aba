using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// Text from outside (a file's bytes, a system's error) made fit for a one-line message: line breaks and other
/// control characters are shown escaped, so nothing a file holds can break the line or move the cursor.
/// </summary>
public static class OneLine
{
    /// <summary><paramref name="text"/> with its control characters escaped (\n, \t, \u001b) and the end trimmed of dots and spaces.</summary>
    public static string Of(string text) => Escape(text).TrimEnd('.', ' ');

    /// <summary><paramref name="text"/> escaped, at most <paramref name="most"/> characters of it, for quoting in a message.</summary>
    public static string Quote(string text, int most = 80)
    {
        var escaped = Escape(text.Length > most ? text[..most] : text);
        return text.Length > most ? escaped + "…" : escaped;
    }

    /// <summary><paramref name="text"/> with its control characters escaped, nothing else changed.</summary>
    public static string Escape(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (NeedsEscape(c)) clean = false;
        if (clean) return text;
        var builder = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (!NeedsEscape(c)) builder.Append(c);
            else if (c == '\n') builder.Append("\\n");
            else if (c == '\r') builder.Append("\\r");
            else if (c == '\t') builder.Append("\\t");
            else builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return builder.ToString();
    }

    // Line and paragraph separators break a line in many terminals too.
    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085';
}
