using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// The drawing library's own log lines, warnings and worse only, sent to standard error with
/// the same prefixes as ours: by itself it prints to standard output, which must hold only
/// reports and benchmark lines.
/// </summary>
public static unsafe class RaylibLog
{
    public const string Prefix = "raylib: ";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    // Called from native code, so it writes straight to standard error: it can reach no log object.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        var kind = (TraceLogLevel)level >= TraceLogLevel.Error ? "error: " : (TraceLogLevel)level == TraceLogLevel.Warning ? "warning: " : "";
        Console.Error.WriteLine(kind + Prefix + message);
    }
}
