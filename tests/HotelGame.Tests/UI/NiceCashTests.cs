/*
 * Checks how MathUtil.NiceCash shortens amounts: one decimal for thousands, two for millions and
 * billions.
 */
using Game.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class NiceCashTests
{
    /// <summary>
    /// The suffix is picked before rounding, so 999999 gives "1000.0k" and not "1.00m".
    /// int.MinValue is listed because its positive counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-7, "-7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(12345, "12.3k")]
    [InlineData(100000, "100.0k")]
    [InlineData(999999, "1000.0k")]
    [InlineData(1000000, "1.00m")]
    [InlineData(1234567, "1.23m")]
    [InlineData(123456789, "123.46m")]
    [InlineData(2147483647, "2.15b")]
    [InlineData(-1500, "-1.5k")]
    [InlineData(int.MinValue, "-2.15b")]
    public void NiceCash_shortens_amounts_with_decimals_chosen_by_the_digit_count(int cash, string expected) =>
        Assert.Equal(expected, MathUtil.NiceCash(cash));
}
