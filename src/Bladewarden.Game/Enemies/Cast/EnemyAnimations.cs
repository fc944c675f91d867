using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The enemies' animation controllers: walking up and stepping back, three strikes that call their
/// impact check after a readable wind-up ("Check4Hit" for the brawlers, "Check4BuntHit" for the staff
/// and torch fighters, "Check4SwordHit" after the player's parry chance for the sword fighters, whose
/// set also holds their guards), reactions, the falls into "Died1".."Died3" with "Drop" and
/// "ForceBolean", standing up, the deaths and the knock-outs.
/// </summary>
public static class EnemyAnimations
{
    /// <summary>Strikes play slower than the player's so the wind-up reads before the blow.</summary>
    public const float StrikeSpeed = 0.6f;

    /// <summary>How long before and after a strike's moment its blow at the horse can land (fractions of the strike).</summary>
    public const float HorseWindowLead = 0.15f;
    public const float HorseWindowTail = 0.12f;

    /// <summary>When the fall's push ends: the body has landed.</summary>
    public const float PushEnd = 0.7f;

    // The boss fights with the brawlers' set, so it carries the freedom refresh the boss's turn needs.
    private static readonly Lazy<AnimationController> UnarmedShared = new(() => HeavyAnimations.TellingFreedom(Build("UnarmedEnemy", [
        Fists("Punch1", "punch1", EnemyStrikes.Jab),
        Fists("Punch2", "punch2", EnemyStrikes.Cross),
        Fists("Kick1", "kick1", EnemyStrikes.FrontKick),
    ])));

    // The staff fighters' strikes keep the state names of the punch-and-kick attack the brain plays.
    private static readonly Lazy<AnimationController> StaffShared = new(() => Build("StaffEnemy", [
        StaffStrike("Punch1", "punch1", "StaffSwing", EnemyStrikes.StaffSwing),
        StaffStrike("Punch3", "punch2", "StaffThrust", EnemyStrikes.StaffThrust),
        StaffStrike("Kick3", "kick1", "StaffOverhead", EnemyStrikes.StaffOverhead),
    ]));

    // The sword fighters' cuts: from the right (3), from the left (1), through the middle (2).
    private static readonly Lazy<AnimationController> SwordShared = new(() => Build("SwordEnemy", [
        SwordCut(0, 3),
        SwordCut(1, 1),
        SwordCut(2, 2),
    ]));

    private static readonly string[] Moving = ["Idle", "Walk", "WalkBack"];
    private static readonly string[] Falls = ["Died1", "Died2", "Died3"];
    private static readonly string[] Guards = ["Sword_Block_Left1", "Sword_Block_Left3", "Sword_Block_Right1", "Sword_Block_Right2", "Sword_Block_Right3"];
    private static readonly string[] StrikeSpeeds = ["Attack1_Speed", "Attack2_Speed", "Attack3_Speed"];

    /// <summary>The unarmed brawlers' controller (the registry's unarmed set).</summary>
    public static AnimationController Unarmed => UnarmedShared.Value;

    /// <summary>The staff and torch fighters' controller (the registry's staff set).</summary>
    public static AnimationController Staff => StaffShared.Value;

    /// <summary>The sword, hammer, axe and city-guard fighters' controller (the registry's sword set).</summary>
    public static AnimationController Sword => SwordShared.Value;

    /// <summary>How much sooner than the blow the player's chance to parry a cut comes, as normalized time.</summary>
    public const float ParryLead = 0.12f;

    private static EnemyStrike Fists(string state, string trigger, EnemyHit hit) => Fists(state, trigger, state, hit);

    /// <summary>A punch-and-kick state playing a fighter clip, with its impact check at the clip's moment of impact.</summary>
    internal static EnemyStrike Fists(string state, string trigger, string clip, EnemyHit hit) =>
        new(state, trigger, FighterClips.Get(clip), FighterClips.Impacts[clip], EnemyBrain.StrikeImpactEvent, CallArgument.OfObject(hit));

    private static EnemyStrike StaffStrike(string state, string trigger, string clip, EnemyHit hit) =>
        new(state, trigger, WeaponClips.Get(clip), WeaponClips.Impacts[clip], StaffFighter.StrokeEvent, CallArgument.OfObject(hit));

