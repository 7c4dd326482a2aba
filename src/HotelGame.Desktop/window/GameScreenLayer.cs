using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using Platform;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Connects the runtime to the window: keeps its screen at the window's size and dpi, reports the keyboard, measures
/// UI text with the real font, feeds the left mouse button as pointer 0, the gamepad's buttons and stick, and the steering keys and stick to the steering axis (not while a screen covers the game and takes them for its focus), and
/// draws the UI's draw list.
/// </summary>
public sealed class GameScreenLayer : IScreenLayer, IDisposable
{
    private bool _keysSteer;
    private readonly Runtime _runtime;
    private readonly UiDrawListRenderer _renderer;

    public GameScreenLayer(Runtime runtime, UiPainter painter)
    {
        _runtime = runtime;
        _renderer = new UiDrawListRenderer(painter);
        runtime.Ui.TextMeasurer = new FontTextMeasurer(painter.Regular, painter.Bold);
    }

    private bool _mouseHolds;

    public void Feed(DeviceInput input)
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        var ui = _runtime.Ui;
        var dpi = 96f * Raylib_cs.Raylib.GetWindowScaleDPI().X;
        if (ui.Screen.Width != width || ui.Screen.Height != height || ui.Screen.Dpi != dpi) _runtime.Display.SetSize(width, height, dpi > 0f ? dpi : 96f);
        KeyboardFeed.Feed(_runtime.Keys, input.Presses);
        GamepadFeed.Feed(_runtime.Gamepad);
        var pointers = ui.Pointers;
        var p = input.PointerPosition;
        if (_runtime.Ads.CoversScreen)
        {
            // An ad or the consent form is on top: the game behind it gets nothing, and a held stick lets go.
            if (pointers.IsPointerDown(0)) pointers.PointerUp(0, p.X, p.Y);
            _runtime.Steering.Release();
            _mouseHolds = false;
            _keysSteer = false;
            return;
        }
        if (input.PointerPressed)
        {
            pointers.PointerDown(0, p.X, p.Y);
            _mouseHolds = true;
        }
        else if (input.PointerDown && input.PointerMoved) pointers.PointerMove(0, p.X, p.Y);
        // Only a press the mouse made is ended here: the autoplay bot taps with the same pointer.
        if (_mouseHolds && (input.PointerReleased || !input.PointerDown))
        {
            if (pointers.IsPointerDown(0)) pointers.PointerUp(0, p.X, p.Y);
            _mouseHolds = false;
        }
        // A mouse over a button with no button held shows the button's hover feedback.
        if (!input.PointerDown && (input.PointerMoved || input.PointerReleased)) pointers.Hover(p.X, p.Y);
        if (input.Wheel != 0f) pointers.Scroll(p.X, p.Y, input.Wheel);
        // A screen over the game takes the arrows and the stick for its focus; the player stands meanwhile.
        var steers = input.StickTouched && !ui.Focus.IsActive;
        // Let go only of a hold of our own: releasing every frame would cut off the bot, the other feeder.
        if (steers) _runtime.Steering.Hold(input.Horizontal, input.Vertical);
        else if (_keysSteer) _runtime.Steering.Release();
        _keysSteer = steers;
    }

    public void Draw(UiPainter painter, in ViewProjection view, int width, int height) => _renderer.Draw(_runtime.Ui.DrawList);

    /// <inheritdoc cref="UiDrawListRenderer.WarmUp"/>
    public void WarmUp() => _renderer.WarmUp();

    public void Dispose() => _renderer.Dispose();
}
