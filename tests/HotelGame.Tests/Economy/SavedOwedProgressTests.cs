using Game.Modules.UISprites;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

/// <summary>Saved counts of progress owed that no play could have left: read bounded, said, and the start never hangs.</summary>
public sealed class SavedOwedProgressTests
{
    [Theory]
    // Regression: two billion owed units were credited one commit at a time at the level start; the game hung.
    [InlineData(OwedProgress.Key)]
    [InlineData(OwedProgress.PendingKey)]
    public void More_owed_than_the_hotel_holds_is_read_as_the_bound_and_the_hotel_reaches_its_top_level(string key)
    {
        using var world = ProgressWorld.Start(new[] { 10, 20 }, prepareStore: store => store.SetInt(key + "1", int.MaxValue));
        world.StepSeconds(1f);

        Assert.Equal(0, world.Owed);
        Assert.Equal(3, world.Lvl);
        Assert.Contains(world.World.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("more than this hotel's whole progress"));
        Assert.Equal(int.MaxValue, Assert.Single(world.Store.Copies)[key + "1"]);
    }
}
