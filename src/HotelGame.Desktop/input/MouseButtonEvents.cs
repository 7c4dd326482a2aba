using System.Runtime.InteropServices;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Counts the left button's presses and releases as the window system delivers them. Raylib keeps only the button's
/// state at each poll, so a click pressed and let go between two frames (a touchpad tap, a quick click in a slow
/// frame) never showed; the counts keep it. Raylib's window library is linked into it without exports: its callback
/// setter is found in the library's symbol table, where there is one (Linux), and Raylib's own callback still runs
/// after ours. Elsewhere nothing is installed and clicks count at frame rate as before.
/// </summary>
public static unsafe class MouseButtonEvents
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow";

    // One window per process, fed on the main thread inside the poll of its events.
    private static delegate* unmanaged<nint, int, int, int, void> _previous;
    private static int _presses;
    private static int _releases;

    public static bool Installed { get; private set; }

    /// <summary>Installs the counting callback on the open window; false where it cannot be.</summary>
    public static bool Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return Installed;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, Anchor);
            if (dladdr(anchor, out var info) == 0 || info.FileName == 0) return false;
            var path = Marshal.PtrToStringUTF8(info.FileName);
            if (path == null) return false;
            var symbols = ElfSymbols.Find(path, new[] { Setter, Anchor });
            // The table must be the loaded library's: its exported entry sits where the table says.
            if (!symbols.TryGetValue(Setter, out var setter) || !symbols.TryGetValue(Anchor, out var anchorValue)
                || info.Base + (nint)anchorValue != anchor) return false;
            var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(info.Base + (nint)setter);
            _previous = set((nint)Raylib.GetWindowHandle(), &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
        return Installed;
    }

    /// <summary>The left button's presses and releases since the last call.</summary>
    public static (int Presses, int Releases) Take()
    {
        var taken = (_presses, _releases);
        _presses = 0;
        _releases = 0;
        return taken;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action == 1) _presses++;
        else if (button == 0 && action == 0) _releases++;
        if (_previous != null) _previous(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);
}
