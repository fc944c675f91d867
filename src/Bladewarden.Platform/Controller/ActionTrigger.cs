using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A zone (on a trigger collider) where the player can do something: its prompt shows
/// while the player stands in it. Performing it raises <see cref="Performed"/>, and collects
/// its weapon when it has one.
/// </summary>
public sealed class ActionTrigger : Behaviour
{
    /// <summary>What the prompt says ("Pick up").</summary>
    public string Prompt { get; set; } = "Use";

    /// <summary>A weapon taken when the action is performed; found on this object or below when not set.</summary>
    public CollectableWeapon? Collectable { get; set; }

    /// <summary>The zone switches itself off once performed.</summary>
    public bool Once { get; set; } = true;

    public event Action<ActionTrigger, SceneObject>? Performed;

    protected internal override void OnCreated() => Collectable ??= GetBehaviourInChildren<CollectableWeapon>();

    internal void Perform(SceneObject performer)
    {
        if (Collectable is not null)
        {
            performer.GetBehaviour<WeaponCollector>()?.Collect(Collectable);
        }
        Performed?.Invoke(this, performer);
        if (Once)
        {
            Enabled = false;
        }
    }
}
