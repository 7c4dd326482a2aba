using System.Numerics;

namespace Platform;

/// <summary>
/// A perspective camera; its view comes from its object's transform (looking along forward, +Y up, +X to the
/// right). Screen points are in pixels of the runtime's screen from the bottom-left, Y up, as the UI places them.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 200f;

    public Color32 Background { get; set; } = Color32.FromHex("#BFD8E8");

    /// <summary>
    /// Screens narrower than this width over height pull the camera back along its view until they show as much
    /// ground across as this aspect does; 0 leaves the camera where its transform puts it.
    /// </summary>
    public float KeptAspect { get; set; }

    /// <summary>Where the camera sees from on its own screen: its position, pulled back on narrow screens.</summary>
    public Vector3 ViewPosition => ViewPositionFor(Aspect);

    /// <summary>The camera the renderer draws with: the most recently enabled one.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.MainCamera;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>Where the camera sees from on a screen of the given width over height.</summary>
    public Vector3 ViewPositionFor(float aspect)
    {
        var position = Transform.Position;
        if (KeptAspect <= 0f || !(aspect > 0f) || aspect >= KeptAspect) return position;
        var forward = Transform.Forward;
        // The width kept is the one at the ground under the middle of the view; a camera looking level keeps it
        // 10 m ahead.
        var focus = forward.Y < -0.05f ? position.Y / -forward.Y : 10f;
        return position - forward * (focus * (KeptAspect / aspect - 1f));
    }

    /// <summary>
    /// The screen point of <paramref name="world"/>: x and y in pixels from the bottom-left, z its depth along the
    /// view in metres (negative behind the camera, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - ViewPosition, Quaternion.Inverse(Transform.Rotation));
        var size = ScreenSize;
        if (MathF.Abs(view.Z) < 1e-6f) return new Vector3(size.X / 2f, size.Y / 2f, view.Z);
        var tanHalf = TanHalfFov;
        var ndcX = view.X / (view.Z * tanHalf * Aspect);
        var ndcY = view.Y / (view.Z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (ndcY + 1f) * 0.5f * size.Y, view.Z);
    }

    /// <summary>The world point at depth <c>z</c> in front of the camera under screen pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = ViewDirection(screen.X, screen.Y);
        return ViewPosition + Vector3.Transform(direction * screen.Z, Transform.Rotation);
    }

    /// <summary>The ray from the camera through screen pixel (x, y), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = ViewDirection(screen.X, screen.Y);
        var rotation = Transform.Rotation;
        var origin = ViewPosition + Vector3.Transform(direction * NearClip, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(direction, rotation)));
    }

    /// <summary>The ray through a screen point, ignoring its depth.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    private Vector2 ScreenSize
    {
        get
        {
            var display = GameObject.Runtime.Display;
            return new Vector2(display.Width, display.Height);
        }
    }

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);

    /// <summary>In view space, the direction through a pixel scaled to depth 1.</summary>
    private Vector3 ViewDirection(float x, float y)
    {
        var size = ScreenSize;
        var tanHalf = TanHalfFov;
        var ndcX = x / size.X * 2f - 1f;
        var ndcY = y / size.Y * 2f - 1f;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    protected internal override void OnEnable() => GameObject.Runtime.MainCamera = this;

    protected internal override void OnDisable()
    {
        if (GameObject.Runtime.MainCamera == this) GameObject.Runtime.MainCamera = null;
    }
}
