/*
 * Refuses a headless start with exit code 2; otherwise loads the showroom scene into a fresh
 * runtime, lays the camera layer under the UI and returns the result of the window's loop.
 */
using HotelGame.Desktop.Audio;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Window;
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>Opens the window on the showroom instead of the game.</summary>
public static class ShowroomProgram
{
    public static int Run(GameOptions options)
    {
        if (options.Headless)
        {
            Console.Error.WriteLine("HotelGame: --showroom needs the window; it cannot be used with --headless");
            return 2;
        }
        using var runtime = new Runtime().MakeCurrent();
        runtime.Application.TargetFrameRate = 60;
        runtime.Scenes.Add(ShowroomScene.Definition);
        var scene = runtime.Scenes.LoadNow(0);
        runtime.Scenes.ActiveScene = scene;
        // Root 0 is the showroom because its Build creates it before the hotels; the name must
        // match the one AddCamera gives.
        var rig = scene.GetRoot(0).Transform.Find("Camera rig")!;
        var host = new WindowHost(WindowSettings.From(options));
        host.AddLayer(new ShowroomLayer(rig, rig.Find("Arm/Camera")!), underUi: true);
        return host.Run(runtime, h => h.Sound?.PlayMusic(Audio.ClipNames.Music, 0.35f));
    }
}
