namespace HotelGame.Desktop.Render;

/// <summary>
/// Hands the GL commands given so far to the driver without waiting for them. Software GL only starts shading a
/// frame's pixels when it is flushed, on its own threads: flushing after the static geometry lets those threads
/// shade while the main thread is still setting up the figures, and flushing after the edge filter lets them shade
/// it while the interface is submitted, instead of everything waiting for the end of the frame. A flush costs the
/// main thread a little (some 0.15 ms here), so there are no more of them than that. Raylib has no call for it, so
/// it is looked up in the system's GL library; where there is none, flushing does nothing.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    public static void Now()
    {
        if (Flush != null) Flush();
    }
}
