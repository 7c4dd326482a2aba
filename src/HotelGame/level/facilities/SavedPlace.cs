using Game;
using Game.Domain;

/// <summary>
/// What a place saved, read back at every level start through this one path, so no kind can forget a part of it:
/// bought or not, the cash on its pile, and what was paid toward an unfinished purchase or level.
/// </summary>
public static class SavedPlace
{
    /// <summary>Fills a freshly built <paramref name="model"/> from what was saved under its ID.</summary>
    public static void Restore(GameModel game, EntityModel model)
    {
        model.IsPurchased = game.LoadPlaceIsPurchased(model.ID);
        model.Cash = game.LoadPlaceCash(model.ID);
        RestorePaid(game, model);
    }

    /// <summary>Takes what was paid before a restart off the prices of the model.</summary>
    public static void RestorePaid(GameModel game, EntityModel model)
    {
        if (!model.IsPurchased) model.PricePurchase = Math.Max(0, model.PricePurchase - game.LoadPlacePricePaid(model.ID));
        if (!model.IsMaxed) model.PriceNextLvl = Math.Max(0, model.PriceNextLvl - game.LoadPlaceLvlPricePaid(model.ID));
    }

    /// <summary>
    /// The saved level of <paramref name="id"/> within a level table of <paramref name="tableLength"/> entries. A level
    /// past the table (the level file lost levels) counts as its last level, with a warning; the saved value is kept
    /// until the next level is bought.
    /// </summary>
    public static int Lvl(GameModel game, string id, int tableLength)
    {
        var saved = game.LoadPlaceLvl(id);
        var last = Math.Max(0, tableLength - 1);
        if (saved <= last) return saved;
        Log.Warning("Warning. " + id + " was saved at level " + saved + "; its level table has levels 0 to " + last + ", so it continues at level " + last);
        return last;
    }
}
