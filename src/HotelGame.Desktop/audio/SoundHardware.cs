namespace HotelGame.Desktop.Audio;

/// <summary>
/// Whether opening the audio device is worth trying. On Linux without sound cards and without a sound server the
/// attempt only fills the console with the sound library's complaints, so it is skipped; elsewhere it is tried.
/// </summary>
public static class SoundHardware
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (runtimeDir is { Length: > 0 }
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
