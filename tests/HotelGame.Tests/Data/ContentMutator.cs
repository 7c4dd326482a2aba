using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace HotelGame.Tests.Data;

/// <summary>
/// Makes broken copies of a content file the way careless edits and damaged disks do: a span deleted, a value
/// retyped as another kind, a number scaled far out of range, a byte flipped. Seeded, so a failure can be replayed.
/// </summary>
public sealed partial class ContentMutator
{
    private static readonly string[] OtherValues =
    {
        "\"x\"", "\"\"", "true", "false", "null", "[]", "{}", "[1]", "-1", "0", "1.5", "1e9", "-1e9", "1e300", "[1e9, 1e9]", "[0]", "tru", "\"#GGGGGG\"",
    };

    private static readonly double[] Scales = { 1e3, 1e6, 1e8, 1e30, -1, 0, 1e-9, 2147483648 };

    private readonly string _text;
    private readonly Random _random;
    private readonly MatchCollection _values;
    private readonly MatchCollection _numbers;

    public ContentMutator(string text, int seed)
    {
        _text = text;
        _random = new Random(seed);
        _values = Value().Matches(text);
        _numbers = Number().Matches(text);
    }

    /// <summary>One mutant and a description of what was done to it.</summary>
    public (string Text, string What) Next() => _random.Next(4) switch
    {
        0 => Delete(),
        1 => Retype(),
        2 => Scale(),
        _ => Flip(),
    };

    private (string, string) Delete()
    {
        var at = _random.Next(_text.Length);
        var length = Math.Min(1 + _random.Next(24), _text.Length - at);
        return (_text.Remove(at, length), $"deleted {length} at {at}");
    }

    private (string, string) Retype()
    {
        var match = _values[_random.Next(_values.Count)];
        var other = OtherValues[_random.Next(OtherValues.Length)];
        return (Replace(match, other), $"retyped {match.Value} at {match.Index} as {other}");
    }

    private (string, string) Scale()
    {
        var match = _numbers[_random.Next(_numbers.Count)];
        var value = double.Parse(match.Value, CultureInfo.InvariantCulture) * Scales[_random.Next(Scales.Length)];
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return (Replace(match, text), $"scaled {match.Value} at {match.Index} to {text}");
    }

    private (string, string) Flip()
    {
        var bytes = Encoding.UTF8.GetBytes(_text);
        var at = _random.Next(bytes.Length);
        var bit = 1 << _random.Next(8);
        bytes[at] ^= (byte)bit;
        return (new UTF8Encoding(false).GetString(bytes), $"flipped bit {bit} of byte {at}");
    }

    private string Replace(Match match, string with) => string.Concat(_text.AsSpan(0, match.Index), with, _text.AsSpan(match.Index + match.Length));

    [GeneratedRegex(@"-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?|""(?:[^""\\]|\\.)*""|\btrue\b|\bfalse\b|\bnull\b")]
    private static partial Regex Value();

    [GeneratedRegex(@"-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?")]
    private static partial Regex Number();
}
