using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render;

/// <summary>
/// View and projection of a camera, in System.Numerics row-vector form (transpose them before handing them to
/// raylib). The world is left-handed (looking along +Z, +X is to the right), while GL expects a camera that looks
/// down -Z; the view mirrors Z so that screen-right stays world-right. The mirror also flips the winding that
/// faces show on screen, which the mesh builder accounts for.
/// </summary>
public readonly struct ViewProjection
{
    public ViewProjection(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Normalize(rotation));
        View = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)))
            * Matrix4x4.CreateScale(1f, 1f, -1f);
        Projection = Perspective(fieldOfViewDegrees * Euler.Deg2Rad, MathF.Max(aspect, 1e-4f), near, far);
        ViewProjectionMatrix = View * Projection;
    }

    public Vector3 Position { get; }

    /// <summary>The direction the camera looks along.</summary>
    public Vector3 Forward { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjectionMatrix { get; }

    public static ViewProjection Of(Camera camera, float aspect) =>
        new(camera.ViewPositionFor(aspect), camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    /// <summary>Clip-space position of a world point (divide by W for normalised device coordinates).</summary>
    public Vector4 ToClip(Vector3 world) => Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);

    /// <summary>
    /// Screen pixel of a world point, from the top-left corner, and whether the point is in front of the camera.
    /// </summary>
    public bool ToScreen(Vector3 world, float width, float height, out Vector2 screen)
    {
        var clip = ToClip(world);
        if (clip.W <= 1e-5f)
        {
            screen = default;
            return false;
        }
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        screen = new Vector2((ndcX * 0.5f + 0.5f) * width, (0.5f - ndcY * 0.5f) * height);
        return true;
    }

    /// <summary>GL's perspective (depth -1..1), written for row vectors.</summary>
    private static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovY * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
