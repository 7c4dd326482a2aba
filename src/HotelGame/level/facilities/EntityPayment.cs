using System.Numerics;
using Game;
using Game.Domain;

/// <summary>
/// Paying at a purchase spot, one unit of the wallet per call (the player's behaviour calls once a frame while it
/// stands there): for the facility itself, or for its next level. What has been paid toward an unfinished purchase
/// or level is saved, so a restart keeps it.
/// </summary>
public static class EntityPayment
{
    /// <summary>
    /// Pays one unit toward the purchase. True on the call that completes it; a remaining price of 0 completes at
    /// once without charging, so a free place opens even with an empty wallet.
    /// </summary>
    public static bool PayPurchase(GameManager gameManager, EntityModel model, Vector3 badgePosition)
    {
        var game = gameManager.Model;
        if (model.PricePurchase > 0)
        {
            if (game.Cash <= 0) return false;
            TakeUnit(gameManager);
            model.PricePurchase -= 1;
            game.SavePlacePricePaid(model.ID, game.LoadPlacePricePaid(model.ID) + 1);
            model.SetChanged();
            gameManager.FireFlyToRemoveCash(badgePosition);
            if (model.PricePurchase > 0) return false;
        }
        var paid = game.LoadPlacePricePaid(model.ID);
        game.SavePlaceIsPurchased(model.ID);
        game.DeletePlacePricePaid(model.ID);
        model.IsPurchased = game.LoadPlaceIsPurchased(model.ID);
        model.SetChanged();
        gameManager.Ledger.Bought(new LedgerPurchase(model.Type, model.ID, 0, paid));
        return true;
    }

    /// <summary>
    /// Pays one unit toward the next level while the hotel's progress allows it; on the last unit the level rises and
    /// the model moves on to the level after. The caller notifies the model's observers after its own completion.
    /// </summary>
    public static PaymentStep PayLvl(GameManager gameManager, EntityController entity, EntityModel model, Vector3 badgePosition)
    {
        var game = gameManager.Model;
        var free = model.PriceNextLvl <= 0;
        if (!free && game.Cash <= 0) return PaymentStep.None;
        if (!entity.IsUpdatable(model.IsMaxed, game.LoadProgress(), model.TargetUpdateProgress)) return PaymentStep.None;
        if (!free)
        {
            TakeUnit(gameManager);
            model.PriceNextLvl -= 1;
            game.SavePlaceLvlPricePaid(model.ID, game.LoadPlaceLvlPricePaid(model.ID) + 1);
            gameManager.FireFlyToRemoveCash(badgePosition);
            if (model.PriceNextLvl > 0) return PaymentStep.Paid;
        }
        var paid = game.LoadPlaceLvlPricePaid(model.ID);
        model.Lvl += 1;
        game.SavePlaceLvl(model.ID, model.Lvl);
        game.DeletePlaceLvlPricePaid(model.ID);
        model.UpdateModel();
        gameManager.Ledger.Bought(new LedgerPurchase(model.Type, model.ID, model.Lvl, paid));
        return PaymentStep.Completed;
    }

    /// <summary>
    /// Offers the next level exactly while it can be bought at <paramref name="progress"/>: the badge shows and the
    /// purchase spot is registered, or both go.
    /// </summary>
    public static void UpdateCheck(GameManager gameManager, EntityController entity, EntityModel model,
        EntityHudView hud, ItemController spot, int progress)
    {
        var updatable = entity.IsUpdatable(model.IsMaxed, progress, model.TargetUpdateProgress);
        hud.GameObject.SetActive(updatable);
        if (updatable) gameManager.AddItem(spot);
        else gameManager.RemoveItem(spot);
    }

    private static void TakeUnit(GameManager gameManager)
    {
        var game = gameManager.Model;
        game.Cash -= 1;
        gameManager.Ledger.Spend(1);
        GameplayAudio.Instance?.cashMusic();
        game.SetChanged();
        game.Save();
    }
}
