namespace Bladewarden.Platform.Audio;

/// <summary>One sound that started, as the silent backend records it.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, bool Loop);
