/*
 * Chooses a toilet's first state from its saved purchase, its area and the hotel's progress, and
 * switches within Initialize, so Dispose has nothing to release.
 */
namespace Game.Level.Toilet.ToiletState;

/// <summary>Picks where a toilet starts: bought (with its area), for sale, or hidden.</summary>
public sealed class ToiletInitializeState : ToiletState
{
    public override void Initialize()
    {
        var areaPurchased = IsAreaPurchased();
        var model = _toilet.Model;
        // A bought toilet whose area is not bought goes on to the sale check.
        if (model.IsPurchased && areaPurchased)
            _toilet.SwitchToState(new ToiletPurchasedState());
        else if (_toilet.IsPurchasable(areaPurchased, _gameManager.Model.LoadProgress(), model.TargetPurchaseValue))
            _toilet.SwitchToState(new ToiletReadyToPurchaseState());
        else
            _toilet.SwitchToState(new ToiletHiddenState());
    }

    public override void Dispose() { }
}
