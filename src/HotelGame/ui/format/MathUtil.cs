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
        Span<char> text = stackalloc char[MaxNiceCashLength];
        return new string(text[..NiceCash(cash, text)]);
    }

    /// <summary>The longest text <see cref="NiceCash(int)"/> gives, in characters, with room to spare.</summary>
    public const int MaxNiceCashLength = 24;

    /// <summary>
    /// Writes <see cref="NiceCash(int)"/>'s text into <paramref name="into"/> (<see cref="MaxNiceCashLength"/> long at
    /// least) and returns its length: a view can compare it with what it shows before it makes a string.
    /// </summary>
    public static int NiceCash(int cash, Span<char> into)
    {
        var a = Math.Abs((long)cash);
        // Single precision throughout, so amounts just under a power of a thousand keep the smaller suffix.
        var magnitude = cash == 0 ? 0 : (int)((float)Math.Log10((float)a) / 3f);
        var digits = 1;
        for (var rest = a / 10; rest > 0; rest /= 10) digits++;
        var quotient = cash / MathF.Pow(10f, 3 * magnitude);
        var format = digits <= 3 ? "G" : digits <= 6 ? "F1" : "F2";
        quotient.TryFormat(into, out var length, format, CultureInfo.InvariantCulture);
        Suffixes[magnitude].AsSpan().CopyTo(into[length..]);
        return length + Suffixes[magnitude].Length;
    }
}
