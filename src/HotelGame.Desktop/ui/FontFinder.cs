/*
 * Picks the path of a font file for text, or null when none is found. Find takes the answer of the
 * fc-match tool first and falls back to a fixed list of paths, and both go through the same
 * IsUsable test. No result is kept, so a second call starts the tool again.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace HotelGame.Desktop.UI;

/// <summary>
/// Finds a TrueType font on this computer: first by asking fontconfig, then in the usual font folders of Linux,
/// Windows and macOS. Only .ttf and .otf files count, since those are what the text renderer reads.
/// </summary>
public static class FontFinder
{
    public static string? Find(bool bold)
    {
        // Whatever the tool answers is still tested, because fontconfig may match a format the
        // suffix test rejects, such as a .ttc collection; the search then goes on to the list.
        var fromFontconfig = AskFontconfig(bold ? "sans:bold" : "sans");
        if (IsUsable(fromFontconfig)) return fromFontconfig;
        foreach (var path in Candidates(bold))
            if (IsUsable(path)) return path;
        return null;
    }

    /// <summary>Well-known font files, most wanted first.</summary>
    public static IEnumerable<string> Candidates(bool bold)
    {
        var b = bold ? "-Bold" : "";
        yield return $"/usr/share/fonts/truetype/dejavu/DejaVuSans{b}.ttf";
        yield return $"/usr/share/fonts/TTF/DejaVuSans{b}.ttf";
        yield return $"/usr/share/fonts/dejavu/DejaVuSans{b}.ttf";
        yield return $"/usr/share/fonts/dejavu-sans-fonts/DejaVuSans{b}.ttf";
        yield return $"/usr/share/fonts/truetype/liberation/LiberationSans-{(bold ? "Bold" : "Regular")}.ttf";
        yield return $"/usr/share/fonts/truetype/noto/NotoSans-{(bold ? "Bold" : "Regular")}.ttf";
        yield return $"/usr/share/fonts/noto/NotoSans-{(bold ? "Bold" : "Regular")}.ttf";
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        // The folder comes back empty when the system has none. Without this test the bare file
        // names would be looked up relative to the working directory.
        if (windows.Length > 0)
        {
            yield return Path.Combine(windows, bold ? "segoeuib.ttf" : "segoeui.ttf");
            yield return Path.Combine(windows, bold ? "arialbd.ttf" : "arial.ttf");
        }
        yield return $"/System/Library/Fonts/Supplemental/Arial{(bold ? " Bold" : "")}.ttf";
        yield return $"/Library/Fonts/Arial{(bold ? " Bold" : "")}.ttf";
    }

    /// <summary>
    /// The suffix is compared without regard to case, so "ARIAL.TTF" passes if it exists. A null
    /// path fails the first test and never reaches the others.
    /// </summary>
    public static bool IsUsable(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            // Read to the end before waiting: a child blocked on a full output pipe would not
            // exit.
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // Starting a tool that is not installed throws Win32Exception. Null makes Find go on
            // to the list, so a missing fontconfig is an ordinary case.
            return null;
        }
    }
}
