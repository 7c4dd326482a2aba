using System.Globalization;

namespace Platform;

/// <summary>
/// The game's own files and folders in the data folder (analytics, the device identifier, recordings, crash
/// reports): a folder found where one of its files belongs, a pipe or a device in its place, or a file where one
/// of its folders belongs, is put aside under a free name with one warning, so the game makes its own anew.
/// </summary>
public static class ScratchEntry
{
    /// <summary>Makes room for the file <paramref name="path"/>; true when it may be written (false: it could not be put aside, warned).</summary>
    public static bool File(string path)
    {
        if (Directory.Exists(path)) return PutAside(path, "a folder where the game keeps a file", folder: true);
        if (System.IO.File.Exists(path) && !RegularFile.IsRegular(path)) return PutAside(path, "not a regular file (a pipe or a device)", folder: false);
        return true;
    }

    /// <summary>Makes the folder <paramref name="path"/>, putting aside a file in its place; false when it cannot be made (warned).</summary>
    public static bool Folder(string path)
    {
        if (System.IO.File.Exists(path) && !PutAside(path, "a file where the game keeps a folder", folder: false)) return false;
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning($"The folder {path} cannot be made: {OneLine.Of(e.Message)}");
            return false;
        }
    }

    /// <summary>Moves the file <paramref name="path"/> aside (it is <paramref name="what"/>); false when it cannot be moved (warned).</summary>
    public static bool PutAside(string path, string what) => PutAside(path, what, folder: false);

    private static bool PutAside(string path, string what, bool folder)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.aside-{stamp}";
        for (var n = 2; Directory.Exists(aside) || System.IO.File.Exists(aside); n++) aside = $"{path}.aside-{stamp}-{n}";
        try
        {
            if (folder) Directory.Move(path, aside);
            else System.IO.File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning($"{path} is {what}, and it cannot be put aside: {OneLine.Of(e.Message)}");
            return false;
        }
        RuntimeLog.Warning($"{path} was {what}; it is moved to {aside} and made anew");
        return true;
    }
}
