using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// raylib's own messages: its warnings and errors go to standard error, where a script's output on
/// standard output cannot be mixed with them, and its information lines are dropped. The level is set
/// once, before any other thread calls raylib; a thread that expects a failure it reports itself
/// quiets raylib for its own calls only.
/// </summary>
internal static unsafe class RaylibLog
{
    [ThreadStatic]
    private static bool _quiet;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Drops raylib's messages from this thread until disposed.</summary>
    public static Quiet QuietOnThisThread()
    {
        _quiet = true;
        return new Quiet();
    }

    public readonly struct Quiet : IDisposable
    {
        public void Dispose() => _quiet = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (_quiet || level < (int)TraceLogLevel.Warning)
            return;
        try
        {
            Console.Error.WriteLine("raylib: " + Logging.GetLogMessage((nint)text, (nint)args));
        }
        catch (Exception)
        {
            // A message that cannot be formatted is not worth ending the program over.
        }
    }
}
