/*
 * Switches the player's weapon by setting the loadout's kind, the animation controller and the
 * visible model. Models sit two levels below a holder: the holder has a group per weapon name, and
 * the loadout's ModelIndex picks the child within the group. Most switches go through ShowKind,
 * which hides the models in both holders before showing one in the hand or on the back. Use_Sword
 * and Unarmed take only some of these steps. A missing player, loadout, holder or group makes the
 * step that needs it do nothing.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

// Switching the player's weapon kind: the animation set and which model shows, in the hand or on the back.
public sealed partial class GameManager
{
    public const string WeaponsLogLine = "Called";

    /// <summary>The combo object sets, one per combo style.</summary>
    public List<SceneObject> playerCombos = [];

    /// <summary>
    /// Changes only the kind and the animation set; the models on show stay as they are. Character
    /// 0 uses the sword set from its own loadout, the others the registry's.
    /// </summary>
    public void Use_Sword()
    {
        Engine.Log.Info(WeaponsLogLine);
        SetKind(WeaponKind.Sword);
        var registry = Engine.Level().Registry;
        SetAnimation(Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) != 0 ? registry?.playerSwordAnimator : PlayerInfo?.OwnSwordSet);
    }

    public void UseHammar() => ShowKind(WeaponKind.Hammer, GameNames.Weapons.Hammer, Engine.Level().Registry?.playerSwordAnimator);

    public void UseAxe() => ShowKind(WeaponKind.Axe, GameNames.Weapons.Axe, Engine.Level().Registry?.playerSwordAnimator);

    public void Unarmed()
    {
        SetKind(WeaponKind.Unarmed);
        SetAnimation(Engine.Level().Registry?.playerUnarmedAnimator);
        MakePlayerWeaponsDisable();
    }

    public void UseBunt()
    {
        // The null keeps the controller the player already has, because SetAnimation ignores null.
        ShowKind(WeaponKind.Staff, GameNames.Weapons.Staff, null);
        // The staff is looked up in the right hand even when EnableWeapons has just shown the one
        // on the back. If no model is found or it has no child, the input keeps its former effect
        // point.
        var model = Holder<RightHandWeaponHolder>()?.Find(GameNames.Weapons.Staff) is { } group && PlayerInfo is { } info && info.ModelIndex < group.ChildCount
            ? group.GetChild(info.ModelIndex)
            : null;
        if (Engine.Level().PlayerInput is { } input && model is { ChildCount: > 0 })
        {
            input.EffectPoint = model.GetChild(0);
        }
    }

    public void UseTorch()
    {
        // Character 0 keeps its current animation set with the torch; the others switch to the
        // registry's.
        var keep = Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) == 0;
        ShowKind(WeaponKind.Torch, GameNames.Weapons.Torch, keep ? null : Engine.Level().Registry?.BuntAnimator);
    }

    /// <summary>
    /// Works only while executeOnceEquipWeapon is set. If a rider in play is already in state A, B
    /// or C on layer 6, the flag is cleared and no fade starts. Otherwise the fade starts and the
    /// flag stays set, so a later call can start it again.
    /// </summary>
    public void Equip()
    {
        if (!executeOnceEquipWeapon)
        {
            return;
        }
        var machine = PlayerMachine;
        // Layers count from 0, so reading layer 6 needs at least seven.
        if (machine is not null && machine.LayerCount > 6)
        {
            var state = machine.GetCurrentStateInfo(6);
            if ((state.IsName("A") || state.IsName("B") || state.IsName("C")) && IsRiding && isGame)
            {
                executeOnceEquipWeapon = false;
                return;
            }
        }
        machine?.CrossFade("HighBack", 0.25f);
    }

    public void MakePlayerWeaponsDisable()
    {
        ClearModels(Holder<RightHandWeaponHolder>());
        ClearModels(Holder<BackWeaponHolder>());
    }

    public void EnableWeapons(string parentName)
    {
        // Without a loadout the pattern does not match and the back is chosen.
        if (PlayerInfo is { ShowsWeaponInHand: true })
        {
            EnableOrignalWeapons(Holder<RightHandWeaponHolder>()?.Find(parentName));
        }
        else
        {
            EnableDummyWeapons(Holder<BackWeaponHolder>()?.Find(parentName));
        }
    }

    public void EnableOrignalWeapons(SceneObject? WeaponParent) => ShowModel(WeaponParent);

    public void EnableDummyWeapons(SceneObject? WeaponParent) => ShowModel(WeaponParent);

    public void EnableWeapon(SceneObject? WeaponParent)
    {
        if (WeaponParent is null)
        {
            return;
        }
        // Showing a model does not hide its siblings, so the group is cleared first. Unlike
        // EnableWeapons, this also activates the group itself.
        DisableWeapon(WeaponParent);
        WeaponParent.SetActive(true);
        ShowModel(WeaponParent);
    }

    public void DisableWeapon(SceneObject? WeaponParent)
    {
        if (WeaponParent is null)
        {
            return;
        }
        for (var i = 0; i < WeaponParent.ChildCount; i++)
        {
            WeaponParent.GetChild(i).SetActive(false);
        }
    }

    /// <summary>Wired in the scene for the old controls; nothing to do.</summary>
    public void MakeControlsDisable()
    {
    }

    /// <summary>
    /// Looked up at each use, so it follows a change of the player field.
    /// </summary>
    private PlayerLoadout? PlayerInfo => player?.GetBehaviour<PlayerLoadout>();

    private void ShowKind(WeaponKind kind, string group, AnimationController? animation)
    {
        SetKind(kind);
        SetAnimation(animation);
        // Hiding must come before showing, or it would switch off the new model too.
        MakePlayerWeaponsDisable();
        EnableWeapons(group);
    }

    private void SetKind(WeaponKind kind)
    {
        if (PlayerInfo is { } info)
        {
            info.Kind = kind;
        }
    }

    private void SetAnimation(AnimationController? animation)
    {
        if (animation is not null && PlayerMachine is { } machine)
        {
            machine.Controller = animation;
        }
    }

    /// <summary>
    /// Inactive children are searched too, so a holder that is switched off is still found.
    /// </summary>
    private SceneObject? Holder<T>() where T : class => (player?.GetBehaviourInChildren<T>(includeInactive: true) as Behaviour)?.Object;

    private void ShowModel(SceneObject? group)
    {
        var i = PlayerInfo?.ModelIndex ?? 0;
        // An index outside the group shows nothing: with three models, 0 to 2 are valid and 3 is
        // ignored. Without a loadout the first model is used.
        if (group is not null && i >= 0 && i < group.ChildCount)
        {
            group.GetChild(i).SetActive(true);
        }
    }

    private static void ClearModels(SceneObject? holder)
    {
        if (holder is null)
        {
            return;
        }
        for (var g = 0; g < holder.ChildCount; g++)
        {
            var group = holder.GetChild(g);
            for (var i = 0; i < group.ChildCount; i++)
            {
                // Only the models are switched off. The groups stay active, because ShowModel
                // activates a model and not its parent.
                group.GetChild(i).SetActive(false);
            }
        }
    }
}
