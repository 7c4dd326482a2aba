using System.ComponentModel;
using System.Diagnostics;

namespace Platform;

/// <summary>
/// Hands a web address to the system's opener as one argument, never through a shell; only absolute http and
/// https addresses get that far.
/// </summary>
public static class UrlOpener
{
    /// <summary>The address as it will be handed over, or null when it is not a plain http or https address.</summary>
    public static string? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return null;
        foreach (var c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>The command that opens <paramref name="address"/> on this system, the address its only argument.</summary>
    public static ProcessStartInfo StartInfo(string address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OpenerName;
        }
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>
    /// The line a player reads when the opener failed: why, in the game's words (the system's message names the
    /// working folder and the error number), and the address to open by hand.
    /// </summary>
    public static string CouldNotOpen(string address, Exception error)
    {
        // No such file: the system has no opener (a machine without a desktop, or without xdg-utils).
        var why = error switch
        {
            Win32Exception { NativeErrorCode: 2 } => $"this system has no program that opens web addresses (\"{OpenerName}\" was not found)",
            // The system's own short words for the error, without the start-up details around them.
            Win32Exception system => $"\"{OpenerName}\" could not be started ({OneLine.Of(new Win32Exception(system.NativeErrorCode).Message)})",
            _ => $"\"{OpenerName}\" could not be started ({OneLine.Of(error.Message)})",
        };
        return $"The link could not be opened: {why}; open {address} in a web browser by hand";
    }

    private static string OpenerName => OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Starts the opener and does not wait for it.</summary>
    public static void Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
