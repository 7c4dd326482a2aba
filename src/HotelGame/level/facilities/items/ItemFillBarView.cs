using System.Numerics;
using Platform;

/// <summary>
/// A spot with a fill bar over it that turns toward the camera. The ring under it shows while work waits there; the
/// bar shows only while the work runs (a full bar at rest reads as nothing), and goes soon after the work stops.
/// </summary>
public class ItemFillBarView : ItemView
{
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Game seconds without progress after which the work counts as stopped.</summary>
    public const float IdleAfter = 0.25f;

    private FillBarView _fillBar = null!;
    private float _lastDuration = float.NegativeInfinity;
    private float _workedAt = float.NegativeInfinity;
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
        var waiting = model.Duration > 0f;
        if (waiting && model.Duration < _lastDuration) _workedAt = Time.GameTime;
        _lastDuration = model.Duration;
        _fillBar.Marker.SetActive(waiting);
        _fillBar.Holder.SetActive(waiting && IsWorking);
        _fillBar.FillAmount = model.DurationNominal > 0f ? model.Duration / model.DurationNominal : 0f;
    }

    /// <summary>Whether the work here made progress a moment ago.</summary>
    private bool IsWorking => Time.GameTime - _workedAt <= IdleAfter;

    protected override void Update()
    {
        if (_fillBar.Holder.ActiveSelf && !IsWorking) _fillBar.Holder.SetActive(false);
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
