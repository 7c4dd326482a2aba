using Game;
using Game.Level.Loading;
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// Hotel 1 with its facilities running: a frame with every room bought and used (nothing starting or ending once
/// the line has filled), and a frame while the player pays at a purchase spot (a unit and a save every frame, a
/// bill every 0.1 s).
/// </summary>
public static class FacilityBenches
{
    private const float Frame = 1f / 60f;

    public static void Run(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        try
        {
            if (runner.Wants("facilities: frame of hotel 1")) EveryRoomUsed(runner);
            if (runner.Wants("facilities: frame while the player pays")) Paying(runner);
        }
        finally
        {
            Log.IsLogsEnabled = true;
        }
    }

    private static void EveryRoomUsed(BenchRunner runner)
    {
        var store = ReturningPlayer.Store();
        var level = LevelLoader.LoadShipped("hotel1.json");
        store.SetInt("HotelLvl1", level.Areas.Length);
        foreach (var area in level.Areas) store.SetInt("IsPurchasedHotel1Area" + area.Config.Number, 1);
        foreach (var room in level.Rooms)
        {
            store.SetInt("IsPurchasedHotel1Room" + room.Config.Number, 1);
            store.SetInt("IsUsedHotel1Room" + room.Config.Number, 1);
        }
        using var session = GameSession.Start(HotelScenes.FromContent(), store);
        var runtime = session.Runtime;
        runtime.Frames.Run(10);
        var rooms = session.Context.Get<GameManager>().Rooms;
        foreach (var room in rooms)
            if (room.State is not RoomUsedState) throw new InvalidOperationException(room.Model.ID + " should be used");
        // Guests fill the line and wait there: no room is free.
        runtime.Frames.Run(60 * 60, Frame);
        runner.Run("facilities: frame of hotel 1, every room bought and used", () => runtime.Frames.Step(Frame), 100);
    }

    private static void Paying(BenchRunner runner)
    {
        var store = ReturningPlayer.Store();
        store.SetString("model", """{"Cash":2000000000,"Hotel":1,"Inventories":[]}""");
        using var session = GameSession.Start(HotelScenes.FromContent(), store);
        var runtime = session.Runtime;
        runtime.Frames.Run(10);
        var manager = session.Context.Get<GameManager>();
        RoomController? forSale = null;
        foreach (var room in manager.Rooms)
            if (room.State is RoomReadyToPurchaseState) forSale = room;
        if (forSale == null) throw new InvalidOperationException("hotel 1 should have a room for sale on a fresh save");
        // A price the bench cannot pay off, so every frame measured is a paying frame.
        forSale.Model.PricePurchase = int.MaxValue;
        StandOn(runtime, manager, forSale.ItemBuyUpdate);
        runner.Run("facilities: frame while the player pays at a purchase spot, hotel 1", () => runtime.Frames.Step(Frame), 100);
    }

    /// <summary>
    /// Puts the player where the spot itself says it is stood on, and waits for its once-a-second search to take
    /// the spot; wherever the spots and their rings lie, this is the spot's own test.
    /// </summary>
    private static void StandOn(Runtime runtime, GameManager manager, ItemController spot)
    {
        var player = manager.Player!;
        player.Transform.Position = spot.Transform.Position;
        if (!spot.Holds(player.Transform.Position)) throw new InvalidOperationException("The spot does not hold its own centre");
        for (var frame = 0; frame < 180 && player.State is not PlayerOnItemState; frame++) runtime.Frames.Step(Frame);
        if (player.State is not PlayerOnItemState)
            throw new InvalidOperationException($"The player should stand on the spot: it is {player.State?.GetType().Name} at {player.Transform.Position}, "
                + $"the spot at {spot.Transform.Position} is {(manager.Items.Contains(spot) ? "" : "not ")}offered");
    }
}
