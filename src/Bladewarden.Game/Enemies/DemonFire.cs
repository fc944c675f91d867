using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies;

/// <summary>The fire demon's flames (their emitter, played and stopped, never rebuilt), their glow, and the sounds of its breath.</summary>
public sealed record DemonFire(ParticleEmitter? Flames, LightSource? Glow, AudioClip? FireSound, AudioClip? MaleBurnSound, AudioClip? FemaleBurnSound);
