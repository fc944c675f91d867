using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The enemies' animation controllers: walking up and stepping back, three strikes that call
/// "Check4Hit" at impact after a readable wind-up, reactions, the falls into "Died1".."Died3"
/// with "Drop" and "ForceBolean", standing up, the deaths and the knock-outs.
/// </summary>
public static class EnemyAnimations
{
    /// <summary>Strikes play slower than the player's so the wind-up reads before the blow.</summary>
    public const float StrikeSpeed = 0.6f;

    /// <summary>When the fall's push ends: the body has landed.</summary>
    public const float PushEnd = 0.7f;

    private static readonly Lazy<AnimationController> UnarmedShared = new(() => Build("UnarmedEnemy", [
        ("Punch1", "punch1", EnemyStrikes.Jab),
        ("Punch2", "punch2", EnemyStrikes.Cross),
        ("Kick1", "kick1", EnemyStrikes.FrontKick),
    ]));

    private static readonly Lazy<AnimationController> StaffShared = new(() => Build("StaffEnemy", [
        ("Punch1", "punch1", EnemyStrikes.Jab),
        ("Punch3", "punch2", EnemyStrikes.Uppercut),
        ("Kick3", "kick1", EnemyStrikes.Roundhouse),
    ]));

    private static readonly string[] Moving = ["Idle", "Walk", "WalkBack"];
    private static readonly string[] Falls = ["Died1", "Died2", "Died3"];

    /// <summary>The unarmed brawlers' controller (the registry's unarmed set).</summary>
    public static AnimationController Unarmed => UnarmedShared.Value;

    /// <summary>The staff and torch fighters' controller (the registry's staff set).</summary>
    public static AnimationController Staff => StaffShared.Value;

    private static AnimationController Build(string name, (string State, string Trigger, EnemyHit Hit)[] strikes)
    {
        var c = new AnimationController(name)
            .AddBool("walk").AddBool("walkBack").AddInt(FallChoice.Parameter, 1)
            .AddTrigger("walkBack_Trigger").AddTrigger("punch1").AddTrigger("punch2").AddTrigger("kick1")
            .AddTrigger("shurikenThrow").AddTrigger("particalShuriken")
            .AddTrigger("died").AddTrigger("standingUp").AddTrigger("Death").AddTrigger("hit");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", FighterClips.Get("FightStance")).Looping().AddHandler(new FallChoice());
        var walk = layer.AddState("Walk", FighterClips.Get("Walk")).Looping();
        var back = layer.AddState("WalkBack", FighterClips.Get("WalkBack")).Looping();
        idle.AddTransition("Walk", 0.2f).When("walk");
        walk.AddTransition("Idle", 0.2f).WhenNot("walk");
        back.AddTransition("Idle", 0.2f).WhenNot("walkBack");
        idle.AddTransition("WalkBack", 0.2f).When("walkBack_Trigger");
        walk.AddTransition("WalkBack", 0.2f).When("walkBack_Trigger");
        foreach (var (state, trigger, hit) in strikes)
        {
            Strike(layer, state, trigger, hit);
        }
        Reactions(layer, strikes);
        FallsAndDeaths(layer);
        return c;
    }

    private static void Strike(AnimationLayer layer, string name, string trigger, EnemyHit hit)
    {
        layer.AddState(name, FighterClips.Get(name)).WithSpeed(StrikeSpeed)
            .AddEvent(FighterClips.Impacts[name], EnemyBrain.StrikeImpactEvent, CallArgument.OfObject(hit))
            .AddTransition("Idle", 0.15f).AtExitTime(0.95f);
        layer.FindState("Idle")!.AddTransition(name, 0.08f).When(trigger);
    }

    private static void Reactions(AnimationLayer layer, (string State, string Trigger, EnemyHit Hit)[] strikes)
    {
        foreach (var name in (ReadOnlySpan<string>)["Hit1", "Hit2"])
        {
            var reel = layer.AddState(name, FighterClips.Get(name)).AddEvent(0.02f, EnemyBrain.ReelEvent).AddHandler(new FallChoice());
            reel.AddTransition("WalkBack", 0.15f).When("walkBack").AtExitTime(0.9f);
            reel.AddTransition("Idle", 0.15f).WhenNot("walkBack").AtExitTime(0.9f);
        }
        foreach (var name in (ReadOnlySpan<string>)["Sword_Hit_R_2", "Recoil"])
        {
            layer.AddState(name, FighterClips.Get(name)).AddTransition("Idle", 0.15f).AtExitTime(0.9f);
        }
        foreach (var from in Moving)
        {
            layer.FindState(from)!.AddTransition("Hit1", 0.05f).When("hit");
        }
        foreach (var (state, _, _) in strikes)
        {
            layer.FindState(state)!.AddTransition("Hit2", 0.05f).When("hit");
        }
    }

    private static void FallsAndDeaths(AnimationLayer layer)
    {
        for (var i = 0; i < Falls.Length; i++)
        {
            var name = Falls[i];
            layer.AddState(name, FighterClips.Get(name))
                .AddEvent(FighterClips.Impacts[name], EnemyBrain.LandingEvent)
                .AddEvent(PushEnd, EnemyBrain.PushEndEvent)
                .AddTransition("StandingUp", 0.25f).When("standingUp");
            layer.AddAnyStateTransition(name, 0.08f).When("died").When(FallChoice.Parameter, ConditionMode.Equals, i + 1);
        }
        layer.AddState("StandingUp", FighterClips.Get("StandingUp")).AddTransition("Idle", 0.25f).AtExitTime(0.95f);
        layer.AddState("Death", FighterClips.Get("Death")).AddEvent(FighterClips.Impacts["Death"], EnemyBrain.LandingEvent);
        layer.AddAnyStateTransition("Death", 0.05f).When("Death");
        foreach (var name in (ReadOnlySpan<string>)["KO", "kick_ko", "LastAttack_Death"])
        {
            layer.AddState(name, FighterClips.Get(name)).AddEvent(FighterClips.Impacts.GetValueOrDefault(name, 0.85f), EnemyBrain.LandingEvent);
        }
    }
}
