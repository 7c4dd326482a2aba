using Game.Core;
using Injection;

namespace Game.Level.Toilet.ToiletState;

public abstract class ToiletState : State
{
    [Inject] protected ToiletController _toilet = null!;
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;

    /// <summary>Whether the area the toilet stands in is bought; false (and logged) when no such area exists.</summary>
    protected bool IsAreaPurchased()
    {
        var area = _gameManager.FindArea(_toilet.Model.Area);
        return area != null && area.Model.IsPurchased;
    }
}
