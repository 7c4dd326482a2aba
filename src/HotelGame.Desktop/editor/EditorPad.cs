using System.Numerics;
using HotelGame.Desktop.Input;
using Platform;
using Platform.UI;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// The first gamepad as the editor reads it each frame: the buttons pressed since the last frame, and a way to step
/// (the D-pad, or the left stick held over, once and then again and again after a pause, as the game's focus does).
/// </summary>
public sealed class EditorPad
{
    private const int Pad = 0;
    private const float StickOn = 0.5f;

    private readonly bool[] _pressed = new bool[GamepadFeed.Map.Length];
    private readonly StickRepeat _repeat = new();

    /// <summary>The way to step this frame (Y up), or zero.</summary>
    public Vector2 Step { get; private set; }

    /// <summary>Whether any button was pressed or the pad stepped this frame.</summary>
    public bool Used { get; private set; }

    public bool Pressed(PadButton button)
    {
        for (var i = 0; i < GamepadFeed.Map.Length; i++)
            if (GamepadFeed.Map[i].Button == button) return _pressed[i];
        return false;
    }

    /// <summary>The left stick as it stands, for panning the view (Y up).</summary>
    public Vector2 Stick { get; private set; }

    public void Read(double now)
    {
        var available = Raylib.IsWindowFocused() && Raylib.IsGamepadAvailable(Pad);
        Used = false;
        for (var i = 0; i < _pressed.Length; i++)
        {
            _pressed[i] = available && Raylib.IsGamepadButtonPressed(Pad, GamepadFeed.Map[i].Device);
            Used |= _pressed[i];
        }
        Stick = available ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero;
        var dpad = new Vector2((Pressed(PadButton.DPadRight) ? 1 : 0) - (Pressed(PadButton.DPadLeft) ? 1 : 0),
            (Pressed(PadButton.DPadUp) ? 1 : 0) - (Pressed(PadButton.DPadDown) ? 1 : 0));
        Step = dpad != Vector2.Zero ? StickRepeat.Dominant(dpad) : _repeat.Step(Stick, now);
        Used |= Step != Vector2.Zero || Stick.Length() >= StickOn;
    }
}
