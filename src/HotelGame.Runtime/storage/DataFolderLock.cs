namespace Platform;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two writers would interleave
/// their saves and fight over the store's log. The lock is an exclusive handle on a small file in the folder; the
/// system lets go of it when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>File name of the lock inside the data directory.</summary>
    public const string FileName = "hotelgame.lock";

    // What a taken lock reports: EWOULDBLOCK from flock on Unix, a sharing or lock violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream _handle;

    private DataFolderLock(FileStream handle) => _handle = handle;

    /// <summary>Takes the lock of <paramref name="folder"/>; throws <see cref="IOException"/> saying why it cannot.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation or LockViolation)
        {
            throw new IOException($"HotelGame is already running with the data folder {folder}; close it first, or give this copy another --data-dir", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system calls a folder in the way "access denied", which sends the player looking at permissions.
            var why = Directory.Exists(path) ? $"{path} is a folder" : e.Message;
            throw new IOException($"The data folder {folder} cannot be written ({why}); the game could not save there", e);
        }
    }

    public void Dispose() => _handle.Dispose();
}
