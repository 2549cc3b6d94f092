using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zentorique.Store;

/// <summary>The few file calls .NET does not offer: a read that cannot hang on a pipe, and flushing a folder.</summary>
internal static partial class NativeFiles
{
    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    // A FIFO opened for reading blocks until a writer comes; non-blocking, it reads as empty instead.
    private static int NonBlock => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    // Children started by the game must not inherit the handle.
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    /// <summary>Opens a file for reading; on Unix without waiting for a writer if it is a pipe.</summary>
    /// <exception cref="NotARegularFileException">A socket or a device that cannot be opened stands at the path.</exception>
    public static Stream OpenForReading(string path)
    {
        if (!IsUnix)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = open(path, NonBlock | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // EACCES and EPERM: rights; anything else is an I/O failure of the open.
            if (errno is 1 or 13)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied (errno {errno}).");
            // ENXIO: a socket, or a device with nothing behind it; no save can be read from either.
            if (errno == 6)
                throw new NotARegularFileException(path);
            throw errno == 2
                ? new FileNotFoundException($"Could not find file '{path}'.", path)
                : new IOException($"Could not open '{path}' (errno {errno}).");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        // Respect a program that holds the file exclusively, as a share-read open does on Windows.
        if (flock(fd, LockShared | LockNonBlocking) != 0 && Marshal.GetLastPInvokeError() is 11 or 35)
        {
            handle.Dispose();
            throw new IOException($"The file '{path}' is being used by another process.");
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>Makes a rename in <paramref name="folder"/> durable where the system allows it; a no-op elsewhere.</summary>
    public static void FlushFolder(string folder)
    {
        if (!IsUnix)
            return;
        int fd = open(folder, CloseOnExec);
        if (fd < 0)
            return;
        _ = fsync(fd);
        _ = close(fd);
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    private const int LockShared = 1;
    private const int LockNonBlocking = 4;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
