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

    /// <summary>
    /// Opens (creating if need be) and locks the data folder's lock file, never following a link
    /// at its path. Null when another process holds the lock.
    /// </summary>
    /// <exception cref="LockFileIsLinkException">A link stands at the path.</exception>
    /// <exception cref="IOException">The file cannot be opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">No rights to it.</exception>
    public static IDisposable? OpenLockFile(string path)
    {
        if (!OperatingSystem.IsLinux())
            return OpenLockFileManaged(path);
        int fd = open(path, ReadWrite | Create | NoFollow | CloseOnExec, 0b110_100_100);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == LinuxLoop)
                throw new LockFileIsLinkException(path);
            // A read-only folder: only a lock someone already holds there fails a read-only claim too.
            if (errno is 13 or 30 && File.Exists(path) && IsLockedByAnother(path))
                return null;
            if (errno is 1 or 13)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied (errno {errno}).");
            throw new IOException($"Could not open '{path}' (errno {errno}).");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (flock(fd, LockExclusive | LockNonBlocking) == 0)
            return handle;
        int failed = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return failed == 11 ? null : throw new IOException($"Could not lock '{path}' (errno {failed}).");
    }

    private static bool IsLockedByAnother(string path)
    {
        int fd = open(path, NoFollow | CloseOnExec, 0);
        if (fd < 0)
            return false;
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        return flock(fd, LockShared | LockNonBlocking) != 0 && Marshal.GetLastPInvokeError() == 11;
    }

    // Elsewhere a link is refused by its attributes first; the open itself may follow one made in between.
    private static FileStream? OpenLockFileManaged(string path)
    {
        if (File.Exists(path) || Directory.Exists(path))
            if (new FileInfo(path).LinkTarget != null)
                throw new LockFileIsLinkException(path);
        try
        {
            // No sharing: on Unix .NET takes an exclusive flock, on Windows a share-none open; both end with the process.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && HeldByAnother(path))
        {
            return null;
        }
    }

    private static bool HeldByAnother(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether a regular file (not a link, device, pipe, socket or folder) stands at the path. Only
    /// Linux is asked; elsewhere the answer is no, so a link there is never written through.
    /// </summary>
    public static unsafe bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        // struct statx has one layout on every architecture; its mode is the 16 bits at byte 28.
        byte* buffer = stackalloc byte[256];
        if (statx(AtCurrentFolder, path, AtNoFollow, StatxType, buffer) != 0)
            return false;
        return (*(ushort*)(buffer + 28) & FileTypeMask) == RegularFileType;
    }

    private const int AtCurrentFolder = -100, AtNoFollow = 0x100, StatxType = 1, FileTypeMask = 0xF000, RegularFileType = 0x8000;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, int mask, byte* result);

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

    // Only called on Linux, where a variadic mode is passed as a named one is.
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    private const int ReadWrite = 2, Create = 0x40, NoFollow = 0x20000, LinuxLoop = 40;

    private const int LockShared = 1;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
