/*
 * Chooses the starting state from the loaded progress: purchased if IsBuilt accepts it, hidden
 * otherwise.
 */
namespace Game.Level.Utility.UtilityState;

public sealed class UtilityInitializeState : UtilityState
{
    public override void Initialize()
    {
        if (IsBuilt(_gameManager.Model.LoadProgress())) _utility.SwitchToState(new UtilityPurchasedState());
        else _utility.SwitchToState(new UtilityHiddenState());
    }

    public override void Dispose() { }
}
