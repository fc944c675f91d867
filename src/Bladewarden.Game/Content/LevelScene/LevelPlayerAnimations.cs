using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level player's animation. The base layer walks, runs, jumps and blocks as in the yard and
/// plays the level's moments: the start pose with its events, the weapon draw "HighBack" and the
/// victory. The strike layer plays his strikes, reactions, knockdown and death over it.
/// </summary>
internal static class LevelPlayerAnimations
{
    /// <summary>Normalized times of the start pose's events: the shout, the fist in the palm, the stamp, the guard.</summary>
    public const float ShoutAt = 0.1f;
    public const float BodyHitAt = 0.24f;
    public const float StampAt = 0.55f;
    public const float EndAt = 0.96f;

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    private static AnimationController Build()
    {
        var controller = ArenaAnimations.PlayerParameters("LevelPlayer").AddBool("Victory").AddInt("EquipItemID").AddTrigger("EquipItem");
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
        var strikes = Player.PlayerStrikeLayer.AddTo(controller);
        ArenaAnimations.AddAttacks(strikes);
        Player.SwordComboStates.AddTo(strikes);
        ArenaAnimations.AddAttackEntries(strikes.DefaultState!);
        Player.PlayerReactionStates.AddTo(controller, strikes);
        Player.PlayerAttackStates.AddTo(strikes);
        return controller;
    }
}
