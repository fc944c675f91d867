namespace Bladewarden.Platform.Ads;

/// <summary>
/// What an ad unit's callback carries: the unit, the show it belongs to (0 for a load or a
/// banner), how the show ended (for <see cref="AdCallback.Completed"/>), and for a failure its
/// code and message.
/// </summary>
public readonly record struct AdEvent(AdUnit Unit, AdCallback Callback, int Show, AdCompletion Completion, string ErrorCode = "", string Error = "");
