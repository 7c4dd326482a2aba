/*
 * Poses the unit once on entry; with no timer subscription, nothing here ends the state.
 */
using System.Numerics;

namespace Game.Level.Unit.UnitState;

/// <summary>A receptionist standing at its desk, facing the guests.</summary>
public sealed class UnitReceptionState : UnitState
{
    public override void Initialize()
    {
        var view = _unit.View;
        // The agent stays off until a walk state's StartWalking enables it again.
        view.NavigationAgent.Enabled = false;
        view.PlayAnimation(AnimationType.Reception, view.GetRandomTime());
        view.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    }

    public override void Dispose() { }
}
