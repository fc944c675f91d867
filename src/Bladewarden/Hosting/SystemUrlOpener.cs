/*
 * Checks an address against the URL policy, then hands its parsed form to the platform's opener
 * program; a refusal or failed start is logged and returned as false.
 */
using System.Diagnostics;
using Bladewarden.Platform.Services;

namespace Bladewarden.Hosting;

/// <summary>Opens http and https addresses with the desktop's opener, passing the address as one argument (no shell).</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly ILog _log;

    public SystemUrlOpener(ILog log) => _log = log;

    public bool Open(string url)
    {
        if (!UrlPolicy.TryParseOpenable(url, out var uri))
        {
            _log.Warn($"not opening '{url}': only http and https addresses are opened");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            // Disposing releases only our handle, and the opener runs on. True means it started,
            // not that a page appeared.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Reached, for example, when xdg-open is not installed, so a missing opener does not
            // stop the game.
            _log.Warn($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
