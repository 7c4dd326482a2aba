using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Finds GL entry points Raylib does not wrap in the system's GL library. Only GL 1.x calls are looked up this way,
/// which every GL library exports by name; a call that cannot be found comes back as zero and its user does without.
/// </summary>
public static class GlLibrary
{
    private static readonly nint Handle = Load();

    public static nint Export(string name) =>
        Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out var address) ? address : 0;

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }
}
