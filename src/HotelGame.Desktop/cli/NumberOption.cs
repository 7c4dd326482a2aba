using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace HotelGame.Desktop.Cli;

/// <summary>
/// Options that take a number, read the same way in every locale ("0,5" is refused, never read as 5) and refused
/// in words ("a whole number"), not with the parser's type names.
/// </summary>
public static class NumberOption
{
    public static Option<int?> Whole(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
            result.AddError($"{name} takes a whole number from {int.MinValue} to {int.MaxValue} (got \"{text}\")");
            return null;
        },
    };

    public static Option<float?> Decimal(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                    CultureInfo.InvariantCulture, out var value)) return value;
            result.AddError($"{name} takes a number with a decimal point, such as 2.5 (got \"{text}\")");
            return null;
        },
    };

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
