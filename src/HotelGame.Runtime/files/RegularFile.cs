using System.Runtime.InteropServices;
using System.Text;

namespace Platform;

/// <summary>
/// Reads a small text file that someone else authored (a level, the configuration), refusing what is not one: a
/// folder, a device or a pipe (a link to an endless device would be read for ever, a pipe would block the start),
/// or a file far past any real content.
/// </summary>
public static class RegularFile
{
    /// <summary>Well past any content file the game ships (the largest is some 15 kB).</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>Reads <paramref name="path"/> as UTF-8; throws <see cref="IOException"/> with a one-line reason.</summary>
    public static string ReadText(string path)
    {
        var bytes = ReadBytes(path, MaxBytes, "any content file", out var length);
        return new UTF8Encoding(false).GetString(bytes, 0, length).TrimStart('\uFEFF');
    }

    /// <summary>
    /// Reads at most <paramref name="maxBytes"/> of <paramref name="path"/>; <paramref name="length"/> is how many
    /// bytes of the returned buffer are the file's. Throws <see cref="IOException"/> with a one-line reason for a
    /// folder, a device, a pipe or a file past the bound (<paramref name="kind"/> says what it is compared with).
    /// </summary>
    public static byte[] ReadBytes(string path, long maxBytes, string kind, out int length)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (!IsRegular(path)) throw new IOException("it is not a regular file (a device, a pipe or a link to one)");
        var max = (int)Math.Min(maxBytes, Array.MaxLength - 1);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.CanSeek && stream.Length > max) throw TooLarge(max, kind);
        var buffer = new byte[Math.Min(max + 1L, Math.Max(stream.CanSeek ? stream.Length + 1 : 0, 4096))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > max) throw TooLarge(max, kind);
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, max + 1L));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        length = total;
        return buffer;
    }

    private static IOException TooLarge(int max, string kind) =>
        new(max >= 1 << 20 ? $"it is larger than {max >> 20} MB, far more than {kind}" : $"it is larger than {max} bytes, far more than {kind}");

    /// <summary>False for a folder, device, pipe or socket (links followed); true where the system cannot tell.</summary>
    public static bool IsRegular(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("there is no such file", path);
        if (!OperatingSystem.IsLinux()) return true;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // An old C library without statx: the size bound still stops an endless device.
            return true;
        }
        var mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & TypeMask) == TypeRegular;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;

    // statx keeps one layout on every Linux architecture (the mode at byte 28), unlike stat.
    [DllImport("libc", EntryPoint = "statx", CharSet = CharSet.Ansi)]
    private static extern int Statx(int folder, string path, int flags, uint mask, byte[] result);
}
