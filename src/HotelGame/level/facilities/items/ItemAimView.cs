using System.Numerics;
using Platform;

/// <summary>A toilet cabin: where a delivered roll arrives and where the guest stands inside.</summary>
public sealed class ItemAimView : ItemReusableView
{
    internal Transform _aimTransform = null!;
    internal Transform _customerPosition = null!;

    public Vector3 AimPosition => _aimTransform.Position;

    public Vector3 CustomerPosition => _customerPosition.Position;
}
