using Core;
using Game.UI;

/// <summary>On the level view's object: the reception the reception module runs and the pools of its characters.</summary>
public sealed class ReceptionModuleView : BehaviourComponent
{
    /// <summary>Null only in a part of a level built without one (world tests).</summary>
    public ReceptionView? Reception;

    /// <summary>One pool of guests per look.</summary>
    public ComponentPoolFactory[] Customers = System.Array.Empty<ComponentPoolFactory>();

    public ComponentPoolFactory Receptionist = null!;
}
