/*
 * Builds the sentence that ends up as the verdict's stuck text, when the game neither failed nor
 * broke a rule. Of tries three explanations in order: something is on offer but costs too much,
 * nothing is on offer because a place still waits, or neither. It only reads the hotel's models.
 */
namespace Game.AutoPlay;

/// <summary>Why a hotel the bot could not finish stopped moving, read off the hotel as it stands.</summary>
public static class StuckReason
{
    public static string Of(GameManager manager)
    {
        var progress = manager.Model.LoadProgress();
        var level = manager.Model.LoadLvl();
        var where = $"at hotel level {level} with progress {progress}";
        var cheapest = PurchaseOffers.CheapestLeft(manager);
        // long.MaxValue is taken as nothing left on offer, so it must not reach the message as a
        // price.
        if (cheapest != long.MaxValue)
            return $"{where}, the cheapest thing on offer costs {cheapest} and the wallet holds {manager.Model.Cash}; the hotel earns too little for its prices.";
        if (FirstWaiting(manager) is { } waiting)
            return $"{where}, nothing is on offer: {waiting}, which the purchases before it never reach.";
        return $"{where}, nothing is on offer and nothing waits for progress; a place the bot cannot reach holds the rest.";
    }

    /// <summary>The first place not bought or not at its last level, and what it waits for.</summary>
    private static string? FirstWaiting(GameManager manager)
    {
        for (var i = 0; i < manager.Areas.Count; i++)
            if (manager.Areas[i].Model is { IsPurchased: false } a) return $"{a.ID} waits for hotel level {a.TargetPurchaseValue}";
        for (var i = 0; i < manager.Rooms.Count; i++)
        {
            var r = manager.Rooms[i].Model;
            if (!r.IsPurchased) return $"{r.ID} waits for progress {r.TargetPurchaseValue}";
            // Rooms are taken in list order, so a bought room short of its last level is named
            // before a later room not yet bought.
            if (!r.IsMaxed) return $"the next upgrade of {r.ID} waits for progress {r.TargetUpdateProgress}";
        }
        for (var i = 0; i < manager.Toilets.Count; i++)
            if (manager.Toilets[i].Model is { IsPurchased: false } t) return $"{t.ID} waits for progress {t.TargetPurchaseValue}";
        return null;
    }
}
