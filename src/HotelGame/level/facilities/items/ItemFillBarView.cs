using System.Numerics;
using Platform;

/// <summary>A spot with a fill bar over it that shows the work left and turns toward the camera.</summary>
public class ItemFillBarView : ItemView
{
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private FillBarView _fillBar = null!;
    private bool _turnAtOnce = true;

    public FillBarView FillBar => _fillBar;

    /// <summary>A spot of <paramref name="type"/> that shows its work on <paramref name="fillBar"/>: a reception desk.</summary>
    public static ItemFillBarView On(GameObject on, ItemType type, FillBarView fillBar)
    {
        var view = on.AddComponent<ItemFillBarView>();
        view.SetFillBar(type, fillBar);
        return view;
    }

    protected void SetFillBar(ItemType type, FillBarView fillBar)
    {
        SetType(type);
        _fillBar = fillBar;
    }

    protected override void OnModelChanged(ItemModel model)
    {
        var working = model.Duration > 0f;
        _fillBar.Holder.SetActive(working);
        _fillBar.Marker.SetActive(working);
        _fillBar.FillAmount = model.DurationNominal > 0f ? model.Duration / model.DurationNominal : 0f;
    }

    protected override void Update()
    {
        // Most bars are hidden most of the time; a hidden one need not turn, and turns straight to the camera when
        // it shows again.
        if (!_fillBar.Holder.ActiveSelf)
        {
            _turnAtOnce = true;
            return;
        }
        var camera = Camera.Main;
        if (camera == null) return;
        var bar = _fillBar.Transform;
        var toCamera = camera.Transform.Position - bar.Position;
        if (toCamera.LengthSquared() < 1e-6f) return;
        var look = Euler.LookRotation(toCamera);
        look.X = 0f;
        var goal = Quaternion.Normalize(look) * HalfTurn;
        bar.Rotation = _turnAtOnce ? goal : Quaternion.Slerp(bar.Rotation, goal, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        _turnAtOnce = false;
    }
}
