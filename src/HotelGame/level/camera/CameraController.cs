using System.Numerics;
using Core;
using Platform;

namespace Game;

/// <summary>
/// The follow camera's rig: it trails its target, turns in 45° steps when told to, and zooms in on a facility for a
/// moment after it is bought, returning by itself to what it followed before the zoom (the player), however many
/// purchases came meanwhile; while it looks elsewhere it keeps the player on screen if both fit. The camera sits
/// below the rig; zooming only moves it along its local depth. Disabling it forgets a pending return, so nothing of
/// one hotel carries into the next.
/// </summary>
public sealed class CameraController : BehaviourComponent
{
    private const float _angleY = 45f;
    private const float _speedPosition = 5f;
    private const float _speedRotation = 3f;
    /// <summary>The share of its distance the camera comes nearer when it zooms in.</summary>
    private const float _zoomInShare = 5f / 13f;
    private const float _zoomDuration = 1f;
    private const float _duration = 2f;

    internal Camera _camera = null!;
    private Transform? _target;
    private Transform? _prevTarget;
    private int _sign;
    private bool _isAutoZoomOut;
    private float _timer;
    private float _zInitialPosition;
    private float _zoomFrom;
    private float _zoomTo;
    private float _zoomElapsed = -1f;

    public Camera Camera => _camera;

    /// <summary>What the rig follows now.</summary>
    public Transform? Target => _target;

    /// <summary>
    /// The figure kept on screen while the camera looks elsewhere, when both fit at the zoom it goes to: the player.
    /// </summary>
    public Transform? KeepInView { get; set; }

    /// <summary>Whether a zoom move is under way.</summary>
    public bool IsZooming => _zoomElapsed >= 0f;

    protected override void Awake()
    {
        _zInitialPosition = _camera.Transform.LocalPosition.Z;
        _sign = 0;
    }

    protected override void OnEnable() => Transform.Position = Vector3.Zero;

    protected override void OnDisable()
    {
        _isAutoZoomOut = false;
        _timer = 0f;
        _prevTarget = null;
        _zoomElapsed = -1f;
        if (_camera != null) _camera.Transform.LocalPosition = _camera.Transform.LocalPosition with { Z = _zInitialPosition };
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_target != null && _target.GameObject.IsDestroyed) _target = null;
        if (_target != null)
            Transform.Position = Vector3.Lerp(Transform.Position, Goal(_target), Math.Clamp(dt * _speedPosition, 0f, 1f));

        var current = Transform.Rotation;
        // The goal's pitch and roll are read from the rotation's own x and z parts: zero while the rig only yaws.
        var goal = Euler.ToQuaternion(current.X, _sign * _angleY, current.Z);
        Transform.Rotation = Quaternion.Lerp(current, goal, Math.Clamp(dt * _speedRotation, 0f, 1f));

        if (_isAutoZoomOut)
        {
            _timer += dt;
            if (_timer >= _duration)
            {
                _timer = 0f;
                _isAutoZoomOut = false;
                if (_prevTarget != null && !_prevTarget.GameObject.IsDestroyed) _target = _prevTarget;
                _prevTarget = null;
                ZoomOut();
            }
        }
        StepZoom(dt);
    }

    /// <summary>
    /// Follows <paramref name="target"/>. While an automatic zoom waits to return, the place to return to stays
    /// what it was: a second purchase within two seconds must not make the camera come back to the first.
    /// </summary>
    public void SetTarget(Transform target)
    {
        if (!_isAutoZoomOut) _prevTarget = _target;
        _target = target;
    }

    /// <summary>Where the rig heads for while it follows <paramref name="target"/>.</summary>
    private Vector3 Goal(Transform target)
    {
        var subject = KeepInView;
        if (subject == null || subject == target || subject.GameObject.IsDestroyed) return target.Position;
        var camera = _camera.Transform;
        var zoomGoal = _zoomElapsed >= 0f ? _zoomTo : camera.LocalPosition.Z;
        var zoomShift = camera.Forward * (zoomGoal - camera.LocalPosition.Z);
        return CutAwayFraming.Goal(_camera, Transform.Position, zoomShift, target.Position, subject.Position);
    }

    public void ZoomIn(bool isAutoZoomOut)
    {
        StartZoom(_zInitialPosition * (1f - _zoomInShare));
        _isAutoZoomOut = isAutoZoomOut;
    }

    public void ZoomOut() => StartZoom(_zInitialPosition);

    public void SetSign(int sign) => _sign = sign;

    private void StartZoom(float depth)
    {
        _zoomFrom = _camera.Transform.LocalPosition.Z;
        _zoomTo = depth;
        _zoomElapsed = 0f;
    }

    private void StepZoom(float dt)
    {
        if (_zoomElapsed < 0f) return;
        _zoomElapsed += dt;
        var t = Math.Clamp(_zoomElapsed / _zoomDuration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        var camera = _camera.Transform;
        camera.LocalPosition = camera.LocalPosition with { Z = _zoomFrom + (_zoomTo - _zoomFrom) * eased };
        if (t >= 1f) _zoomElapsed = -1f;
    }
}
