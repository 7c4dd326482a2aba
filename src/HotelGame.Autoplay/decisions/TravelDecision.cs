namespace Game.AutoPlay;

/// <summary>Once the elevator is bought, ride it: its spot opens the hotels screen, where the next hotel is chosen.</summary>
public sealed class TravelDecision : IBotDecision
{
    public ItemController? Pick(BotSight sight)
    {
        var elevator = sight.Manager.Elevator;
        if (elevator == null || !elevator.Model.IsPurchased) return null;
        var spot = elevator.ShowHudItem;
        var items = sight.Manager.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i] == spot) return spot;
        return null;
    }

    public bool IsDone(BotSight sight, ItemController spot) => false;
}
