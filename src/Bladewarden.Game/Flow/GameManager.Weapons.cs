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

    public void Use_Sword()
    {
        Engine.Log.Info(WeaponsLogLine);
        SetKind(PlayerType.Sword);
        var registry = Engine.Level().Registry;
        SetAnimation(Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) != 0 ? registry?.playerSwordAnimator : PlayerInfo?.swordAnimator);
    }

    public void UseHammar() => ShowKind(PlayerType.Hammer, GameNames.Weapons.Hammer, Engine.Level().Registry?.playerSwordAnimator);

    public void UseAxe() => ShowKind(PlayerType.Axe, GameNames.Weapons.Axe, Engine.Level().Registry?.playerSwordAnimator);

    public void Unarmed()
    {
        SetKind(PlayerType.Unarmed);
        SetAnimation(Engine.Level().Registry?.playerUnarmedAnimator);
        MakePlayerWeaponsDisable();
    }

    public void UseBunt()
    {
        ShowKind(PlayerType.Bunt, GameNames.Weapons.Staff, null);
        var model = Holder<RightHandWeapons>()?.Find(GameNames.Weapons.Staff) is { } group && PlayerInfo is { } info && info.weaponIndex < group.ChildCount
            ? group.GetChild(info.weaponIndex)
            : null;
        if (Engine.Level().PlayerInput is { } input && model is { ChildCount: > 0 })
        {
            input.ParticalPostion = model.GetChild(0);
        }
    }

    public void UseTorch()
    {
        var keep = Engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter) == 0;
        ShowKind(PlayerType.Torch, GameNames.Weapons.Torch, keep ? null : Engine.Level().Registry?.BuntAnimator);
    }

    public void Equip()
    {
        if (!executeOnceEquipWeapon)
        {
            return;
        }
        var machine = PlayerMachine;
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
        ClearModels(Holder<RightHandWeapons>());
        ClearModels(Holder<DummyWeapons>());
    }

    public void EnableWeapons(string parentName)
    {
        if (PlayerInfo is { isWeaponActive: true })
        {
            EnableOrignalWeapons(Holder<RightHandWeapons>()?.Find(parentName));
        }
        else
        {
            EnableDummyWeapons(Holder<DummyWeapons>()?.Find(parentName));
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

    private Player.Player? PlayerInfo => player?.GetBehaviour<Player.Player>();

    private void ShowKind(PlayerType kind, string group, AnimationController? animation)
    {
        SetKind(kind);
        SetAnimation(animation);
        MakePlayerWeaponsDisable();
        EnableWeapons(group);
    }

    private void SetKind(PlayerType kind)
    {
        if (PlayerInfo is { } info)
        {
            info.playerType = kind;
        }
    }

    private void SetAnimation(AnimationController? animation)
    {
        if (animation is not null && PlayerMachine is { } machine)
        {
            machine.Controller = animation;
        }
    }

    private SceneObject? Holder<T>() where T : class => (player?.GetBehaviourInChildren<T>(includeInactive: true) as Behaviour)?.Object;

    private void ShowModel(SceneObject? group)
    {
        var i = PlayerInfo?.weaponIndex ?? 0;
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
                group.GetChild(i).SetActive(false);
            }
        }
    }
}
