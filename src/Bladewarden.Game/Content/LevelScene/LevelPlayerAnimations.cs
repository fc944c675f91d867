using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level player's animation sets, one per way of fighting: the fists, the sword (also the
/// hammer's and the axe's) and the staff (also the torch's). The base layer of each walks, runs,
/// jumps and blocks as in the yard and plays the level's moments: the start pose with its events,
/// the weapon draw "HighBack" and the victory. The strike layer plays the set's strikes, the
/// reactions, the knockdown and death, the armed sets' sword combos and finishing move, the parries with a blade, the recoil and the bend-down for a
/// weapon over it. The sets share their state names, so a switch goes on where the player stands.
/// </summary>
internal static class LevelPlayerAnimations
{
    /// <summary>Normalized times of the start pose's events: the shout, the fist in the palm, the stamp, the guard.</summary>
    public const float ShoutAt = 0.1f;
    public const float BodyHitAt = 0.24f;
    public const float StampAt = 0.55f;
    public const float EndAt = 0.96f;

    /// <summary>The trigger and number of the recoil a parried cut gives the player.</summary>
    public const string RecoilTrigger = "TriggerRecoil";
    public const string RecoilNumber = "RecoilID";

    private static readonly Lazy<AnimationController> UnarmedSet = new(() => Build("PlayerUnarmed", PlayerAttackStates.AddFists, combos: false));
    private static readonly Lazy<AnimationController> SwordSet = new(() => Build("PlayerSword", PlayerAttackStates.AddSword, combos: true));
    private static readonly Lazy<AnimationController> StaffSet = new(() => Build("PlayerStaff", PlayerAttackStates.AddStaff, combos: true));

    /// <summary>The set every character has as his own, and starts the level with.</summary>
    public static AnimationController Controller => Sword;

    public static AnimationController Unarmed => UnarmedSet.Value;

    public static AnimationController Sword => SwordSet.Value;

    public static AnimationController Staff => StaffSet.Value;

    /// <summary>Fills the registry's player sets.</summary>
    public static LevelAssets Fill(LevelAssets registry) => registry with
    {
        PlayerUnarmedAnimations = Unarmed,
        PlayerSwordAnimations = Sword,
        PlayerStaffAndTorchAnimations = Staff,
    };

    // The armed sets take the sword combos and the armed finishing move before their own attack entries.
    private static AnimationController Build(string name, Action<AnimationLayer> strikes, bool combos)
    {
        var controller = ArenaAnimations.PlayerParameters(name).AddBool("Victory").AddInt("EquipItemID").AddTrigger("EquipItem")
            .AddTrigger(RecoilTrigger).AddInt(RecoilNumber);
        var layer = controller.AddLayer("Base Layer");
        ArenaAnimations.AddLocomotion(layer, withAttacks: false);
        // Entering the first state asks for the start pose; the flag keeps it to once.
        layer.FindState("Idle")!.AddEvent(0.02f, "StartupBegaing");
        var start = layer.AddState("Start", FighterClips.Get("Start"))
            .AddEvent(ShoutAt, "Sound1")
            .AddEvent(BodyHitAt, "BodyHitSound")
            .AddEvent(StampAt, "effect")
            .AddEvent(EndAt, "StartUpEnding");
        start.AddTransition("Idle", 0.2f).AtExitTime(1f);
        // Closing the mission panel cuts the start pose short with the draw, so the draw ends the start too.
        var draw = layer.AddState("HighBack", FighterClips.Get("HighBack"))
            .AddEvent(FighterClips.Impacts["HighBack"], "EquipDummy")
            .AddEvent(EndAt, "StartUpEnding");
        draw.AddTransition("Idle", 0.2f).AtExitTime(1f);
        layer.AddState("Victory", FighterClips.Get("Victory")).Looping();
        layer.AddAnyStateTransition("Victory", 0.3f).When("Victory");
        var strikeLayer = PlayerStrikeLayer.AddTo(controller);
        if (combos)
        {
            SwordComboStates.AddTo(strikeLayer);
        }
        strikes(strikeLayer);
        PlayerReactionStates.AddTo(controller, strikeLayer);
        AddWeaponMoments(strikeLayer);
        RiderAnimations.AddTo(controller);
        return controller;
    }

    // The parries with a blade, the recoil of a parried cut, and the bend-down that takes a weapon at its grab.
    private static void AddWeaponMoments(AnimationLayer layer)
    {
        var rest = layer.DefaultState!.Name;
        PlayerReactionStates.AddBladeParries(layer);
        layer.AddState("Recoil", FighterClips.Get("Recoil")).AddTransition(rest, 0.15f).AtExitTime(0.9f);
        layer.AddAnyStateTransition("Recoil", 0.08f).When(RecoilTrigger);
        layer.AddState(WeaponPickups.PickDownState, FighterClips.Get(WeaponPickups.PickDownState))
            .AddEvent(FighterClips.Impacts[WeaponPickups.PickDownState], "PickUpItem")
            .AddTransition(rest, 0.2f).AtExitTime(0.95f);
    }
}
