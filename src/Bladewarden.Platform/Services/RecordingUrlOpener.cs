namespace Bladewarden.Platform.Services;

/// <summary>Notes the addresses it is asked to open instead of opening them; for headless runs and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!UrlPolicy.TryParseOpenable(url, out var uri))
        {
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        return true;
    }
}
