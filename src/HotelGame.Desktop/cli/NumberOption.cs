using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace HotelGame.Desktop.Cli;

/// <summary>
/// Options that take a number, read the same way in every locale ("0,5" is refused, never read as 5). A value that
/// is no number and a number out of range get the same one line, which names the option, the range and the value.
/// </summary>
public static class NumberOption
{
    public static Option<int?> Whole(string name, string description, int min, int max) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
                return value;
            result.AddError($"{name} must be a whole number from {Shown(min)} to {Shown(max)} (got \"{text}\")");
            return null;
        },
    };

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; above <paramref name="min"/> only when <paramref name="aboveMin"/>.</summary>
    public static Option<float?> Decimal(string name, string description, float min, float max, bool aboveMin = false) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                    CultureInfo.InvariantCulture, out var value)
                && float.IsFinite(value) && (aboveMin ? value > min : value >= min) && value <= max)
                return value;
            var range = aboveMin ? $"above {Shown(min)}" : $"from {Shown(min)} to {Shown(max)}";
            result.AddError($"{name} must be a number {range}, written with a point as in 0.5 (got \"{text}\")");
            return null;
        },
    };

    private static string Shown(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Shown(float n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
