using System.Numerics;
using Platform;

/// <summary>A toilet cabin: where a delivered roll arrives and where the guest stands inside.</summary>
public sealed class ItemAimView : ItemReusableView
{
    private Transform _aimTransform = null!;
    private Transform _customerPosition = null!;

    /// <summary>A cabin: its fill bar, its two door looks, where a roll arrives and where the guest sits.</summary>
    public static ItemAimView On(GameObject on, ItemType type, FillBarView fillBar, ConstructionItemView available,
        ConstructionItemView used, Transform aim, Transform customerPosition)
    {
        var view = on.AddComponent<ItemAimView>();
        view.SetLooks(type, fillBar, available, used);
        view._aimTransform = aim;
        view._customerPosition = customerPosition;
        return view;
    }

    public Vector3 AimPosition => _aimTransform.Position;

    public Vector3 CustomerPosition => _customerPosition.Position;
}
