using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace NetAioLib;

/// <summary>
/// Keeps peers from taking the process's last file descriptors. On Linux the runtime needs some to start a thread, and
/// ends the process when it finds none.
/// </summary>
internal static class Descriptors
{
    private const int Spare = 32;
    private const int OpenFilesLimit = 7;

    /// <summary>Whether a new socket got one of the last. A new descriptor is always the lowest free number.</summary>
    public static bool IsAmongTheLast(Socket socket) =>
        OperatingSystem.IsLinux()
        && GetLimit(OpenFilesLimit, out var limit) == 0
        && (nuint)socket.Handle + Spare >= limit.Current;

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    private readonly record struct Limit(nuint Current, nuint Highest);
}
