/*
 * Walks the registered machines once per frame and advances each, reporting an exception without
 * stopping the rest. Machines may register or unregister during the walk, so removal only empties
 * a slot and the list is compacted afterwards.
 */
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Animation;

/// <summary>Advances every enabled animation state machine in the animation phase of the frame.</summary>
public sealed class AnimationSystem : EngineSystem
{
    /// <summary>
    /// A null entry is a machine that unregistered and awaits compaction; Count leaves those out,
    /// the list's own count does not.
    /// </summary>
    private readonly List<AnimationStateMachine?> _machines = [];
    private bool _holes;

    public int Count { get; private set; }

    internal void Register(AnimationStateMachine machine)
    {
        _machines.Add(machine);
        Count++;
    }

    internal void Unregister(AnimationStateMachine machine)
    {
        var i = _machines.IndexOf(machine);
        if (i >= 0)
        {
            // Removing the entry here would shift later ones down and make a running walk skip a
            // machine.
            _machines[i] = null;
            _holes = true;
            Count--;
        }
    }

    protected internal override void Animate(float dt)
    {
        // Machines switched on during the walk wait for the next frame.
        var count = _machines.Count;
        for (var i = 0; i < count; i++)
        {
            var m = _machines[i];
            if (m is null)
            {
                continue;
            }
            try
            {
                m.Advance(dt);
            }
            catch (Exception e)
            {
                Engine.ReportException(m, nameof(Animate), e);
            }
        }
        if (_holes)
        {
            _machines.RemoveAll(static m => m is null);
            _holes = false;
        }
    }
}
