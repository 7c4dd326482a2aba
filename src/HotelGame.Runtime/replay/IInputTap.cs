namespace Platform.Replay;

/// <summary>
/// Hears every input the host hands the runtime (keys, gamepad buttons and stick, the steering axis, pointers, the screen size) and every
/// frame's delta, each after it was checked and only when it changes something, so a listener can keep the run
/// and feed it again later. See <see cref="Runtime.InputTap"/>.
/// </summary>
public interface IInputTap
{
    void KeyPressed(Key key);

    void KeyReleased(Key key);

    void PadPressed(PadButton button);

    void PadReleased(PadButton button);

    void PadStickMoved(float x, float y);

    void SteeringHeld(float x, float y);

    void SteeringReleased();

    void PointerDown(int pointerId, float windowX, float windowY);

    void PointerMoved(int pointerId, float windowX, float windowY);

    void PointerUp(int pointerId, float windowX, float windowY);

    void PointerHovered(float windowX, float windowY);

    void PointerScrolled(float windowX, float windowY, float steps);

    void PointersCancelled();

    void ScreenSized(int width, int height, float dpi);

    /// <summary>The player answered the ad network's consent form.</summary>
    void AdFormAnswered(bool consent);

    /// <summary>The player closed the full-screen ad (<paramref name="clicked"/> false) or tapped it (true).</summary>
    void AdTouched(bool clicked);

    void AdInspectorClosed();

    /// <summary>A frame of <paramref name="unscaledDelta"/> seconds is about to run.</summary>
    void FrameStarting(float unscaledDelta);
}
