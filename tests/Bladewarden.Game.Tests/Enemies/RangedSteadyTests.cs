/*
 * Compares the memory allocated by a ranged fight with that of a fist fight of the same size and
 * length. Measure builds a scene, places the fighters on a ring, runs the fight until it is steady
 * and only then counts bytes. The melee run sets the limit, and counts of busy frames, hits and
 * parked projectiles show that both fights really took place.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Enemies.Ranged.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class RangedSteadyTests
{
    private const int Fighters = 8;

    /// <summary>
    /// Spreads the fighters evenly, 45 degrees apart, around the origin: number 0 stands at (0, 0,
    /// radius) and number 2, a quarter turn on, at (radius, 0, 0).
    /// </summary>
    private static Vector3 OnRing(int i, float radius)
    {
        var angle = i * MathF.PI * 2f / Fighters;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
    }

    // Eight enemies round a player who takes no damage, so the fight goes on; the bytes of its steady frames.
    private static (long Bytes, FightScene Scene) Measure(Action<FightScene, int> place, Action<FightScene, int> everyFrame)
    {
        var scene = ShurikenTests.RangedScene();
        scene.Engine.Level().Locks.DontApplyDamage = true;
        for (var i = 0; i < Fighters; i++)
        {
            place(scene, i);
        }
        // Shared by all calls of Fight, so the numbering runs on: the first 12 s use frames 0 to
        // 719 and the next call goes on from 720. The throwers' 90-frame beat is therefore not
        // broken when measuring begins.
        var frame = 0;
        void Fight(float seconds)
        {
            for (var end = frame + (int)(seconds * 60f); frame < end; frame++)
            {
                everyFrame(scene, frame);
                scene.Frames(1);
            }
        }
        // These 12 s are not measured, so what is allocated once at the beginning of a fight does
        // not count as steady use.
        Fight(12f);
        return (SteadyAllocation.Bytes(() => Fight(6f)), scene);
    }

    [Fact]
    public void Eight_archers_and_throwers_shooting_allocate_no_more_per_frame_than_eight_fists_fighting()
    {
        var brawlers = new List<EnemyBrain>();
        var striking = 0;
        var melee = Measure(
            (scene, i) =>
            {
                var brawler = scene.Enemy(OnRing(i, 1.1f), EnemyKind.Unarmed, $"Brawler{i}");
                // The scene hands an enemy over with its brain switched off, so a brawler must be
                // switched on to fight. The throwers further down stay off, as only their throw
                // animation is wanted.
                brawler.Enabled = true;
                brawlers.Add(brawler);
            },
            (_, _) =>
            {
                foreach (var brawler in brawlers)
                {
                    // Adds one for each busy brawler in each frame, so eight busy at once add 8.
                    striking += brawler.IsFree ? 0 : 1;
                }
            });
        var throwers = new List<AnimationStateMachine>();
        var ranged = Measure(
            (scene, i) =>
            {
                // Even places get archers and odd ones throwers, four of each.
                if (i % 2 == 0)
                {
                    var group = scene.Engine.CreateObject("Group");
                    var design = ArcherDesign.Default with { IdleWait = 0.5f };
                    ArcherCast.Archer(group, $"Archer{i}", OnRing(i, 7f), scene.Player.Position, design, 10, 12, i).GetBehaviour<ArcherBrain>()!.Enabled = true;
                    return;
                }
                var thrower = new EnemyDesign { Kind = EnemyKind.Unarmed, UsesShuriken = true, MinShuriken = 1, MaxShuriken = 2 };
                throwers.Add(scene.Enemy(OnRing(i, 7f), thrower, $"Thrower{i}").Machine!);
            },
            (_, frame) =>
            {
                // The throwers throw as the ends of their walk-backs would have them: from their throw animation, every 1.5 s.
                if (frame % 90 == 0)
                {
                    foreach (var thrower in throwers)
                    {
                        thrower.SetTrigger("shurikenThrow");
                    }
                }
            });
        Assert.True(striking > 600, $"the brawlers fought ({striking} frames busy)");
        Assert.True(ranged.Scene.Audio.CountOf(RangedSounds.KnifeHit) > 10, "stars landed");
        Assert.True(ranged.Scene.Audio.CountOf(RangedSounds.ArrowHit) > 10, "arrows landed");
        var pools = ranged.Scene.Engine.System<ProjectilePools>();
        // Either sort lying in its pool is enough here, because at the moment of the check the
        // other may all be in use.
        Assert.True(pools.ParkedCount(RangedModels.Star) + pools.ParkedCount(RangedModels.Arrow) > 0, "stars and arrows come back for use again");
        Assert.True(ranged.Bytes <= melee.Bytes, $"ranged {ranged.Bytes} bytes, melee {melee.Bytes} bytes in 6 s");
    }
}
