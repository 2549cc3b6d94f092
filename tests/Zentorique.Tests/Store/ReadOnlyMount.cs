using System.Diagnostics;

namespace Zentorique.Tests.Store;

/// <summary>
/// A small file system of its own that turns read-only once filled, as a write-protected stick or
/// a locked-down home folder is. Only root on Linux can mount one, so the tests that need it are
/// skipped elsewhere.
/// </summary>
public sealed class ReadOnlyMount : IDisposable
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return false;
        try
        {
            using var probe = new ReadOnlyMount();
            return true;
        }
        catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public static string? SkipReason => CanMount.Value ? null : "Needs root on Linux to mount a read-only file system.";

    public string Path { get; } = Directory.CreateTempSubdirectory("zentorique-ro-").FullName;

    /// <param name="size">The file system's size, as mount takes it: a small one fills up, as a full disk does.</param>
    public ReadOnlyMount(string size = "1m") => Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>From now on nothing in the folder can be written, created or removed, even by root.</summary>
    public void SealWithin() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        try
        {
            Run("umount", "-l", Path);
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleanup.
        }
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} {string.Join(' ', args)}: {error.Trim()}");
    }
}
