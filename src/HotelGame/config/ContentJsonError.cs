/*
 * Builds one line of text from a JsonException and the JSON that raised it.
 * ContentJson.Deserialize calls Describe, which joins the position, the field path, the problem in
 * words and a piece of the offending line. The problem is recognised from the wording of the
 * exception's message, so these checks depend on the serialiser's English texts; wording that none
 * of them knows is shortened and stripped of type names instead. Nothing is kept between calls.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Config;

/// <summary>
/// Turns a serialiser error into what a designer can act on: the line, column and field, what was expected in
/// words ("a whole number", "true or false"), and a short excerpt of the line. The serialiser's own text names
/// .NET types and can quote the whole rest of the file, so none of it is shown as it stands.
/// </summary>
internal static partial class ContentJsonError
{
    /// <summary>
    /// Longest piece of a line quoted, in characters, not counting the dots at a cut end.
    /// </summary>
    private const int ExcerptLength = 60;

    /// <summary>
    /// The json must be the very text that was parsed, because the exception's position is looked
    /// up in it.
    /// </summary>
    public static string Describe(JsonException e, string json)
    {
        var where = e.LineNumber is { } line
            ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}"
            : "somewhere";
        // Drops the leading "$.", so "$.lvls[0].price" shows as "lvls[0].price". A bare "$" is
        // shorter than that cut and would throw, hence the test.
        var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" ({e.Path[2..]})";
        var excerpt = e.LineNumber is { } l ? Excerpt(json, (int)l, (int)(e.BytePositionInLine ?? 0)) : "";
        return $"{where}{field}: {Problem(e.Message)}{excerpt}";
    }

    /// <summary>
    /// The first match wins, so the order of the checks matters.
    /// </summary>
    private static string Problem(string message)
    {
        if (InvalidLiteral().Match(message) is { Success: true } literal)
            return $"a misspelt word; expected {literal.Groups[1].Value}";
        if (UnknownMember().Match(message) is { Success: true } member)
            return $"there is no field \"{member.Groups[1].Value}\" here (misspelt, or in the wrong place?)";
        if (NotConvertible().Match(message) is { Success: true } type)
            return "expected " + Words(type.Groups[1].Value);
        if (NullNotAllowed().Match(message) is { Success: true } nul)
            return $"\"{nul.Groups[1].Value}\" cannot be null";
        if (message.Contains("does not contain any JSON tokens", StringComparison.Ordinal)) return "the file is empty";
        // Said with "Expected end of data" too, which is the opposite fault.
        if (message.Contains("is invalid after a single JSON value", StringComparison.Ordinal))
            return "there is more after the file's last } or ]";
        if (message.Contains("Expected depth to be zero", StringComparison.Ordinal)
            || message.Contains("end of data", StringComparison.Ordinal))
            return "the file ends before every { and [ is closed";
        if (message.Contains("is invalid after a value", StringComparison.Ordinal)) return "a comma or a closing bracket is missing";
        if (message.Contains("is invalid after a property name", StringComparison.Ordinal)) return "a colon is missing after the field name";
        if (message.Contains("is an invalid start of a property name", StringComparison.Ordinal)) return "expected a field name in double quotes";
        if (message.Contains("is an invalid start of a value", StringComparison.Ordinal)) return "expected a value (a number, a text in double quotes, true, false, [ or {)";
        // Shortening comes first, so type names are replaced only in the part that is shown.
        return "not valid here: " + TypeName().Replace(Shorten(message), "this entry");
    }

    /// <summary>What a value of the named .NET type looks like in a content file.</summary>
    private static string Words(string typeName)
    {
        // An optional value is described as the type inside it: System.Nullable`1[System.Int32]
        // becomes System.Int32.
        var name = NullableOf().Match(typeName) is { Success: true } inner ? inner.Groups[1].Value : typeName;
        return name switch
        {
            "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" or "System.UInt64"
                => "a whole number (no fraction, within range)",
            "System.Single" or "System.Double" or "System.Decimal" => "a number",
            "System.Boolean" => "true or false",
            "System.String" => "a text in double quotes",
            "System.Numerics.Vector2" => "a point [x, z]",
            _ when name.EndsWith("[]", StringComparison.Ordinal) || name.StartsWith("System.Collections", StringComparison.Ordinal)
                => "a list in [ ]",
            _ when EnumNames(name) is { } names => "one of " + names,
            _ => "an entry in { }",
        };
    }

    /// <summary>
    /// Null for a name that is not an enum of this assembly, which sends Words on to its last case.
    /// RewardedAdOutcome would give "watched", "notWatched", "noAdAvailable", "onItsWay".
    /// </summary>
    private static string? EnumNames(string typeName)
    {
        var type = typeof(ContentJsonError).Assembly.GetType(typeName);
        if (type is not { IsEnum: true }) return null;
        var names = Enum.GetNames(type);
        for (var i = 0; i < names.Length; i++) names[i] = "\"" + JsonNamingPolicy.CamelCase.ConvertName(names[i]) + "\"";
        return string.Join(", ", names);
    }

    private static string Excerpt(string json, int line, int column)
    {
        var start = 0;
        // Steps past one line break per line; start turns -1 when the text has fewer lines, and no
        // excerpt is given.
        for (var i = 0; i < line && start >= 0; i++)
        {
            start = json.IndexOf('\n', start);
            if (start >= 0) start++;
        }
        if (start < 0 || start >= json.Length) return "";
        var end = json.IndexOf('\n', start);
        var text = json[start..(end < 0 ? json.Length : end)].TrimEnd('\r');
        // Centres the window on the column but keeps it inside the line: with 200 characters,
        // column 100 starts at 70 and column 190 at 140. The inner Max keeps the upper bound at 0
        // for short lines, as Clamp throws when it falls below the lower one.
        var from = Math.Clamp(column - ExcerptLength / 2, 0, Math.Max(0, text.Length - ExcerptLength));
        var piece = text.Substring(from, Math.Min(ExcerptLength, text.Length - from)).Trim();
        if (piece.Length == 0) return "";
        return $" near: {(from > 0 ? "..." : "")}{piece}{(from + ExcerptLength < text.Length ? "..." : "")}";
    }

    private static string Shorten(string message)
    {
        var cut = message.IndexOfAny(new[] { '\n', '\r' });
        if (cut >= 0) message = message[..cut];
        // The serialiser appends the path and position here, which Describe already gives in its
        // own form.
        var path = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (path > 0) message = message[..path];
        return message.Length <= 120 ? message : message[..120] + "...";
    }

    [GeneratedRegex(@"is an invalid JSON literal\. Expected the literal '(\w+)'", RegexOptions.Singleline)]
    private static partial Regex InvalidLiteral();

    [GeneratedRegex(@"The JSON property '(.*)' could not be mapped", RegexOptions.Singleline)]
    private static partial Regex UnknownMember();

    /// <summary>
    /// Name parts exclude dots, so the full stop ending the sentence stays out of the captured
    /// type.
    /// </summary>
    [GeneratedRegex(@"could not be converted to ([^\s.]+(?:\.[^\s.]+)*(?:\[\])?)\.?(?:\s|$)")]
    private static partial Regex NotConvertible();

    [GeneratedRegex(@"property or field '([^']*)' .* doesn't allow .*null", RegexOptions.Singleline)]
    private static partial Regex NullNotAllowed();

    [GeneratedRegex(@"'?\b(?:System|Game|Platform)\.[\w.`\[\], ]+'?")]
    private static partial Regex TypeName();

    /// <summary>
    /// Stops at a comma or bracket, leaving out any assembly name after the inner type.
    /// </summary>
    [GeneratedRegex(@"^System\.Nullable`1\[\[?([^,\]]+)")]
    private static partial Regex NullableOf();
}
