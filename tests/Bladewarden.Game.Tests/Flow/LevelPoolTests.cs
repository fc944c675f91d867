/*
 * Checks that a level has its combat helpers ready two frames after loading: the spawn pool
 * already holds the pieces a landed blow shows, and the HitStop and TurnRoll systems exist. The
 * pool test then spawns beyond capacity to see that pieces are reused.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Flow;

public sealed class LevelPoolTests
{
    /// <summary>
    /// Pairs a piece with the capacity its pool must have from the start.
    /// </summary>
    public static TheoryData<Template, int> BlowPieces() => new()
    {
        { PlayerEffects.HitSparks, ParticleBurst.DefaultPoolSize },
        { PlayerEffects.HitFlash, ParticleBurst.DefaultPoolSize },
        { HitEffects.Text, HitEffects.TextPoolSize },
    };

    [Theory]
    [MemberData(nameof(BlowPieces))]
    public void A_level_builds_a_landed_blows_pieces_at_its_start_and_its_blows_hand_them_out_again(Template piece, int size)
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Frames(2);
        var pool = h.Engine.System<SpawnPool>();
        Assert.Equal(size, pool.Capacity(piece));
        Assert.Equal(0, pool.InUse(piece));
        // Spawns twice the capacity without handing a piece back. The second half must reuse
        // pieces already out, so capacity and use both end at size and the pool does not grow.
        for (var i = 0; i < size * 2; i++)
        {
            h.Engine.Spawn(piece, Vector3.Zero, Quaternion.Identity);
        }
        Assert.Equal(size, pool.Capacity(piece));
        Assert.Equal(size, pool.InUse(piece));
    }

    [Fact]
    public void A_level_has_the_blows_hold_and_the_enemies_turn_roll_from_its_start()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Frames(2);
        Assert.True(h.Engine.TryGetSystem<HitStop>(out _));
        Assert.True(h.Engine.TryGetSystem<TurnRoll>(out _));
    }
}
