namespace Bladewarden.Platform.Cutscenes;

/// <summary>A sound played once at a time, at a volume.</summary>
public readonly record struct SoundKey(float Time, string Sound, float Volume);
