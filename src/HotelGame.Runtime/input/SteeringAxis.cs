using System.Numerics;

namespace Platform;

/// <summary>
/// The direction the player is steered in by something other than a finger on the screen: keys, a gamepad's stick,
/// a test or a bot. X is right-positive, Y up-positive (away from the camera), the length at most 1. The feeder
/// holds it each frame it steers and releases it when it stops; the on-screen stick reads it.
/// </summary>
public sealed class SteeringAxis
{
    /// <summary>True while a feeder holds a direction.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The held direction; after a release, the last one held.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Steers toward (<paramref name="x"/>, <paramref name="y"/>); a longer vector is cut to length 1.</summary>
    public void Hold(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
            throw new ArgumentException($"steering ({x}, {y}) is not a direction");
        var value = new Vector2(x, y);
        var length = value.Length();
        value = length > 1f ? value / length : value;
        if (IsHeld && value == Value) return;
        Value = value;
        IsHeld = true;
        Tap?.SteeringHeld(x, y);
    }

    /// <summary>Stops steering; <see cref="Value"/> keeps the last direction.</summary>
    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Tap?.SteeringReleased();
    }

    internal Replay.IInputTap? Tap { get; set; }
}
