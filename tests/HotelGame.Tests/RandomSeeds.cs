using Xunit;

namespace HotelGame.Tests;

/// <summary>Seeds for the random players: 1 to 3, or 1 to N with <c>HOTELGAME_RANDOM_SEEDS=N</c> for runs by hand over many.</summary>
internal static class RandomSeeds
{
    public const string Variable = "HOTELGAME_RANDOM_SEEDS";

    public static TheoryData<int> Get()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable(Variable), out var n) && n > 0 ? n : 3;
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= count; seed++) seeds.Add(seed);
        return seeds;
    }
}
