/// <summary>
/// A spot that is used over and over: a bed (made or to clean) or a toilet cabin (stocked or out of paper), each
/// look in one variant per room look. A cabin's two looks hang on its door hinge, so they open with the door.
/// </summary>
public class ItemReusableView : ItemFillBarView
{
    private const float _closeDoorDelay = 2.0f;
    private const float _opneAngle = 110.0f;

    internal ConstructionItemView _available = null!;
    internal ConstructionItemView _used = null!;
    private float _closeDoorIn = -1f;

    public ConstructionItemView Available => _available;

    public ConstructionItemView Used => _used;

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
