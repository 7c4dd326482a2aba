using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A stick held over to one side as steps of the focus: once, then again and again after a pause, as a key held
/// down in a text field does. Diagonals go the way they lean most.
/// </summary>
public sealed class StickRepeat
{
    private const float StickOn = 0.5f;
    private const float StickOff = 0.35f;
    internal const float RepeatAfter = 0.45f;
    internal const float RepeatEvery = 0.18f;

    private Vector2 _way;
    private double _nextRepeat;

    /// <summary>True while the stick is held over to one side (its repeat is running).</summary>
    public bool Held => _way != Vector2.Zero;

    /// <summary>The step this frame (Y up) for the stick at <paramref name="stick"/>, or zero.</summary>
    public Vector2 Step(Vector2 stick, double now)
    {
        var way = Over(stick, _way);
        if (way == Vector2.Zero)
        {
            _way = Vector2.Zero;
            return Vector2.Zero;
        }
        if (way != _way)
        {
            _way = way;
            _nextRepeat = now + RepeatAfter;
            return way;
        }
        if (now < _nextRepeat) return Vector2.Zero;
        _nextRepeat = now + RepeatEvery;
        return way;
    }

    /// <summary>
    /// The way the stick is over to (zero when at rest): past a threshold, and back only below a lower one, so a
    /// stick near the edge does not flicker; <paramref name="was"/> is the way it was over to last.
    /// </summary>
    internal static Vector2 Over(Vector2 stick, Vector2 was)
    {
        var length = stick.Length();
        return length < StickOff || (was == Vector2.Zero && length < StickOn) ? Vector2.Zero : Dominant(stick);
    }

    // Screens are rows and columns: a diagonal goes the way it leans most.
    public static Vector2 Dominant(Vector2 v) =>
        MathF.Abs(v.X) >= MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0f) : new Vector2(0f, MathF.Sign(v.Y));
}
