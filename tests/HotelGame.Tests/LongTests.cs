namespace HotelGame.Tests;

/// <summary>The long form of the suite, which CI runs: a few tests then play or kill for their whole length.</summary>
internal static class LongTests
{
    public const string Variable = "HOTELGAME_LONG_TESTS";

    public static bool Enabled => Environment.GetEnvironmentVariable(Variable) == "1";
}
