namespace Bladewarden.Platform.Ads;

/// <summary>
/// What an ad unit's callback carries: the unit, the show it belongs to (0 for a load), how
/// the show ended (for <see cref="AdCallback.Completed"/>) and the error text of a failure.
/// </summary>
public readonly record struct AdEvent(AdUnit Unit, AdCallback Callback, int Show, AdCompletion Completion, string Error);
