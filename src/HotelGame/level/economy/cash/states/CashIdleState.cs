namespace Game.Level.Cash.CashState;

/// <summary>Lying in its slot on a pile.</summary>
public sealed class CashIdleState : CashState
{
    public override void Initialize() { }

    public override void Dispose() { }
}
