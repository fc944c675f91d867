using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The weapons the player carries, and which of them is in hand: he starts with his own, takes up
/// the ones he picks up, switches among them and his fists, and lets go of the one he drops. Every
/// change goes through the level's switching operations; then the held model shows in the hand
/// while the weapon is drawn (else on the back) with the others on the back, and the held weapon's
/// blade, hit boxes and effect point are the ones his strikes use.
/// </summary>
public sealed class CarriedWeapons : Behaviour
{
    private readonly List<CarriedWeapon> _carried = [];
    private MeleeWeapon? _fists;

    /// <summary>The weapons carried, in the order the switch goes through them (the fists come after the last).</summary>
    public IReadOnlyList<CarriedWeapon> Carried => _carried;

    public PlayerLoadout? Loadout => GetBehaviour<PlayerLoadout>();

    /// <summary>The held weapon's model under the right-hand holder; null for the fists.</summary>
    public SceneObject? HeldModel => Loadout is { } loadout ? Model<RightHandWeaponHolder>(loadout.Kind, loadout.ModelIndex) : null;

    /// <summary>The player's own weapon, from his description, taken into the hand as the level starts.</summary>
    public void Arm()
    {
        _fists ??= GetBehaviour<MeleeManager>()?.RightWeapon;
        _carried.Clear();
        if (Loadout is not { } loadout)
        {
            return;
        }
        if (loadout.Kind != WeaponKind.Unarmed)
        {
            _carried.Add(new CarriedWeapon(loadout.Kind, loadout.ModelIndex));
        }
        Wield(loadout.Kind, loadout.ModelIndex);
    }

    /// <summary>Takes a kind and model into the hand through its switching operation, and shows every carried weapon where it is.</summary>
    public void Wield(WeaponKind kind, int index)
    {
        if (Loadout is not { } loadout)
        {
            return;
        }
        loadout.Kind = kind;
        loadout.ModelIndex = index;
        var weapons = Engine.Level().Weapons;
        switch (kind)
        {
            case WeaponKind.Sword:
                weapons?.UseSword();
                break;
            case WeaponKind.Staff:
                weapons?.UseStaff();
                break;
            case WeaponKind.Torch:
                weapons?.UseTorch();
                break;
            case WeaponKind.Hammer:
                weapons?.UseHammer();
                break;
            case WeaponKind.Axe:
                weapons?.UseAxe();
                break;
            default:
                weapons?.UseFists();
                break;
        }
        ShowModels();
    }

    /// <summary>The switch button: the next carried weapon, the fists after the last, then the first again; drawn at once.</summary>
    public void SwitchNext()
    {
        if (_carried.Count == 0 || Loadout is not { } loadout)
        {
            return;
        }
        var at = _carried.IndexOf(new CarriedWeapon(loadout.Kind, loadout.ModelIndex));
        var next = at < 0 ? 0 : at + 1;
        var (kind, index) = next < _carried.Count ? _carried[next] : new CarriedWeapon(WeaponKind.Unarmed, 0);
        Wield(kind, index);
        GetBehaviour<EquipController>()?.DrawForAttack();
    }

    /// <summary>A picked-up weapon takes the held one's place among the carried ones (or joins them, from the fists) and goes into the hand.</summary>
    public void TakeUp(WeaponKind kind, int index)
    {
        var taken = new CarriedWeapon(kind, index);
        var held = Loadout is { } loadout ? _carried.IndexOf(new CarriedWeapon(loadout.Kind, loadout.ModelIndex)) : -1;
        if (held >= 0)
        {
            _carried[held] = taken;
        }
        else if (!_carried.Contains(taken))
        {
            _carried.Add(taken);
        }
        Wield(kind, index);
    }

    /// <summary>The held weapon has gone back into the world: it is no longer carried, and the fists take over.</summary>
    public void LetGoOfHeld()
    {
        if (Loadout is { } loadout)
        {
            _carried.Remove(new CarriedWeapon(loadout.Kind, loadout.ModelIndex));
        }
        Wield(WeaponKind.Unarmed, 0);
    }

    /// <summary>The held weapon falls where the hand holds it, as the pickup of its model (glowing to be picked up again); the fists drop nothing.</summary>
    public void DropHeldAsPickup()
    {
        if (HeldModel is not { } held || Loadout is not { } loadout || Template(loadout) is not { } template)
        {
            return;
        }
        var lying = Engine.Spawn(template, held.Position, held.Rotation);
        lying.FindDescendant(Enemies.EnemyHealth.PickupHighlightName)?.SetActive(true);
    }

    /// <summary>
    /// Shows the held model in the hand while the weapon is drawn (else on the back) and every other
    /// carried one on the back; the drawn weapon becomes the right hand's, the fists otherwise.
    /// </summary>
    public void ShowModels()
    {
        var weapons = Engine.Level().Weapons;
        var loadout = Loadout;
        if (weapons is null || loadout is null)
        {
            return;
        }
        weapons.HideWeaponModels();
        var drawn = GetBehaviour<EquipController>() is { IsDrawn: true };
        foreach (var (kind, index) in _carried)
        {
            var held = kind == loadout.Kind && index == loadout.ModelIndex;
            Show(held && drawn ? Model<RightHandWeaponHolder>(kind, index) : Model<BackWeaponHolder>(kind, index));
        }
        var inHand = drawn ? HeldModel : null;
        if (inHand is not null)
        {
            Show(inHand);
        }
        // A second blade goes with a sword, in the other hand or on the back.
        GetBehaviour<EquipController>()?.LeftHandWeapon?.SetActive(loadout.Kind == WeaponKind.Sword);
        TakeInHand(inHand);
        Engine.Level().Pickups?.ShowDropButton(loadout.Kind != WeaponKind.Unarmed);
    }

    // The model in hand strikes and shows the blood of the cuts; without one the fists do.
    private void TakeInHand(SceneObject? model)
    {
        var melee = model?.GetBehaviour<MeleeWeapon>() ?? _fists;
        GetBehaviour<MeleeManager>()?.SetWeapon(WeaponHand.Right, melee);
        if (melee?.GetBehaviour<ContactDamage>() is { } damage)
        {
            damage.Enabled = true;
        }
        if (model is not null && Engine.Level().PlayerInput is { } input)
        {
            input.EffectPoint = model.FindDescendant(WeaponModels.EffectPointName);
        }
    }

    private static void Show(SceneObject? model) => model?.SetActive(true);

    private SceneObject? Model<THolder>(WeaponKind kind, int index) where THolder : Behaviour
    {
        var group = WeaponModels.GroupOf(kind) is { } name ? GetBehaviourInChildren<THolder>(includeInactive: true)?.Object.Find(name) : null;
        return group is not null && index >= 0 && index < group.ChildCount ? group.GetChild(index) : null;
    }

    // The lying copy of the held model: the registry's dropped weapon of that kind and model.
    private Template? Template(PlayerLoadout loadout)
    {
        if (Engine.Level().Assets is not { } r)
        {
            return null;
        }
        var dropped = loadout.Kind switch
        {
            WeaponKind.Sword => r.DroppedSwords,
            WeaponKind.Staff => r.DroppedStaffs,
            WeaponKind.Torch => r.DroppedTorches,
            WeaponKind.Hammer => r.DroppedHammers,
            WeaponKind.Axe => r.DroppedAxes,
            _ => [],
        };
        return loadout.ModelIndex >= 0 && loadout.ModelIndex < dropped.Count ? dropped[loadout.ModelIndex] : null;
    }
}
