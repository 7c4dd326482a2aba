/*
 * Starts the game on a save that names one of the shipped hotels, lets it run for a second, and
 * checks that the hotel's own level is in play with no error logged.
 */
using Game;
using Game.Level.Loading;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class ShippedHotelPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_game_loads_the_saved_hotel_from_its_level_file_and_plays_it(int hotel)
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(),
            store => store.SetString("model", $$"""{"Cash":0,"Hotel":{{hotel}},"Inventories":[]}"""));
        world.StepSeconds(1f);
        var scene = world.Runtime.Scenes.FindLoaded(hotel);
        Assert.NotNull(scene);
        var level = scene!.GetRoot(0);
        Assert.Equal(LevelSceneBuilder.RootName, level.Name);
        // Same instance, not just an equal one: the context and navigation must use the components
        // on the loaded level's root.
        Assert.Same(level.GetComponent<LevelView>(), world.StartBehaviour.Context.Get<LevelView>());
        Assert.Same(level.GetComponent<global::Platform.Navigation.NavMeshSurface>(), world.Runtime.Navigation.Surface);
        Assert.DoesNotContain(world.Log.Lines, l => l.Level is LogLevel.Error or LogLevel.Exception);
    }
}
