using System.Threading;
using Platform;

namespace HotelGame.Tests.World;

/// <summary>The game's services start once a check of the data folder on a worker thread is back.</summary>
internal static class ServicesStart
{
    /// <summary>
    /// Steps frames until the services have started (30 s at the most). A busy machine can hold the check up for
    /// longer than a test's frames take, and the start sets the remote switches' defaults afresh.
    /// </summary>
    public static void StepUntilStarted(Runtime runtime)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (ServicesInitializer.instance is not { Started: true } && DateTime.UtcNow < deadline)
        {
            runtime.Frames.Step(TestWorld.FrameDelta);
            Thread.Sleep(1);
        }
    }
}
