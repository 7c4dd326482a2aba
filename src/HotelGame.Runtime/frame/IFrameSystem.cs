namespace Platform;

/// <summary>A runtime service the frame driver steps once per phase it is registered for.</summary>
public interface IFrameSystem
{
    void Step(FrameClock clock);
}
