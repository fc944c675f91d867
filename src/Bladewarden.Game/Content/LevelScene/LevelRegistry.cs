using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Fills the level's registry: names, the sounds there are recipes for, the effect and player templates.</summary>
internal static class LevelRegistry
{
    public static DataScript Build(SceneObject parent, IReadOnlyList<Data> catalogue)
    {
        var punch = GameSounds.Get(GameSounds.Punch);
        var fall = GameSounds.Get(GameSounds.BodyFall);
        var shout = GameSounds.Get(GameSounds.Shout);
        var clang = GameSounds.Get(GameSounds.Clang);
        var stamp = LevelSounds.Get(LevelSounds.Stamp);
        return parent.Engine.CreateObject("DataScript", parent).AddBehaviour<DataScript>(d =>
        {
            d.PlayerName = [.. catalogue.Select(c => c.name)];
            d.enemynames = ["Training dummy"];
            d.whooshAudio = GameSounds.Get(GameSounds.Whoosh);
            d.punchHit1 = [punch];
            d.punchHit2 = [punch];
            d.punchHit3 = [punch];
            d.dropClip = fall;
            d.heavyHit1 = fall;
            d.heavyHit2 = stamp;
            d.heavyHit3 = fall;
            d.hurtSounds = [shout];
            d.EnemyDeathSound = fall;
            d.levelStartVocalSound1_Male = shout;
            d.levelStartVocalSound2_Male = shout;
            d._superHitStartSoundFemale = shout;
            d._superPunchPlayerSoundEffect = punch;
            d._superPunchSoundEffectFemale = punch;
            d.blockingSound = clang;
            d.blockSounds = [clang];
            d.swordHitSounds = [clang];
            d.waveEndSound = LevelSounds.Get(LevelSounds.WaveEnd);
            d.waveStartSound = LevelSounds.Get(LevelSounds.WaveStart);
            d.bodyHitStarupSound = punch;
            d.GroundHitParticals_levelStart = GroundHit;
            d.players = LevelCast.PlayerTemplates(catalogue);
            Enemies.Cast.EnemyRegistry.Fill(d);
            Player.Cast.PlayerEffects.Fill(d);
        });
    }

    /// <summary>A ring of dust thrown up where the start pose stamps the ground; gone when the dust settles.</summary>
    private static readonly Template GroundHit = new("GroundHitParticals_levelStart", engine =>
    {
        var burst = engine.CreateObject("GroundHit");
        burst.AddBehaviour<ParticleEmitter>(p =>
        {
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
            p.StartColor = Rgba.FromHex(0xC8B89A, 200);
            p.EndColor = Rgba.FromHex(0xC8B89A, 0);
        });
        burst.Destroy(1.5f);
        return burst;
    });
}
