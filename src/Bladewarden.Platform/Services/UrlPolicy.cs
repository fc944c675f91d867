namespace Bladewarden.Platform.Services;

/// <summary>Only absolute http and https addresses leave the game; anything else could run a local program.</summary>
public static class UrlPolicy
{
    public static bool TryParseOpenable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
