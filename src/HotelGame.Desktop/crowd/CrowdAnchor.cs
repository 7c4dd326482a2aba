using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Crowd;

/// <summary>Keeps the crowd centred on the floor point the main camera looks at, so every walker stays in view.</summary>
public sealed class CrowdAnchor : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || camera.IsDestroyed || !camera.IsActiveAndEnabled) return;
        if (FloorPoint(camera.Transform.Position, camera.Transform.Forward, out var point)) Transform.Position = point;
    }

    /// <summary>Where a view from <paramref name="eye"/> along <paramref name="forward"/> meets the floor (y = 0).</summary>
    public static bool FloorPoint(Vector3 eye, Vector3 forward, out Vector3 point)
    {
        point = default;
        if (forward.Y > -1e-3f) return false;
        var distance = -eye.Y / forward.Y;
        point = eye + forward * distance;
        point.Y = 0f;
        return true;
    }
}
