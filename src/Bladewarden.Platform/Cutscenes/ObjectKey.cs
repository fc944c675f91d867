namespace Bladewarden.Platform.Cutscenes;

/// <summary>An object switched on or off at a time.</summary>
public readonly record struct ObjectKey(float Time, bool Active);
