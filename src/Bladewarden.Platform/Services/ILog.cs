namespace Bladewarden.Platform.Services;

/// <summary>The engine's log; the host decides where lines go.</summary>
public interface ILog
{
    void Info(string message);

    void Warn(string message);

    void Error(string message);
}
