using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Replays its particle burst, with its sound, every few seconds.</summary>
public sealed class ShowcaseBurst : Behaviour
{
    private const float Interval = 1.2f;

    protected override void OnStarted() => CallEvery(nameof(Replay), 0.3f, Interval);

    private void Replay()
    {
        GetBehaviour<ParticleEmitter>()?.Play();
        GetBehaviour<AudioSource>()?.Play();
    }
}
