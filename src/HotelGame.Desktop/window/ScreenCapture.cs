using Raylib_cs;

namespace HotelGame.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG, at the exact path given.</summary>
public static class ScreenCapture
{
    /// <summary>Call before the frame ends: pending draws are flushed, then the back buffer is read.</summary>
    public static bool Save(string path, out string? error)
    {
        error = null;
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot make the folder for the screenshot \"{full}\": {e.Message}";
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved) error = $"could not write the screenshot \"{full}\"";
        return saved;
    }
}
