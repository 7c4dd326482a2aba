using Injection;

namespace Game.Level.Cash.CashState;

/// <summary>A state of one bill.</summary>
public abstract class CashState : Game.Core.State
{
    [Inject] protected CashController _cash = null!;
}
