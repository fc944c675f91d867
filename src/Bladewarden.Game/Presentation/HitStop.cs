using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// Holds fighters' animations still for a few frames when a blow lands, so the blow reads: each
/// held machine plays again once its frames have passed. Counted in frames, so a seeded run stays the same.
/// </summary>
public sealed class HitStop : EngineSystem
{
    private readonly List<Held> _held = new(16);

    /// <summary>Machines held now.</summary>
    public int Count => _held.Count;

    /// <summary>Holds a machine still for the coming <paramref name="frames"/> frames; a longer hold already on stays.</summary>
    public void Hold(AnimationStateMachine? machine, int frames)
    {
        if (machine is null || frames <= 0)
        {
            return;
        }
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Machine == machine)
            {
                _held[i] = _held[i] with { Frames = Math.Max(_held[i].Frames, frames) };
                return;
            }
        }
        machine.Speed = 0f;
        _held.Add(new Held(machine, frames));
    }

    public bool IsHeld(AnimationStateMachine machine)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Machine == machine)
            {
                return true;
            }
        }
        return false;
    }

    protected override void FrameStep(float dt)
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var hold = _held[i];
            if (hold.Frames <= 1)
            {
                hold.Machine.Speed = 1f;
                _held.RemoveAt(i);
            }
            else
            {
                _held[i] = hold with { Frames = hold.Frames - 1 };
            }
        }
    }

    protected override void SceneUnloading() => _held.Clear();

    private readonly record struct Held(AnimationStateMachine Machine, int Frames);
}
