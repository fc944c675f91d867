namespace Bladewarden.Platform.Ads;

/// <summary>One callback of a scripted show: which, for a closing one how the show ended, and the real seconds it comes after the one before.</summary>
public readonly record struct AdScriptStep(AdCallback Callback, AdCompletion Completion = AdCompletion.Completed, float After = 0f);
