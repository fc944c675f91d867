using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tweening;

/// <summary>Advances the playing tweens in the animation phase of the frame.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _playing = new(16);

    internal void Add(Tween tween)
    {
        if (!_playing.Contains(tween))
        {
            _playing.Add(tween);
        }
    }

    protected internal override void Animate(float dt)
    {
        var real = Engine.Time.RealDelta;
        // Tweens that start others while ending are appended and advance this frame too.
        for (var i = 0; i < _playing.Count; i++)
        {
            var tween = _playing[i];
            if (tween.Removed || (!tween.Advance(dt, real) && !tween.IsPlaying))
            {
                _playing[i] = null!;
            }
        }
        _playing.RemoveAll(static t => t is null || !t.IsPlaying);
    }

    protected internal override void SceneUnloading() => _playing.RemoveAll(static t => t.Object.SceneIndex >= 0);
}
