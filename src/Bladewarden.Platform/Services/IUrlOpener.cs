namespace Bladewarden.Platform.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address if it is an absolute http or https address; returns whether it was handed on.</summary>
    bool Open(string url);
}
