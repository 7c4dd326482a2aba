using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Host;

/// <summary>
/// What the calling thread has cost the system so far (Linux's per-thread resource usage): CPU time, the times it
/// gave up its core to wait (a lock, a disk flush, a sleep) and the times it was pushed off it (other programs'
/// load), page faults and blocks read and written. Elsewhere every figure reads zero.
/// </summary>
public readonly record struct ThreadUsage(long CpuMicroseconds, long Waits, long Preemptions, long MinorFaults, long MajorFaults, long BlocksIn, long BlocksOut)
{
    private const int RusageThread = 1;

    public static ThreadUsage Now()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64) || getrusage(RusageThread, out var u) != 0) return default;
        return new ThreadUsage(u.UserSeconds * 1_000_000 + u.UserMicroseconds + u.SystemSeconds * 1_000_000 + u.SystemMicroseconds,
            u.VoluntarySwitches, u.InvoluntarySwitches, u.MinorFaults, u.MajorFaults, u.BlocksIn, u.BlocksOut);
    }

    public static ThreadUsage operator -(ThreadUsage a, ThreadUsage b) => new(a.CpuMicroseconds - b.CpuMicroseconds,
        a.Waits - b.Waits, a.Preemptions - b.Preemptions, a.MinorFaults - b.MinorFaults, a.MajorFaults - b.MajorFaults,
        a.BlocksIn - b.BlocksIn, a.BlocksOut - b.BlocksOut);

    [DllImport("libc", SetLastError = false)]
    private static extern int getrusage(int who, out Rusage usage);

    // struct rusage of 64-bit Linux: two timevals, then fourteen longs.
    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack;
        public long MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut;
        public long MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }
}
