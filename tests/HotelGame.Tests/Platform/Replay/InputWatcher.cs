using Platform;
using Platform.UI;

namespace HotelGame.Tests.Platform.Replay;

/// <summary>
/// Writes down, each frame, what the game could read of its input: the clock, the keys and pad buttons going down and up, the
/// pad's stick, the steering axis, the screen, and every pointer event that reaches it as the pointer router's fallback.
/// </summary>
internal sealed class InputWatcher : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    private static readonly Key[] Watched = { Key.A, Key.Space, Key.Escape, Key.F3 };
    private static readonly PadButton[] WatchedButtons = { PadButton.A, PadButton.DPadDown };

    public List<string> Seen { get; } = new();

    public static InputWatcher On(Runtime runtime)
    {
        var watcher = new GameObject("Watcher").AddComponent<InputWatcher>();
        runtime.Ui.Pointers.Fallback = watcher.GameObject;
        return watcher;
    }

    protected internal override void Update()
    {
        var runtime = Runtime.Current;
        var line = $"{runtime.Clock.FrameCount} t={runtime.Clock.UnscaledTime:0.0000} screen={runtime.Display.Width}x{runtime.Display.Height}@{runtime.Display.Dpi}";
        foreach (var key in Watched)
        {
            if (Input.GetKeyDown(key)) line += $" {key}-down";
            if (Input.GetKeyUp(key)) line += $" {key}-up";
            if (Input.GetKey(key)) line += $" {key}-held";
        }
        foreach (var button in WatchedButtons)
        {
            if (runtime.Gamepad.GetButtonDown(button)) line += $" pad {button}-down";
            if (runtime.Gamepad.GetButtonUp(button)) line += $" pad {button}-up";
        }
        if (runtime.Gamepad.LeftStick != System.Numerics.Vector2.Zero) line += $" stick={runtime.Gamepad.LeftStick.X:0.00},{runtime.Gamepad.LeftStick.Y:0.00}";
        var steering = runtime.Steering;
        if (steering.IsHeld) line += $" steer={steering.Value.X:0.000},{steering.Value.Y:0.000}";
        Seen.Add(line);
    }

    public void OnPointerDown(PointerEventData e) => Write("down", e);

    public void OnPointerUp(PointerEventData e) => Write("up", e);

    public void OnDrag(PointerEventData e) => Write("drag", e);

    public void OnPointerClick(PointerEventData e) => Write("click", e);

    private void Write(string kind, PointerEventData e) => Seen.Add($"{kind} {e.PointerId} {e.Position.X:0.0},{e.Position.Y:0.0}");
}
