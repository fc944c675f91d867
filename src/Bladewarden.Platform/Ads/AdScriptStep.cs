namespace Bladewarden.Platform.Ads;

/// <summary>One callback of a scripted show: which, and for a closing one how the show ended.</summary>
public readonly record struct AdScriptStep(AdCallback Callback, AdCompletion Completion = AdCompletion.Completed);
