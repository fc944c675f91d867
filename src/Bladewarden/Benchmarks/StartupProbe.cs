using System.Diagnostics;
using System.Globalization;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Tells the startup benchmark when the first frame is done. The benchmark starts the game
/// with the moment of its launch in <see cref="Variable"/>; the game then prints one line
/// after its first frame. Without the variable nothing happens.
/// </summary>
public sealed class StartupProbe
{
    public const string Variable = "BLADEWARDEN_STARTUP_PROBE";
    public const string Prefix = "startup first_frame_ms=";

    private readonly long _launched;
    private bool _reported;

    private StartupProbe(long launched) => _launched = launched;

    /// <summary>The probe asked for by the environment, or null.</summary>
    public static StartupProbe? FromEnvironment() =>
        long.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var launched)
            ? new StartupProbe(launched)
            : null;

    /// <summary>Call after every frame; the first call prints the time since launch.</summary>
    public void FrameDone()
    {
        if (_reported)
        {
            return;
        }
        _reported = true;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{Stopwatch.GetElapsedTime(_launched).TotalMilliseconds:0.0}"));
        Console.Out.Flush();
    }
}
