using System.Numerics;

namespace Platform;

/// <summary>
/// The first gamepad as the host reports it before each frame: which buttons are held (<see cref="Press"/>,
/// <see cref="Release"/>) and where the left stick stands. A button pressed between two frames reads as down during
/// the next frame only. The stick here is what moves the focus on screens; the host steers the player through
/// <see cref="SteeringAxis"/>.
/// </summary>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    // Twentieths are finer than a thumb can hold and keep a resting stick's jitter out of recordings.
    private const float StickStep = 0.05f;

    private readonly HeldButtons _buttons;

    internal GamepadState(FrameClock clock) => _buttons = new HeldButtons(clock, ButtonCount);

    internal Replay.IInputTap? Tap { get; set; }

    /// <summary>Button presses so far.</summary>
    public long Presses { get; private set; }

    /// <summary>The left stick, X right-positive, Y up-positive, in twentieths.</summary>
    public Vector2 LeftStick { get; private set; }

    public void Press(PadButton button)
    {
        if (!_buttons.Press(Index(button))) return;
        Presses++;
        Tap?.PadPressed(button);
    }

    public void Release(PadButton button)
    {
        if (!_buttons.Release(Index(button))) return;
        Tap?.PadReleased(button);
    }

    /// <summary>Lets go of every button and the stick (the pad was unplugged or the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (var i = 1; i < ButtonCount; i++)
            if (_buttons.Held(i)) Release((PadButton)i);
        MoveStick(0f, 0f);
    }

    /// <summary>Puts the left stick at (<paramref name="x"/>, <paramref name="y"/>), each cut to -1..1.</summary>
    public void MoveStick(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) throw new ArgumentException($"stick ({x}, {y}) is not a position");
        var value = new Vector2(Quantise(x), Quantise(y));
        if (value == LeftStick) return;
        LeftStick = value;
        Tap?.PadStickMoved(value.X, value.Y);
    }

    public bool GetButton(PadButton button) => _buttons.Held(Index(button));

    /// <summary>True during the frame after the button went down.</summary>
    public bool GetButtonDown(PadButton button) => _buttons.Down(Index(button));

    public bool GetButtonUp(PadButton button) => _buttons.Up(Index(button));

    private static float Quantise(float v) => MathF.Round(Math.Clamp(v, -1f, 1f) / StickStep) * StickStep;

    private static int Index(PadButton button)
    {
        if (button == PadButton.None || (uint)button >= (uint)ButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), button, "not a gamepad button");
        return (int)button;
    }
}
