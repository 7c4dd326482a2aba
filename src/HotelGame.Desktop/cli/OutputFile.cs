using Platform;

namespace HotelGame.Desktop.Cli;

/// <summary>
/// Checks, before a run, that a file the run writes at its end (--report, --screenshot) can be written: not a
/// folder, a pipe or a device, not under a file, in a folder that exists or can be made and lets us write. A full
/// disk shows only when the file is written; the hosts catch that at the end. <see cref="RunFiles"/> checks the
/// outputs of a run against each other and the data folder.
/// </summary>
public static class OutputFile
{
    /// <summary>Null when <paramref name="path"/> looks writable, else a one-line reason naming <paramref name="option"/>.</summary>
    public static string? Problem(string option, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} \"{OneLine.Quote(path, 200)}\" is not a usable file name: {OneLine.Of(e.Message)}";
        }
        path = OneLine.Quote(path, 200);
        if (Directory.Exists(full)) return $"{option} \"{path}\" is a folder; give a file name";
        // Opening a pipe with no reader would wait for ever; a device is no file to keep.
        if (File.Exists(full) && !RegularFile.IsRegular(full)) return $"{option} \"{path}\" is not a regular file (a pipe, a device or a link to one); give a file name";
        var folder = Path.GetDirectoryName(full);
        for (var up = folder; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up)) break;
            if (File.Exists(up)) return $"{option} \"{path}\": {up} is a file, not a folder";
        }
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
            }
            else
            {
                // Made and gone again: the run writes it for real at its end.
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} \"{path}\" cannot be written: {OneLine.Of(e.Message)}";
        }
        return null;
    }
}