    private static EnemyStrike SwordCut(int i, int stroke)
    {
        var state = $"SwordAttack{i + 1}";
        return new(state, SwordFighter.Attacks[i].Trigger, WeaponClips.Get(state), WeaponClips.Impacts[state], SwordFighter.StrokeEvent, CallArgument.Of(stroke))
        {
            SpeedParameter = StrikeSpeeds[i],
            ParryEvent = SwordFighter.PlayerParryEvent,
        };
    }

    /// <summary>An enemy controller with its moving, strike, reaction, fall and death states.</summary>
    internal static AnimationController Build(string name, EnemyStrike[] strikes)
    {
        var c = new AnimationController(name)
            .AddBool("walk").AddBool("walkBack").AddInt(FallChoice.Parameter, 1)
            .AddTrigger("walkBack_Trigger").AddTrigger("punch1").AddTrigger("punch2").AddTrigger("kick1")
            .AddTrigger("shurikenThrow").AddTrigger("particalShuriken")
            .AddTrigger("died").AddTrigger("standingUp").AddTrigger("Death").AddTrigger("hit");
        foreach (var strike in strikes)
        {
            if (strike.SpeedParameter is { } speed)
            {
                c.AddFloat(speed, 1f).AddTrigger(strike.Trigger);
            }
        }
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", FighterClips.Get("FightStance")).Looping().AddHandler(new FallChoice());
        var walk = layer.AddState("Walk", FighterClips.Get("Walk")).Looping();
        var back = layer.AddState("WalkBack", FighterClips.Get("WalkBack")).Looping();
        idle.AddTransition("Walk", 0.2f).When("walk");
        walk.AddTransition("Idle", 0.2f).WhenNot("walk");
        back.AddTransition("Idle", 0.2f).WhenNot("walkBack");
        idle.AddTransition("WalkBack", 0.2f).When("walkBack_Trigger");
        walk.AddTransition("WalkBack", 0.2f).When("walkBack_Trigger");
        foreach (var strike in strikes)
        {
            Strike(layer, strike);
        }
        Reactions(layer, strikes);
        ShurikenThrow(layer);
        if (strikes[0].ParryEvent is not null)
        {
            foreach (var guard in Guards)
            {
                layer.AddState(guard, WeaponClips.Get(guard)).AddTransition("Idle", 0.15f).AtExitTime(0.9f);
            }
        }
        FallsAndDeaths(layer);
        return c;
    }

    private static void Strike(AnimationLayer layer, EnemyStrike strike)
    {
        var state = layer.AddState(strike.State, strike.Clip);
        if (strike.SpeedParameter is { } speed)
        {
            state.WithSpeed(StrikeSpeed, speed);
        }
        else
        {
            state.WithSpeed(StrikeSpeed);
        }
        if (strike.ParryEvent is { } parry)
        {
            state.AddEvent(strike.Impact - ParryLead, parry, strike.Argument);
        }
        // At the horse, the weapon's own edge does the harm, around the strike's moment.
        state.AddHandler(new Riding.HorseStrikeWindow(strike.Impact - HorseWindowLead, strike.Impact + HorseWindowTail));
        state.AddEvent(strike.Impact, strike.Event, strike.Argument).AddTransition("Idle", 0.15f).AtExitTime(0.95f);
        layer.FindState("Idle")!.AddTransition(strike.State, 0.08f).When(strike.Trigger);
    }

    // From "Idle" at the end of a walk-back: the star leaves the left hand at the throw's release.
    private static void ShurikenThrow(AnimationLayer layer)
    {
        var name = RangedClips.Throw;
        layer.AddState(name, RangedClips.Get(name))
            .AddEvent(RangedClips.ThrowRelease, EnemyBrain.ShurikenReleaseEvent)
            .AddTransition("Idle", 0.15f).AtExitTime(0.95f);
        var idle = layer.FindState("Idle")!;
        idle.AddTransition(name, 0.1f).When("shurikenThrow");
        idle.AddTransition(name, 0.1f).When("particalShuriken");
    }

    private static void Reactions(AnimationLayer layer, EnemyStrike[] strikes)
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
        foreach (var strike in strikes)
        {
            layer.FindState(strike.State)!.AddTransition("Hit2", 0.05f).When("hit");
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
