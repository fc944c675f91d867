/*
 * Each message is stored as one line prefixed with its level, such as "warn: text", then passed
 * unprefixed to the optional second log through the method of the same level.
 */
namespace Bladewarden.Platform.Services;

/// <summary>Keeps log lines in memory, for tests and headless runs that inspect them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly ILog? _forward;

    public MemoryLog(ILog? forward = null) => _forward = forward;

    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message) => Add("info", message, l => l.Info(message));

    public void Warn(string message) => Add("warn", message, l => l.Warn(message));

    public void Error(string message) => Add("error", message, l => l.Error(message));

    private void Add(string level, string message, Action<ILog> forward)
    {
        lock (_lines)
        {
            _lines.Add($"{level}: {message}");
        }
        // Forwarding happens after the lock is released, so a slow second log doesn't hold up
        // other writers.
        if (_forward is not null)
        {
            forward(_forward);
        }
    }
}
