namespace Bladewarden.Platform.Audio;

/// <summary>How to synthesise a sound: a length, a seed for its noise and its layers.</summary>
public sealed record SoundRecipe(string Name, float Length, IReadOnlyList<ToneLayer> Layers, uint Seed = 1);
