namespace Bladewarden.Platform.Services;

/// <summary>Quitting, and the report that the app was paused (sent away) or resumed.</summary>
public sealed class AppLifecycle
{
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the app goes to the background, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    public void Quit() => QuitRequested = true;

    /// <summary>Called by the host when the window loses or regains focus.</summary>
    public void ReportPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
