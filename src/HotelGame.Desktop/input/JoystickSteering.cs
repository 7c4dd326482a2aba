using System.Numerics;
using Game;
using Platform;
using Platform.UI;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Steers the on-screen joystick from the keys or a gamepad by playing the drag a finger would make: it goes down
/// at a resting point, moves by the deflection times the stick's radius, and lifts when the keys are let go. So
/// the joystick reports <c>IsTouched</c>, <c>Horizontal</c> and <c>Vertical</c> exactly as it does for a drag.
/// </summary>
public sealed class JoystickSteering
{
    private const float Radius = 55f;
    private const double SearchEverySeconds = 1.0;

    private Joystick? _joystick;
    private double _nextSearch;
    private bool _steering;

    public void Apply(Runtime runtime, DeviceInput input, int width, int height)
    {
        var joystick = Find(runtime);
        if (joystick == null) return;
        var wanted = input.StickTouched && !input.PointerDown && joystick.IsActiveAndEnabled;
        if (!wanted)
        {
            if (_steering) joystick.PointerUp();
            _steering = false;
            return;
        }
        // Screen pixels with Y up, as the joystick reads pointer positions.
        var centre = new Vector2(width * 0.2f, height * 0.25f);
        var scale = joystick.GetComponent<RectTransform>()?.ScreenScale.X ?? 1f;
        var target = centre + new Vector2(input.Horizontal, input.Vertical) * Radius * (scale > 0f ? scale : 1f);
        if (!_steering)
        {
            // The first move is needed for the stick to take the press, as with a finger that starts moving.
            joystick.PointerDown(0, centre, true);
            _steering = true;
        }
        joystick.Drag(0, target, true);
    }

    private Joystick? Find(Runtime runtime)
    {
        if (_joystick != null && !_joystick.IsDestroyed) return _joystick;
        _joystick = null;
        if (runtime.Clock.UnscaledTime < _nextSearch) return null;
        _nextSearch = runtime.Clock.UnscaledTime + SearchEverySeconds;
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.LoadedCount && _joystick == null; s++)
        {
            var scene = scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount && _joystick == null; r++)
                _joystick = scene.GetRoot(r).GetComponentInChildren<Joystick>(includeInactive: true);
        }
        return _joystick;
    }
}
