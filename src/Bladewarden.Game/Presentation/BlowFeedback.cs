using System.Globalization;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// What the player sees and feels when his blow lands, each part under its switch: both fighters
/// held still a few frames (longer for heavy blows and the finishing move), a small shake of the
/// follow camera on heavy ones, sparks, a flash on the struck body and the floating hit text.
/// </summary>
public static class BlowFeedback
{
    /// <summary>Frames held still, by weight.</summary>
    public const int LightHold = 3;

    public const int HeavyHold = 6;

    public const int FinishingHold = 10;

    /// <summary>The heavy blow's shake: magnitude, roughness, fade-in and fade-out seconds.</summary>
    public const float ShakeMagnitude = 0.7f;

    private const float ShakeRoughness = 9f;
    private const float ShakeIn = 0.02f;
    private const float ShakeOut = 0.3f;

    private static readonly Vector3 TextLift = new(0f, 0.35f, 0f);

    // The damage numbers a blow can show, made once.
    private static readonly string[] DamageTexts = MakeDamageTexts(200);

    private static readonly Template[] Effects = [Player.Cast.PlayerEffects.HitSparks, Player.Cast.PlayerEffects.HitFlash, HitEffects.Text];

    /// <summary>Builds what a landed blow uses, its pooled pieces and the hold, with the level, so the fight builds none.</summary>
    public static void Prepare(Engine engine, SpawnPool pool)
    {
        foreach (var template in Effects)
        {
            pool.Warm(template);
        }
        engine.System<HitStop>();
    }

    /// <summary>The frames a blow of that weight holds the fighters.</summary>
    public static int HoldFrames(BlowWeight weight) => weight switch
    {
        BlowWeight.Heavy => HeavyHold,
        BlowWeight.Finishing => FinishingHold,
        _ => LightHold,
    };

    /// <summary>A blow of the striker's landed on the struck at a point, taking <paramref name="damage"/> (0: no number shown).</summary>
    public static void Landed(SceneObject striker, SceneObject struck, Vector3 at, BlowWeight weight, int damage)
    {
        var engine = striker.Engine;
        var options = engine.System<FightReadability>();
        if (options.HitStop)
        {
            var stop = engine.System<HitStop>();
            stop.Hold(striker.GetBehaviour<AnimationStateMachine>(), HoldFrames(weight));
            stop.Hold(struck.GetBehaviour<AnimationStateMachine>(), HoldFrames(weight));
        }
        if (options.HeavyHitShake && weight == BlowWeight.Heavy)
        {
            engine.Level().Controller?.Wiring.FollowCamera?.GetBehaviour<CameraShake>()?.ShakeOnce(ShakeMagnitude, ShakeRoughness, ShakeIn, ShakeOut);
        }
        if (options.HitFlash)
        {
            engine.Spawn(Player.Cast.PlayerEffects.HitSparks, at, Quaternion.Identity);
            engine.Spawn(Player.Cast.PlayerEffects.HitFlash, at, Quaternion.Identity);
            if (weight != BlowWeight.Finishing)
            {
                // The knock-out banner says it for the finishing move.
                ShowText(engine, at, weight, damage);
            }
        }
    }

    private static string DamageText(int damage) =>
        damage < DamageTexts.Length ? DamageTexts[damage] : "-" + damage.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeDamageTexts(int count)
    {
        var texts = new string[count];
        for (var d = 0; d < count; d++)
        {
            texts[d] = "-" + d.ToString(CultureInfo.InvariantCulture);
        }
        return texts;
    }

    private static void ShowText(Engine engine, Vector3 at, BlowWeight weight, int damage)
    {
        var text = weight switch
        {
            BlowWeight.Heavy => "SMASH!",
            _ when damage > 0 => DamageText(damage),
            _ => "HIT!",
        };
        var hit = engine.Spawn(HitEffects.Text, at + TextLift, Quaternion.Identity);
        if (hit.GetBehaviour<FloatingHitText>() is { } floating)
        {
            floating.Text = text;
        }
    }
}
