using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>The player's description: weapon kind and model, own sword animation set and combo style. At start the player takes his weapon in hand.</summary>
public sealed class PlayerLoadout : Behaviour
{
    /// <summary>The current weapon kind; written by the switching operations and by pickup.</summary>
    public WeaponKind Kind { get; set; }

    /// <summary>Which model of the current kind is held: its child index inside the kind's group.</summary>
    public int ModelIndex { get; set; }

    /// <summary>The character's own sword animation set, applied when the player starts.</summary>
    public AnimationController? OwnSwordSet { get; set; }

    /// <summary>The switching operations show the model in the hand when set, on the back when clear.</summary>
    public bool ShowsWeaponInHand { get; set; }

    /// <summary>Selects the combo object set at start.</summary>
    public ComboStyle Style { get; set; }

    protected override void OnStarted()
    {
        if (OwnSwordSet is not null && GetBehaviour<AnimationStateMachine>() is { } machine)
        {
            machine.Controller = OwnSwordSet;
        }
        var combos = Engine.Level().Controller?.Wiring.ComboSets;
        var style = (int)Style;
        if (combos is not null && style < combos.Count)
        {
            combos[style].SetActive(true);
        }
        GetBehaviour<CarriedWeapons>()?.Arm();
    }
}
