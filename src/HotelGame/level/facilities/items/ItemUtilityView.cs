using System.Numerics;
using Platform;

/// <summary>A shelf or dustbin spot, with the point a roll flies from or to.</summary>
public sealed class ItemUtilityView : ItemView
{
    private Transform _aimTransform = null!;

    /// <summary>A shelf or dustbin spot of <paramref name="type"/>, with the point a roll flies from or to.</summary>
    public static ItemUtilityView On(GameObject on, ItemType type, Transform aim)
    {
        var view = on.AddComponent<ItemUtilityView>();
        view.SetType(type);
        view._aimTransform = aim;
        return view;
    }

    public Vector3 AimPosition => _aimTransform.Position;
}
