using Game;
using Game.Level.Loading;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>The wall trims the shipped hotel 1 shows at each hotel level, on every place built or not.</summary>
public sealed class ShippedHotelTrimTests
{
    private static readonly string[] Trims = new LevelLook().Trims;

    private static PlayerWorld Start(int lvl) =>
        PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            store.SetString("model", """{"Cash":0,"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelLvl1", lvl);
            store.SetInt("IsPurchasedHotel1Area2", 1);
        });

    /// <summary>"path colour" of every wall trim showing in the hotel, facilities built, for sale and hidden alike.</summary>
    private static List<string> ShownTrims(PlayerWorld world)
    {
        var shapes = new List<ShapeRenderer>();
        var scene = Runtime.Current.Scenes.FindLoaded(1)!;
        for (var r = 0; r < scene.RootCount; r++) scene.GetRoot(r).GetComponentsInChildren(shapes);
        var trims = new List<string>();
        foreach (var shape in shapes)
            if (shape.GameObject.Name == "Trim" && shape.GameObject.ActiveInHierarchy) trims.Add(PathOf(shape.Transform) + " " + shape.Color);
        return trims;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    // Unbuilt toilets, the utility corners and the elevator of an area not bought yet used to keep level 1's teal.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_wall_standing_shows_the_trim_of_the_hotel_level_it_was_loaded_at(int lvl)
    {
        using var world = Start(lvl);
        world.Step();

        var trims = ShownTrims(world);
        Assert.NotEmpty(trims);
        Assert.All(trims, t => Assert.EndsWith(" " + Trims[lvl - 1], t));
    }

    [Fact]
    public void Every_wall_standing_takes_the_new_trim_when_the_hotel_levels_up()
    {
        using var world = Start(2);
        world.Step();

        AreaWorld.LevelUp(world, 4);
        world.Step();

        var trims = ShownTrims(world);
        Assert.NotEmpty(trims);
        Assert.All(trims, t => Assert.EndsWith(" " + Trims[3], t));
    }
}
