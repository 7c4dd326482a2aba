using Game;
using Game.AutoPlay;
using Game.States;
using Platform;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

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

    [Fact]
    public void Changing_hotel_while_guests_walk_sleep_and_queue_raises_nothing_and_the_next_hotel_fills_its_line()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        AutoPlayer.Attach(world.Session);
        world.StepSeconds(12f);
        var context = world.Context;
        // The load state is given no hotel number, so the model has to name hotel 2 before the
        // switch.
        context.Get<GameManager>().Model.Hotel = 2;
        context.Get<GameManager>().Model.Save();
        context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
        world.StepSeconds(5f);

        Assert.IsType<GamePlayState>(context.Get<GameStateManager>().Current);
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);
        var reception = context.Get<GameManager>().Reception!;
        Assert.Equal(2, context.Get<GameManager>().Model.Hotel);
        // The last place is checked because a guest there shows that the line is taken up to its
        // end.
        Assert.NotNull(reception.Line.UnitAt(reception.Line.Count - 1));
    }
}
