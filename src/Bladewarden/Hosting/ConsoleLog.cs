using Bladewarden.Platform.Services;

namespace Bladewarden.Hosting;

/// <summary>Log lines to standard error, so standard output keeps only reports.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly bool _quiet;

    public ConsoleLog(bool quiet) => _quiet = quiet;

    public void Info(string message)
    {
        if (!_quiet)
        {
            Console.Error.WriteLine(message);
        }
    }

    public void Warn(string message) => Console.Error.WriteLine("warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}
