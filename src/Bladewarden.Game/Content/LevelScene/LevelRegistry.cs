/*
 * Build looks up the shared sounds once, reuses them across the many sound slots of one
 * LevelAssets value, and then passes that value through a chain of Fill calls that add the enemy,
 * ranged, player effect and animation parts. The finished value is wired into an AssetRegistry on
 * a new "DataScript" object under the given parent. The dust template for the start pose's stamp
 * is a static field, so repeated builds hand out the same one.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Fills the level's registry: names, the sounds there are recipes for, the effect and player templates.</summary>
internal static class LevelRegistry
{
    public static AssetRegistry Build(SceneObject parent, IReadOnlyList<CharacterEntry> catalogue)
    {
        var punch = GameSounds.Get(GameSounds.Punch);
        var fall = GameSounds.Get(GameSounds.BodyFall);
        var shout = GameSounds.Get(GameSounds.Shout);
        var clang = GameSounds.Get(GameSounds.Clang);
        var stamp = LevelSounds.Get(LevelSounds.Stamp);
        var assets = new LevelAssets
        {
            PlayerNames = [.. catalogue.Select(c => c.Name)],
            EnemyNames = ["Training dummy"],
            WhooshSound = GameSounds.Get(GameSounds.Whoosh),
            PunchHitSounds1 = [punch],
            PunchHitSounds2 = [punch],
            PunchHitSounds3 = [punch],
            EnemyDropSound = fall,
            HeavyHitSound1 = fall,
            HeavyHitSound2 = stamp,
            HeavyHitSound3 = fall,
            MaleHurtSounds = [shout],
            EnemyDeathSound = fall,
            MaleStartShout = shout,
            MaleSecondStartShout = shout,
            FemaleStartShout = shout,
            SuperPunchSound = punch,
            FemaleSuperPunchSound = punch,
            EnemyBlockSound = clang,
            SwordBlockSounds = [clang],
            SwordHitSounds = [clang],
            WaveEndSound = LevelSounds.Get(LevelSounds.WaveEnd),
            WaveStartSound = LevelSounds.Get(LevelSounds.WaveStart),
            StartBodyHitSound = punch,
            StartGroundHitEffect = GroundHit,
            PlayerTemplates = LevelCast.PlayerTemplates(catalogue),
        };
        // The calls run from the inside out: enemies, ranged enemies, player effects, then the
        // player's animation sets. The animation step returns a changed copy instead of editing
        // its argument, so the result has to be assigned back before it is wired.
        assets = LevelPlayerAnimations.Fill(Player.Cast.PlayerEffects.Fill(Enemies.Ranged.Cast.RangedRegistry.Fill(Enemies.Cast.EnemyRegistry.Fill(assets))));
        return parent.Engine.CreateObject("DataScript", parent).AddBehaviour<AssetRegistry>(r => r.Wire(assets));
    }

    /// <summary>A ring of dust thrown up where the start pose stamps the ground; gone when the dust settles.</summary>
    private static readonly Template GroundHit = ParticleBurst.Template("GroundHitParticals_levelStart", 1.5f, p =>
    {
        // With Rate at 0 the whole cloud comes from this burst of 40.
        p.Burst = 40;
        p.Rate = 0f;
        p.Duration = 0.1f;
        p.Lifetime = 0.9f;
        p.Speed = 3f;
        p.ConeAngle = 80f;
        p.Gravity = new System.Numerics.Vector3(0f, -2f, 0f);
        p.Drag = 2f;
        p.StartSize = 0.35f;
        p.EndSize = 0.8f;
        // Both colours share one RGB value and only alpha falls, from 200 to 0, so the dust thins
        // out while it grows from 0.35 to 0.8.
        p.StartColor = Rgba.FromHex(0xC8B89A, 200);
        p.EndColor = Rgba.FromHex(0xC8B89A, 0);
    }, poolSize: 1);
}
