using System.Numerics;
using Game;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using HotelGame.Desktop.Window;
using Platform;
using Raylib_cs;
using Transform = Platform.Transform;

namespace HotelGame.Desktop.Showroom;

/// <summary>
/// The showroom's screen: names over the columns and rows of figures, and the camera moved by the steering keys
/// and zoomed by the wheel. The widgets are the game's own UI (<see cref="ShowroomWidgets"/>).
/// </summary>
public sealed class ShowroomLayer : IScreenLayer
{
    private const float PanSpeed = 8f;

    private readonly Transform _rig;
    private readonly Transform _camera;
    private readonly Camera? _lens;
    private float _zoom;

    public ShowroomLayer(Transform rig, Transform camera)
    {
        _rig = rig;
        _camera = camera;
        _lens = camera.GameObject.GetComponent<Camera>();
    }

    public void Feed(DeviceInput input)
    {
        var dt = MathF.Min(Raylib.GetFrameTime(), 0.1f);
        if (input.StickTouched) _rig.LocalPosition += new Vector3(input.Horizontal, 0, input.Vertical) * PanSpeed * dt;
        // The wheel moves as if through a 40° lens, a metre and a half a notch; the long lens stands back that much more.
        const float start = ShowroomScene.FramedDistance;
        _zoom = Math.Clamp(_zoom + input.Wheel * 1.5f, -8f, start * 0.8f);
        var depth = CameraRig.DistanceFor(start - _zoom);
        var direction = Vector3.Normalize(_camera.LocalPosition);
        _camera.LocalPosition = direction * depth;
        if (_lens != null) _lens.NearClip = depth * 0.2f;
    }

    public void Draw(UiPainter painter, in ViewProjection view, int width, int height)
    {
        var s = painter.Scale;
        // Odd columns are labelled 0.6 further forward, so that long neighbouring names do not run
        // into each other.
        for (var c = 0; c < ShowroomScene.Columns.Length; c++)
            Label(painter, view, width, height, ShowroomScene.FigureSpot(c, 0) + new Vector3(0, 0, c % 2 == 0 ? -1.0f : -1.6f),
                ShowroomScene.Columns[c].Label, 17f * s);
        for (var r = 0; r < ShowroomLooks.All.Length; r++)
            Label(painter, view, width, height, ShowroomScene.FigureSpot(0, r) + new Vector3(-1.7f, 0, 0), ShowroomLooks.All[r].Name, 17f * s);
    }

    private static void Label(UiPainter painter, in ViewProjection view, int width, int height, Vector3 world, string text, float size)
    {
        // A spot that cannot be projected gets no label at all.
        if (!view.ToScreen(world, width, height, out var at)) return;
        var m = painter.Bold.Measure(text, size);
        painter.Bold.DrawOutlined(text, at - m * 0.5f, size, Palette.White, Palette.Outline);
    }
}
