using Game.Editor;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Window;
using Platform;

namespace HotelGame.Desktop.Editor;

/// <summary>Opens the window on the hotel editor (<c>--editor [FILE]</c>): a new hotel, or the level file given.</summary>
public static class EditorProgram
{
    public const string NewHotelName = "My hotel";

    /// <param name="back">Where Close goes (the menu the editor was opened from); null ends the program.</param>
    /// <param name="next">The run the editor asked for on its way out: a test play, or <paramref name="back"/>.</param>
    public static int Run(GameOptions options, NextRun? back, out NextRun? next)
    {
        next = null;
        if (options.Headless)
        {
            Console.Error.WriteLine("HotelGame: --editor needs the window; it cannot be used with --headless");
            return 2;
        }
        HotelDraft draft;
        string data;
        string? text;
        try
        {
            // The hotel's file first: one that cannot be opened leaves the data folder as it was.
            text = ReadLevel(options.EditorPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"HotelGame: the hotel {options.EditorPath} cannot be opened: {e.Message}");
            return 2;
        }
        DataFolderLock folderLock;
        try
        {
            data = DataDirectory.Resolve(options.DataDir);
            // The editor writes the players' hotels into the data folder: a game or a second editor on it would
            // read a hotel while it is written, or save over it.
            folderLock = DataFolderLock.Take(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine("HotelGame: " + e.Message);
            return 2;
        }
        using var heldLock = folderLock;
        draft = Open(options.EditorPath, text, PieceTemplates.Shipped(), new HotelFiles(data));
        using var runtime = new Runtime().MakeCurrent();
        runtime.Application.TargetFrameRate = 60;
        runtime.Application.DataPath = data;
        runtime.Scenes.Add(new SceneDefinition(EditorScene.Name, EditorScene.Build));
        var scene = runtime.Scenes.LoadNow(0);
        runtime.Scenes.ActiveScene = scene;
        NextRun.LeaveTo(runtime, back);
        using var session = new EditorSession(draft, data, options.EditorPath);
        var host = new WindowHost(WindowSettings.From(options));
        host.AddLayer(new EditorLayer(session, EditorScene.Find(scene)), underUi: true);
        var code = host.Run(runtime);
        next = NextRun.Of(runtime);
        return code;
    }

    /// <summary>The text of the level file to edit, checked to hold a level; null for a new hotel (no path, or nothing there).</summary>
    private static string? ReadLevel(string? path)
    {
        if (string.IsNullOrEmpty(path) || (!File.Exists(path) && !Directory.Exists(path))) return null;
        var text = RegularFile.ReadText(path);
        HotelDraft.Read(text);
        return text;
    }

    /// <summary>The hotel to edit: the file's, or a new one under the path's name.</summary>
    private static HotelDraft Open(string? path, string? text, PieceTemplates templates, HotelFiles files)
    {
        // A new hotel never takes the name of a saved one, which its first save would write over.
        if (string.IsNullOrEmpty(path)) return HotelDraft.New(files.FreeName(NewHotelName), templates);
        if (text == null) return HotelDraft.New(Path.GetFileNameWithoutExtension(path), templates);
        return HotelDraft.Open(text, templates, files.NameOf(path));
    }
}
