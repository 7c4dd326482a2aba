using Game;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

[Collection(WorldCollection.Name)]
public sealed class AutoPlayerTests
{
    [Fact]
    public void Left_to_itself_in_hotel_1_the_game_serves_guests_cleans_their_rooms_and_collects_the_fees()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        AutoPlayer.Attach(world.Session);
        world.StepSeconds(40f);

        var changes = world.StateChanges();
        Assert.True(changes.FindAll(s => s == "UnitWalkToRoomState").Count >= 2);
        Assert.Contains("PlayerCleaningState", changes);
        Assert.Contains("PlayerOnItemState", changes);
        Assert.Contains("UnitWalkToRemoveState", changes);
    }
}
