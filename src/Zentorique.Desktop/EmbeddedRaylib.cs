using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// The Linux release carries raylib inside the executable, so it is one file. The library is copied
/// into an anonymous in-memory file and loaded from there: nothing is written to disk, and no file
/// another program could swap is ever loaded. Builds without it load raylib from beside the program.
/// </summary>
internal static partial class EmbeddedRaylib
{
    public const string ResourceName = "libraylib.so";

    private const uint MemfdCloseOnExec = 1;

    /// <summary>The raylib every call uses: the embedded one once loaded, else the one beside the program.</summary>
    public static nint Library => _library != 0 ? _library : NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);

    private static nint _library;

    /// <summary>Makes every raylib call use the embedded library; call before the first one. False when there is none.</summary>
    public static bool Load()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        using var embedded = typeof(EmbeddedRaylib).Assembly.GetManifestResourceStream(ResourceName);
        if (embedded == null)
            return false;

        int fd = memfd_create(ResourceName, MemfdCloseOnExec);
        if (fd < 0)
            throw new IOException($"Could not make an in-memory file for raylib (errno {Marshal.GetLastPInvokeError()}).");
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        var buffer = new byte[1 << 16];
        long offset = 0;
        int read;
        while ((read = embedded.Read(buffer)) > 0)
        {
            RandomAccess.Write(handle, buffer.AsSpan(0, read), offset);
            offset += read;
        }
        // The mapping outlives the descriptor, which closes when this returns.
        nint library = NativeLibrary.Load($"/proc/self/fd/{fd}");
        _library = library;
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, (name, _, _) => name == Raylib.NativeLibName ? library : 0);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "memfd_create", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);
}
