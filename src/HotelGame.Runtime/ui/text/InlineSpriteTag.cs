namespace Platform.UI;

/// <summary>
/// Splits label text at inline sprite tags written exactly as <c>&lt;sprite="Name" index=N&gt;</c> (N a decimal
/// number); anything else, a misspelt tag included, stays as it is written.
/// </summary>
public static class InlineSpriteTag
{
    private const string Open = "<sprite=\"";
    private const string IndexPart = "\" index=";

    /// <summary>Replaces the contents of <paramref name="runs"/> with the runs of <paramref name="text"/>.</summary>
    public static void Split(string text, List<TextRun> runs)
    {
        runs.Clear();
        var plainStart = 0;
        var search = 0;
        while (search < text.Length)
        {
            var tag = text.IndexOf(Open, search, StringComparison.Ordinal);
            if (tag < 0) break;
            if (!TryRead(text, tag, out var sprite, out var index, out var end))
            {
                search = tag + 1;
                continue;
            }
            if (tag > plainStart) runs.Add(TextRun.Plain(Slice(text, plainStart, tag)));
            runs.Add(TextRun.Icon(sprite, index));
            plainStart = search = end;
        }
        if (plainStart < text.Length) runs.Add(TextRun.Plain(Slice(text, plainStart, text.Length)));
    }

    private static bool TryRead(string text, int tag, out string sprite, out int index, out int end)
    {
        sprite = "";
        index = 0;
        end = 0;
        var nameStart = tag + Open.Length;
        var nameEnd = text.IndexOf('"', nameStart);
        if (nameEnd <= nameStart) return false;
        if (string.CompareOrdinal(text, nameEnd, IndexPart, 0, IndexPart.Length) != 0) return false;
        var digits = nameEnd + IndexPart.Length;
        var i = digits;
        while (i < text.Length && char.IsAsciiDigit(text[i]) && i - digits < 9) i++;
        if (i == digits || i >= text.Length || text[i] != '>') return false;
        for (var d = digits; d < i; d++) index = index * 10 + (text[d] - '0');
        sprite = text.Substring(nameStart, nameEnd - nameStart);
        end = i + 1;
        return true;
    }

    private static string Slice(string text, int start, int end) =>
        start == 0 && end == text.Length ? text : text.Substring(start, end - start);
}
