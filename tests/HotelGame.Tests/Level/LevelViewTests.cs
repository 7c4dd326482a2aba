/*
 * Pins how LevelView sums progress rewards by area: MaxProgress(lvl) adds the buckets of the areas
 * up to lvl, and MaxLevels comes out one above the three areas registered.
 */
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class LevelViewTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    private static LevelView Make(params (int Area, int Reward)[] rewards)
    {
        var view = new GameObject("Level").AddComponent<LevelView>();
        // Registers each area's level in a first pass, before any reward is added to it.
        foreach (var (area, _) in rewards) view.AddLvl(area);
        foreach (var (area, reward) in rewards) view.AddReward(area, reward);
        return view;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 60)]
    [InlineData(5, 60)]
    public void Max_progress_sums_the_buckets_of_every_level_up_to_the_given_one(int lvl, int expected)
    {
        // With buckets 10, 20 and 30, level 2 gives 10 + 20 = 30; level 5 lies past the last
        // bucket and stays at 60.
        var view = Make((1, 10), (2, 20), (3, 30));
        Assert.Equal(expected, view.MaxProgress(lvl));
        Assert.Equal(4, view.MaxLevels);
    }

    [Fact]
    public void Rewards_add_up_per_area_and_an_area_without_facilities_adds_nothing()
    {
        var view = Make((1, 4), (2, 0));
        view.AddReward(1, 6);
        view.AddLvl(3);
        Assert.Equal(10, view.MaxProgress(1));
        Assert.Equal(10, view.MaxProgress(3));
        Assert.Equal(4, view.MaxLevels);
    }
}
