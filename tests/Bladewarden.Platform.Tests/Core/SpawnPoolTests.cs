/*
 * Checks how the engine reuses spawned copies of a template that has a pool size. Each test spawns
 * a short-lived burst, lets harness time pass, and then looks at object identity, pool counts and
 * the number of builds. The burst's own delayed Destroy is what sends a pooled copy back, while
 * with a pool size of zero the same call removes it for good. The build counter is shared by all
 * templates made in one test.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Tests.Core;

public sealed class SpawnPoolTests
{
    private const float Life = 0.5f;

    private readonly Harness _h = new();
    private int _builds;

    /// <summary>
    /// The engine keeps one instance per system type, so this is the same pool on every access.
    /// </summary>
    private SpawnPool Pool => _h.Engine.System<SpawnPool>();

    // A burst that goes after half a second, counting how often it is built.
    private Template Burst(int poolSize) => new("Burst", engine =>
    {
        // Counts runs of the build delegate, which tells a new copy from one handed out again.
        _builds++;
        var burst = engine.CreateObject("Burst");
        burst.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Burst = 12;
            p.Rate = 0f;
            p.Lifetime = 0.3f;
            p.LifetimeJitter = 0f;
        });
        burst.AddBehaviour<RespawnCounter>();
        // The delay is set only while building, yet a reused copy gets its full half second again
        // on each hand-out.
        burst.Destroy(Life);
        return burst;
    })
    {
        PoolSize = poolSize,
    };

    [Fact]
    public void A_pooled_copy_goes_back_when_its_time_is_up_and_is_handed_out_again()
    {
        var template = Burst(poolSize: 2);
        var first = _h.Engine.Spawn(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        // 0.55 s is just past the burst's life of 0.5 s, so the copy is back in the pool: switched
        // off, but not destroyed.
        _h.Step(Life + 0.05);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, Pool.InUse(template));
        var again = _h.Engine.Spawn(template, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, 0f, 5f), again.Position);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void A_copy_handed_out_again_starts_afresh_its_burst_thrown_anew_and_its_time_counted_again()
    {
        var template = Burst(poolSize: 1);
        var copy = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        _h.Frames(1);
        var emitter = copy.GetBehaviour<ParticleEmitter>()!;
        Assert.Equal(12, emitter.AliveCount);
        _h.Step(Life + 0.05);
        _h.Engine.Spawn(template, Vector3.UnitX, Quaternion.Identity);
        // Two hand-outs give a count of two, so OnRespawned also runs for the first one, straight
        // after the build.
        Assert.Equal(2, copy.GetBehaviour<RespawnCounter>()!.Respawns);
        Assert.Equal(12, emitter.AliveCount);
        // No frame has run since the second Spawn, so the new burst of 12 must have been thrown,
        // at age zero, within Spawn itself.
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
        // 0.4 s into its second life the copy is still out, and at 0.55 s it has gone back; time
        // from the first life does not count.
        _h.Step(Life - 0.1);
        Assert.True(copy.ActiveSelf);
        _h.Step(0.15);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_warmed_pool_never_grows_the_one_out_longest_is_taken_back_and_nothing_is_allocated()
    {
        var template = Burst(poolSize: 3);
        Pool.Warm(template);
        Assert.Equal(3, _builds);
        var copies = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            copies.Add(_h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity));
        }
        Assert.Equal(3, copies.Distinct().Count());
        // No time has passed, so all three copies are still out and the fourth request takes over
        // the one handed out first.
        var fourth = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copies[0], fourth);
        Assert.Equal(3, Pool.Capacity(template));
        Assert.Equal(3, _builds);
        // Each round lasts two frames, so a copy is taken over again after about 0.1 s, well
        // within its life of 0.5 s. The measured path is therefore the taking back of copies still
        // out, not the reuse of expired ones.
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                _h.Engine.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
                _h.Frames(2);
            }
        }));
        Assert.Equal(3, _builds);
    }

    [Fact]
    public void An_unwarmed_pool_builds_copies_as_they_are_first_needed_up_to_its_size()
    {
        var template = Burst(poolSize: 2);
        _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // Capacity counts the copies built so far, not the limit set by PoolSize.
        Assert.Equal(1, Pool.Capacity(template));
        _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // The pool is at its size of 2 here, so this request reuses a copy and the build count
        // stays at 2.
        _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(2, Pool.Capacity(template));
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void A_template_without_a_pool_size_is_built_fresh_and_removed_for_good()
    {
        var template = Burst(poolSize: 0);
        var first = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        _h.Step(Life + 0.05);
        Assert.True(first.IsDestroyed);
        var second = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Equal(2, _builds);
        Assert.Equal(0, Pool.Capacity(template));
    }

    [Fact]
    public void A_copy_parented_while_out_comes_back_to_the_root_and_a_copy_removed_for_good_is_built_again()
    {
        var template = Burst(poolSize: 1);
        var holder = _h.Create("Holder");
        var copy = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity, holder);
        Assert.Same(holder, copy.Parent);
        _h.Step(Life + 0.05);
        // Going back to the pool detaches the copy, so destroying the holder afterwards would not
        // take the copy with it.
        Assert.Null(copy.Parent);
        // Removing the pool's only copy frees its place, and the next Spawn builds a second one
        // instead of handing out a destroyed object.
        _h.Engine.DestroyNow(copy);
        var fresh = _h.Engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(copy, fresh);
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void Pooled_bursts_draw_from_the_engines_random_source_as_fresh_ones_do()
    {
        var fresh = new Harness();
        var pooled = new Harness();
        var plain = Burst(poolSize: 0);
        var kept = Burst(poolSize: 2);
        // Warming builds copies before the first spawn, and those builds must not advance the
        // random source, or the two engines would drift apart.
        pooled.Engine.System<SpawnPool>().Warm(kept);
        for (var i = 0; i < 6; i++)
        {
            fresh.Engine.Spawn(plain, Vector3.Zero, Quaternion.Identity);
            pooled.Engine.Spawn(kept, Vector3.Zero, Quaternion.Identity);
            // Spawns are 0.3 s apart and a burst lives 0.5 s, so at most two are out at once and
            // the pool of two never has to take one back early.
            fresh.Step(0.3);
            pooled.Step(0.3);
        }
        // The next draw matches only if both engines have used up the same run of random numbers,
        // which requires them to start from the same state.
        Assert.Equal(fresh.Engine.Random.Range(0, 1_000_000), pooled.Engine.Random.Range(0, 1_000_000));
    }

    private sealed class RespawnCounter : Behaviour, IRespawnable
    {
        public int Respawns { get; private set; }

        public void OnRespawned() => Respawns++;
    }
}
