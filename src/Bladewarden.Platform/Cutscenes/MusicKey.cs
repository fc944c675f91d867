namespace Bladewarden.Platform.Cutscenes;

/// <summary>Music started (looping) at a time, or stopped when <see cref="Music"/> is null.</summary>
public readonly record struct MusicKey(float Time, string? Music, float Volume);
