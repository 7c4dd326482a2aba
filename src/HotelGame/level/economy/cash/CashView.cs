using Core;
using Platform;

/// <summary>A bill's body: the object that flies, a node that turns it, and a trail that can follow it.</summary>
public sealed class CashView : BehaviourComponent
{
    internal GameObject? _goTrail;
    internal Transform _rotationNode = null!;

    public Transform Rotation => _rotationNode;

    public void ShowTrail() => _goTrail?.SetActive(true);

    public void HideTrail() => _goTrail?.SetActive(false);
}
