using System.Numerics;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using HotelGame.Desktop.Window;
using Platform;
using Raylib_cs;
using Transform = Platform.Transform;

namespace HotelGame.Desktop.Showroom;

/// <summary>
/// The showroom's screen: names over the columns and rows of figures, a panel with every interface piece, and the
/// camera moved by the steering keys and zoomed by the wheel.
/// </summary>
public sealed class ShowroomLayer : IScreenLayer
{
    private const float PanSpeed = 8f;

    private readonly Transform _rig;
    private readonly Transform _camera;
    private readonly float _startDepth;
    private float _zoom;
    private bool _buttonHeld;

    public ShowroomLayer(Transform rig, Transform camera)
    {
        _rig = rig;
        _camera = camera;
        _startDepth = camera.LocalPosition.Length();
    }

    public void Feed(DeviceInput input)
    {
        var dt = MathF.Min(Raylib.GetFrameTime(), 0.1f);
        if (input.StickTouched) _rig.LocalPosition += new Vector3(input.Horizontal, 0, input.Vertical) * PanSpeed * dt;
        _zoom = Math.Clamp(_zoom + input.Wheel * 1.5f, -8f, _startDepth * 0.8f);
        var direction = Vector3.Normalize(_camera.LocalPosition);
        _camera.LocalPosition = direction * (_startDepth - _zoom);
        _buttonHeld = input.PointerDown;
    }

    public void Draw(UiPainter painter, in ViewProjection view, int width, int height)
    {
        var s = painter.Scale;
        for (var c = 0; c < ShowroomScene.Columns.Length; c++)
            Label(painter, view, width, height, ShowroomScene.FigureSpot(c, 0) + new Vector3(0, 0, c % 2 == 0 ? -1.0f : -1.6f),
                ShowroomScene.Columns[c].Label, 17f * s);
        for (var r = 0; r < ShowroomLooks.All.Length; r++)
            Label(painter, view, width, height, ShowroomScene.FigureSpot(0, r) + new Vector3(-1.7f, 0, 0), ShowroomLooks.All[r].Name, 17f * s);
        TopBar(painter, width);
        WidgetPanel(painter, width, height);
    }

    private static void Label(UiPainter painter, in ViewProjection view, int width, int height, Vector3 world, string text, float size)
    {
        if (!view.ToScreen(world, width, height, out var at)) return;
        var m = painter.Bold.Measure(text, size);
        painter.Bold.DrawOutlined(text, at - m * 0.5f, size, Palette.White, Palette.Outline);
    }

    private static void TopBar(UiPainter painter, int width)
    {
        var s = painter.Scale;
        var bar = new Rectangle(width * 0.5f - 300 * s, 14 * s, 600 * s, 64 * s);
        painter.Panel(bar, Palette.Panel, 20f);
        painter.PriceLabel(new Vector2(bar.X + 22 * s, bar.Y + 14 * s), "", "12.5K", 34 * s, Palette.Text);
        painter.RoundBadge(new Vector2(bar.X + 260 * s, bar.Y + 32 * s), 26 * s, "3", Palette.Teal);
        painter.FillBar(new Rectangle(bar.X + 300 * s, bar.Y + 20 * s, 270 * s, 24 * s), 0.62f, Palette.Cash);
    }

    private void WidgetPanel(UiPainter painter, int width, int height)
    {
        var s = painter.Scale;
        var panel = new Rectangle(width - 272 * s, height - 322 * s, 258 * s, 308 * s);
        painter.Panel(panel, Palette.Panel, 18f);
        var x = panel.X + 20 * s;
        var y = panel.Y + 16 * s;
        painter.Bold.Draw("Widgets", new Vector2(x, y), 40 * s, Palette.Text);
        y += 52 * s;
        painter.Regular.Draw("Body text, café ✓", new Vector2(x, y), 22 * s, Palette.Text);
        y += 34 * s;
        painter.PriceLabel(new Vector2(x, y), "Upgrade", "250", 24 * s, Palette.Text);
        y += 38 * s;
        painter.FillBar(new Rectangle(x, y, 150 * s, 22 * s), 0.4f, Palette.Cash);
        painter.RoundBadge(new Vector2(x + 200 * s, y + 11 * s), 20 * s, "7", Palette.Button);
        y += 40 * s;
        painter.Button(new Rectangle(x, y, 102 * s, 56 * s), "Buy", false, Palette.Cash, Palette.CashDark);
        painter.Button(new Rectangle(x + 116 * s, y, 102 * s, 56 * s), "Held", _buttonHeld, Palette.Button, Palette.ButtonDark);
        y += 70 * s;
        painter.Regular.DrawOutlined("On the scene", new Vector2(x, y), 22 * s, Palette.White, Palette.Outline);
    }
}
