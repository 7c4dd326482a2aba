/// <summary>
/// A spot that is used over and over: a bed (made or to clean) or a toilet cabin (stocked or out of paper), each
/// look in one variant per room look. A cabin's two looks hang on its door hinge, so they open with the door.
/// </summary>
public class ItemReusableView : ItemFillBarView
{
    private const float _closeDoorDelay = 2.0f;
    private const float _opneAngle = 110.0f;

    private ConstructionItemView _available = null!;
    private ConstructionItemView _used = null!;
    private float _closeDoorIn = -1f;

    public ConstructionItemView Available => _available;

    public ConstructionItemView Used => _used;

    /// <summary>A bed: a spot of <paramref name="type"/> with its fill bar and its two looks, made and to clean.</summary>
    public static ItemReusableView On(Platform.GameObject on, ItemType type, FillBarView fillBar,
        ConstructionItemView available, ConstructionItemView used)
    {
        var view = on.AddComponent<ItemReusableView>();
        view.SetLooks(type, fillBar, available, used);
        return view;
    }

    protected void SetLooks(ItemType type, FillBarView fillBar, ConstructionItemView available, ConstructionItemView used)
    {
        SetFillBar(type, fillBar);
        _available = available;
        _used = used;
    }

    public void SetVisual(bool isAvailable, int visualIndex)
    {
        if (isAvailable)
        {
            _available.MeshesVisibilityIndex(visualIndex);
            _used.HideAllMeshes();
        }
        else
        {
            _used.MeshesVisibilityIndex(visualIndex);
            _available.HideAllMeshes();
        }
    }

    public void OpenDoor()
    {
        _closeDoorIn = -1f;
        SetDoorAngle(_opneAngle);
    }

    public void CloseDoor()
    {
        _closeDoorIn = -1f;
        SetDoorAngle(0f);
    }

    /// <summary>Closes the door after two seconds of game time.</summary>
    public void CloseDoorWithDelay() => _closeDoorIn = _closeDoorDelay;

    protected override void Update()
    {
        base.Update();
        if (_closeDoorIn < 0f) return;
        _closeDoorIn -= Platform.Time.DeltaTime;
        if (_closeDoorIn <= 0f) CloseDoor();
    }

    private void SetDoorAngle(float yaw)
    {
        var angles = new System.Numerics.Vector3(0f, yaw, 0f);
        _available.Transform.LocalEulerAngles = angles;
        _used.Transform.LocalEulerAngles = angles;
    }
}
