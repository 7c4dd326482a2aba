using Core;
using Game.UI;

/// <summary>On the level view's object: the reception the reception module runs and the pools of its characters.</summary>
public sealed class ReceptionModuleView : BehaviourComponent
{
    public ReceptionView Reception = null!;

    /// <summary>One pool of guests per look.</summary>
    public ComponentPoolFactory[] Customers = System.Array.Empty<ComponentPoolFactory>();

    public ComponentPoolFactory Receptionist = null!;
}
