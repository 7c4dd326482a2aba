using Core;
using Platform;
using Platform.Navigation;

/// <summary>The body of a walking character: its visual body and the agent that walks it.</summary>
public class UnitView : BehaviourComponent
{
    internal Transform _localTransform = null!;
    internal NavMeshAgent _navMeshAgent = null!;

    /// <summary>Index of the character template (pool) this object came from.</summary>
    public int Index;

    public Transform LocalTransform => _localTransform;

    public NavMeshAgent NavigationAgent => _navMeshAgent;
}
