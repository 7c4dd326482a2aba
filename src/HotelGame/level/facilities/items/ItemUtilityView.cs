using System.Numerics;
using Platform;

/// <summary>A shelf or dustbin spot, with the point a roll flies from or to.</summary>
public sealed class ItemUtilityView : ItemView
{
    internal Transform _aimTransform = null!;

    public Vector3 AimPosition => _aimTransform.Position;
}
