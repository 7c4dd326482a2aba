using System.Globalization;

namespace Game.UI;

public static class MathUtil
{
    private static readonly string[] Suffixes = { "", "k", "m", "b" };

    /// <summary>
    /// The short text of a cash amount: thousands, millions and billions as k, m and b. The number of digits of the
    /// amount, not its magnitude, picks the decimals: none up to 3 digits, one up to 6, two beyond (999999 is 1000.0k).
    /// </summary>
    public static string NiceCash(int cash)
    {
        var a = Math.Abs((long)cash);
        // Single precision throughout, so amounts just under a power of a thousand keep the smaller suffix.
        var magnitude = cash == 0 ? 0 : (int)((float)Math.Log10((float)a) / 3f);
        var digits = 1;
        for (var rest = a / 10; rest > 0; rest /= 10) digits++;
        var quotient = cash / MathF.Pow(10f, 3 * magnitude);
        var format = digits <= 3 ? "G" : digits <= 6 ? "F1" : "F2";
        return quotient.ToString(format, CultureInfo.InvariantCulture) + Suffixes[magnitude];
    }
}
