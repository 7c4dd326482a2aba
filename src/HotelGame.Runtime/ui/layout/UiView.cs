using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A camera's view of one screen as of now: what projecting a world point needs, taken once so that every world
/// canvas seen through the camera in a frame does not walk the camera's transform again.
/// </summary>
internal readonly struct UiView
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toView;
    private readonly float _tanHalf;
    private readonly float _aspect;
    private readonly float _nearClip;
    private readonly Vector2 _screen;

    public UiView(Camera camera, Vector2 screenSize)
    {
        _screen = screenSize;
        _aspect = screenSize.X / screenSize.Y;
        // From where the camera sees on this screen: a narrow one pulls it back.
        _eye = camera.ViewPositionFor(_aspect);
        _toView = Quaternion.Inverse(camera.Transform.Rotation);
        _tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad);
        _nearClip = camera.NearClip;
    }

    /// <summary>As <see cref="UiProjection.WorldToScreen"/>, for this view.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 screenPoint, out float depth)
    {
        var view = Vector3.Transform(world - _eye, _toView);
        depth = view.Z;
        screenPoint = default;
        if (depth < _nearClip) return false;
        var ndcX = view.X / (depth * _tanHalf * _aspect);
        var ndcY = view.Y / (depth * _tanHalf);
        screenPoint = new Vector2((ndcX + 1f) * 0.5f * _screen.X, (ndcY + 1f) * 0.5f * _screen.Y);
        return true;
    }
}
