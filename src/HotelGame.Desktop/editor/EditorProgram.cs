using Game.Editor;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Window;
using Platform;

namespace HotelGame.Desktop.Editor;

/// <summary>Opens the window on the hotel editor (<c>--editor [FILE]</c>): a new hotel, or the level file given.</summary>
public static class EditorProgram
{
    public const string NewHotelName = "My hotel";

    public static int Run(GameOptions options)
    {
        if (options.Headless)
        {
            Console.Error.WriteLine("HotelGame: --editor needs the window; it cannot be used with --headless");
            return 2;
        }
        HotelDraft draft;
        string data;
        try
        {
            // The hotel first: one that cannot be opened leaves the data folder as it was.
            draft = Open(options.EditorPath, PieceTemplates.Shipped());
            data = DataDirectory.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"HotelGame: the hotel {options.EditorPath} cannot be opened: {e.Message}");
            return 2;
        }
        using var runtime = new Runtime().MakeCurrent();
        runtime.Application.TargetFrameRate = 60;
        runtime.Scenes.Add(new SceneDefinition(EditorScene.Name, EditorScene.Build));
        var scene = runtime.Scenes.LoadNow(0);
        runtime.Scenes.ActiveScene = scene;
        using var session = new EditorSession(draft, data);
        var host = new WindowHost(WindowSettings.From(options));
        host.AddLayer(new EditorLayer(session, EditorScene.Find(scene)), underUi: true);
        return host.Run(runtime);
    }

    /// <summary>The level file to edit; a path with nothing there starts a new hotel under its name.</summary>
    private static HotelDraft Open(string? path, PieceTemplates templates)
    {
        if (string.IsNullOrEmpty(path)) return HotelDraft.New(NewHotelName, templates);
        if (!File.Exists(path) && !Directory.Exists(path)) return HotelDraft.New(Path.GetFileNameWithoutExtension(path), templates);
        return HotelDraft.Open(RegularFile.ReadText(path), templates);
    }
}
