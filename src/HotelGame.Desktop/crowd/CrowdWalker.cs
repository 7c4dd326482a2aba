using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Crowd;

/// <summary>Walks its figure round a small circle about <see cref="Centre"/>, facing the way it goes.</summary>
public sealed class CrowdWalker : Component
{
    public const float Radius = 0.45f;

    /// <summary>Metres per second along the loop, slow enough that the walk cycle does not look like skating.</summary>
    public const float Speed = 1.1f;

    private float _angle = float.NaN;

    /// <summary>The loop's centre, in the crowd root's space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Where on the loop the walker starts, in radians.</summary>
    public float Phase { get; set; }

    public bool Clockwise { get; set; }

    protected override void Update()
    {
        if (float.IsNaN(_angle)) _angle = Phase;
        _angle += (Clockwise ? -1f : 1f) * Speed / Radius * Time.DeltaTime;
        if (_angle > MathF.Tau) _angle -= MathF.Tau;
        else if (_angle < 0f) _angle += MathF.Tau;
        Place();
    }

    /// <summary>Puts the figure at its point of the loop, turned along it.</summary>
    public void Place()
    {
        var angle = float.IsNaN(_angle) ? Phase : _angle;
        var (sin, cos) = MathF.SinCos(angle);
        Transform.LocalPosition = Centre + new Vector3(cos * Radius, 0f, sin * Radius);
        // The tangent of the loop; yaw 0 faces +Z and positive yaw turns towards +X.
        var direction = Clockwise ? new Vector2(sin, -cos) : new Vector2(-sin, cos);
        Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(direction.X, direction.Y) * (180f / MathF.PI), 0f);
    }
}
