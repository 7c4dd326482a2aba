using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Services;

public sealed class RandomSourceTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    private static List<float> Draws()
    {
        var draws = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            draws.Add(GameRandom.Value);
            draws.Add(GameRandom.Range(0, 5));
            draws.Add(GameRandom.Range(100f, 150f));
            draws.Add(GameRandom.InsideUnitSphere.X);
        }
        return draws;
    }

    [Fact]
    public void The_same_seed_repeats_every_draw_and_another_seed_does_not()
    {
        GameRandom.InitState(42);
        var first = Draws();
        GameRandom.InitState(42);
        Assert.Equal(first, Draws());
        GameRandom.InitState(43);
        Assert.NotEqual(first, Draws());
        Assert.Equal(43, _runtime.Random.Seed);
    }

    [Fact]
    public void Draws_stay_in_their_ranges()
    {
        GameRandom.InitState(7);
        var ints = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = GameRandom.Range(0, 4);
            Assert.InRange(n, 0, 3);
            ints.Add(n);
            Assert.InRange(GameRandom.Range(100f, 150f), 100f, 150f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.True(GameRandom.InsideUnitSphere.LengthSquared() <= 1f);
        }
        Assert.Equal(4, ints.Count);
        Assert.Equal(3, GameRandom.Range(3, 3));
    }
}
