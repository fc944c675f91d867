using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Ads;

/// <summary>A network controller's diagnostic lines: most only with its debug setting on, a few always.</summary>
internal sealed class AdLog
{
    private readonly ILog _log;

    public AdLog(ILog log) => _log = log;

    public bool DebugOn { get; set; }

    public void Debug(string line)
    {
        if (DebugOn)
        {
            _log.Info(line);
        }
    }

    public void Always(string line) => _log.Info(line);
}
