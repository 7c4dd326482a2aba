/*
 * Checks how the entity models work out their next level and its figures from a config alone, with
 * no world started. The models are built directly, with the level passed to the constructor.
 */
using Game.Config;
using Xunit;

namespace HotelGame.Tests.Facilities;

public sealed class EntityModelTests
{
    private static readonly RoomConfig ThreeLvls = new()
    {
        Lvls = new[]
        {
            new RoomLvlConfig { CleaningTime = 3f },
            new RoomLvlConfig { TargetUpdateProgress = 4, Price = 20, CleaningTime = 2f },
            new RoomLvlConfig { TargetUpdateProgress = 9, Price = 50, CleaningTime = 1f },
        },
    };

    /// <summary>
    /// Two rows are read at once: target and price come from the next level, cleaning time from the
    /// current one. At level 0 that is 4 and 20 from row 1, but 3 s from row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 4, 20, 3f)]
    [InlineData(1, 2, false, 9, 50, 2f)]
    // The last level: maxed, and the next level stays the current one.
    [InlineData(2, 2, true, 9, 50, 1f)]
    public void A_rooms_next_level_and_its_figures_come_from_its_table(int lvl, int next, bool maxed, int target, int price, float cleaning)
    {
        var model = new RoomModel("Hotel1Room3", lvl, EntityType.Room, ThreeLvls, 0);
        Assert.Equal(next, model.LvlNext);
        Assert.Equal(maxed, model.IsMaxed);
        Assert.Equal(target, model.TargetUpdateProgress);
        Assert.Equal(price, model.PriceNextLvl);
        Assert.Equal(cleaning, model.CleaningTime);
    }

    /// <summary>
    /// With no table to climb, the next level equals the current one, as for a room at its last
    /// level.
    /// </summary>
    [Fact]
    public void Kinds_without_levels_are_maxed_from_construction()
    {
        var area = new AreaModel("Hotel1Area2", 0, EntityType.Area, new AreaConfig { Number = 2, TargetLvl = 2 });
        var toilet = new ToiletModel("Hotel1WC1", 0, EntityType.WC, new ToiletConfig(), 0);
        Assert.True(area.IsMaxed);
        Assert.Equal(0, area.LvlNext);
        Assert.True(toilet.IsMaxed);
        Assert.Equal(toilet.Lvl, toilet.LvlNext);
    }
}
