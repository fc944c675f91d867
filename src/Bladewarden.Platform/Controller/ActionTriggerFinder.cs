/*
 * Keeps a list of the zones the player stands in, filled and emptied by the physics callbacks,
 * from which Choose picks the nearest active one as Current. Choose runs when a zone is entered or
 * left, when a performed trigger has gone inactive, and on disabling; between those moments
 * Current stays as it is. The prompt events are raised only when the choice changes.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// On the player: notices action triggers it stands in, raises show and hide events for a
/// prompt button, and performs the nearest one on request (the "Action" input).
/// </summary>
public sealed class ActionTriggerFinder : Behaviour, ITriggerListener
{
    private readonly List<ActionTrigger> _inside = [];

    /// <summary>The trigger whose prompt shows, or null.</summary>
    public ActionTrigger? Current { get; private set; }

    public event Action<ActionTrigger>? PromptShown;

    public event Action<ActionTrigger>? PromptHidden;

    public void OnTriggerBegan(Collider own, Collider other)
    {
        var trigger = other.GetBehaviour<ActionTrigger>();
        if (other.IsTrigger && trigger is not null && trigger.IsActiveAndEnabled && !_inside.Contains(trigger))
        {
            _inside.Add(trigger);
            Choose();
        }
    }

    public void OnTriggerEnded(Collider own, Collider other)
    {
        var trigger = other.GetBehaviour<ActionTrigger>();
        if (trigger is not null && _inside.Remove(trigger))
        {
            Choose();
        }
    }

    /// <summary>Performs the current trigger; false when there is none.</summary>
    public bool Perform()
    {
        // Held in a local because Performed handlers run inside the call below and may change
        // Current.
        var trigger = Current;
        if (trigger is null)
        {
            return false;
        }
        trigger.Perform(Object);
        // A trigger with Once set has just disabled itself, so it leaves the list now, without
        // waiting for OnTriggerEnded.
        if (!trigger.IsActiveAndEnabled)
        {
            _inside.Remove(trigger);
            Choose();
        }
        return true;
    }

    protected internal override void OnDisabled()
    {
        _inside.Clear();
        // With the list empty the choice is null, which hides a prompt still showing.
        Choose();
    }

    private void Choose()
    {
        ActionTrigger? nearest = null;
        var best = float.MaxValue;
        // Runs backwards so RemoveAt does not make the loop skip an entry.
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            var t = _inside[i];
            if (!t.IsActiveAndEnabled)
            {
                _inside.RemoveAt(i);
                continue;
            }
            var d = (t.Object.Position - Object.Position).LengthSquared();
            if (d < best)
            {
                best = d;
                nearest = t;
            }
        }
        if (nearest == Current)
        {
            return;
        }
        // PromptHidden is raised while Current is still the old trigger, PromptShown once it is
        // the new one.
        if (Current is not null)
        {
            PromptHidden?.Invoke(Current);
        }
        Current = nearest;
        if (Current is not null)
        {
            PromptShown?.Invoke(Current);
        }
    }
}
