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
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>Starts the opener and does not wait for it.</summary>
    public static void Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
