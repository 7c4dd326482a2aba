using Game.Core;
using Injection;

namespace Game.Level.Utility.UtilityState;

public abstract class UtilityState : State
{
    [Inject] protected UtilityController _utility = null!;
    [Inject] protected GameManager _gameManager = null!;

    /// <summary>Built once its area is bought and the hotel's progress has reached its target.</summary>
    protected bool IsBuilt(int progress)
    {
        var area = _gameManager.FindArea(_utility.Model.Area);
        return _utility.IsPurchasable(area != null && area.Model.IsPurchased, progress, _utility.Model.TargetPurchaseValue);
    }
}
