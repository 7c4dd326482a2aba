using System.Numerics;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Turns the movement keys and a gamepad's left stick into joystick values, as a drag on the on-screen stick would
/// give them: touched while steering, horizontal right-positive, vertical up-positive, never longer than 1.
/// </summary>
public static class StickInput
{
    public const float DeadZone = 0.2f;

    /// <param name="pad">The left stick as the gamepad reports it (down is positive Y).</param>
    public static (bool Touched, float Horizontal, float Vertical) Combine(bool left, bool right, bool up, bool down, Vector2 pad)
    {
        var stick = new Vector2(pad.X, -pad.Y);
        var length = stick.Length();
        if (length > DeadZone)
        {
            var scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
            stick *= scaled / length;
            return (true, stick.X, stick.Y);
        }
        var keys = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        if (keys == Vector2.Zero) return (false, 0f, 0f);
        keys = Vector2.Normalize(keys);
        return (true, keys.X, keys.Y);
    }
}
