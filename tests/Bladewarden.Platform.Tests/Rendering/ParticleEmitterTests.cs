/*
 * Checks particle emission, ageing and motion by stepping a real engine at 60 frames a second and
 * inspecting the emitter afterwards. Make attaches an emitter to a new object and applies the
 * settings, and Step advances time in whole frames. Settings a test leaves alone keep their
 * defaults, so tests override those that would blur the result, such as lifetime jitter or
 * gravity.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;
    private readonly Engine _engine = new();

    private ParticleEmitter Make(Action<ParticleEmitter> setup)
    {
        var emitter = _engine.CreateObject("Fx").AddBehaviour<ParticleEmitter>();
        setup(emitter);
        return emitter;
    }

    private void Step(float seconds)
    {
        // Adding 1/60 repeatedly drifts a little, and the small margin keeps that from causing an
        // extra frame: 0.5 seconds gives 30 frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _engine.RunFrame(Frame);
        }
    }

    [Fact]
    public void A_burst_throws_all_its_particles_at_once_and_they_die_after_their_lifetime()
    {
        var fx = Make(e =>
        {
            e.Rate = 0f;
            e.Burst = 40;
            e.Lifetime = 0.5f;
            // Without jitter every particle lives exactly 0.5 seconds, so none can be left after
            // 0.6.
            e.LifetimeJitter = 0f;
        });
        _engine.RunFrame(Frame);
        Assert.Equal(40, fx.AliveCount);
        Step(0.6f);
        Assert.Equal(0, fx.AliveCount);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(60f, 0.5f, 30)]
    [InlineData(0f, 1f, 0)]
    public void A_steady_rate_emits_rate_times_seconds(float rate, float seconds, int expected)
    {
        var fx = Make(e =>
        {
            e.Rate = rate;
            // A lifetime of 10 seconds and a high maximum keep deaths and the cap out of the
            // count, leaving rate times time: 60 a second for 0.5 seconds is 30. The tolerance of
            // one covers the extra first frame and fractions of a particle.
            e.Lifetime = 10f;
            e.LifetimeJitter = 0f;
            e.MaxParticles = 1000;
        });
        _engine.RunFrame(Frame);
        Step(seconds);
        Assert.InRange(fx.AliveCount, expected - 1, expected + 1);
    }

    [Fact]
    public void The_count_never_passes_the_maximum()
    {
        var fx = Make(e =>
        {
            e.Burst = 500;
            e.MaxParticles = 64;
            e.Lifetime = 5f;
        });
        Step(0.5f);
        Assert.Equal(64, fx.AliveCount);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_the_live_particles()
    {
        var fx = Make(e =>
        {
            e.Rate = 100f;
            e.Lifetime = 5f;
        });
        Step(0.5f);
        fx.Stop();
        var alive = fx.AliveCount;
        Step(0.5f);
        // The 5-second lifetime outlasts the test, so an unchanged count means that nothing new
        // was emitted, not that births balanced deaths.
        Assert.Equal(alive, fx.AliveCount);
        Assert.False(fx.IsPlaying);
        fx.Stop(clear: true);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Duration_ends_a_rate_after_its_seconds()
    {
        var fx = Make(e =>
        {
            e.Rate = 50f;
            e.Duration = 0.2f;
            e.Lifetime = 5f;
        });
        Step(1f);
        Assert.False(fx.IsPlaying);
        // 50 a second for 0.2 seconds makes 10, give or take the frame in which the duration ends.
        Assert.InRange(fx.AliveCount, 8, 12);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_time_scale_zero_freezes_them()
    {
        var fx = Make(e =>
        {
            e.Rate = 0f;
            e.Burst = 1;
            e.Speed = 0f;
            e.Lifetime = 10f;
            e.Gravity = new Vector3(0f, -10f, 0f);
        });
        _engine.RunFrame(Frame);
        Step(0.5f);
        var fallen = fx.Particles[0].Position.Y;
        // From rest, 0.5 seconds at 10 units per second squared is a fall of about 1.25, so -0.5
        // is a loose bound that does not depend on the exact integration.
        Assert.True(fallen < -0.5f, $"fell to {fallen}");
        _engine.Time.Scale = 0f;
        Step(0.5f);
        Assert.Equal(fallen, fx.Particles[0].Position.Y);
    }

    [Fact]
    public void Particles_leave_along_the_objects_up_within_the_cone()
    {
        var fx = Make(e =>
        {
            e.Rate = 0f;
            e.Burst = 100;
            e.ConeAngle = 20f;
            e.Gravity = Vector3.Zero;
        });
        // A turn of -90 degrees about Z carries the object's up onto +X, which tells its own up
        // apart from the world's.
        fx.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        _engine.RunFrame(Frame);
        foreach (var p in fx.Particles)
        {
            var direction = Vector3.Normalize(p.Velocity);
            // ConeAngle is the full opening, so 20 degrees allows 10 to either side; the extra
            // half degree absorbs rounding.
            Assert.True(Vector3.Dot(direction, Vector3.UnitX) > MathF.Cos(10.5f * MathF.PI / 180f));
        }
    }

    [Fact]
    public void Size_and_colour_go_from_start_to_end_over_life()
    {
        var fx = Make(e =>
        {
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Rgba.White;
            e.EndColor = Rgba.Black;
        });
        var half = new Particle { Age = 0.5f, Lifetime = 1f };
        Assert.Equal(0.5f, fx.SizeAt(half), 3);
        // Halfway from 255 to 0 is 127.5, which is rounded up to 128.
        Assert.Equal(new Rgba(128, 128, 128), fx.ColorAt(half));
    }

    [Fact]
    public void Emitting_does_not_shift_the_games_random_draws()
    {
        var quiet = new Engine();
        var busy = new Engine();
        quiet.CreateObject("Fx").AddBehaviour<ParticleEmitter>().Rate = 0f;
        // At 500 a second, 30 frames ask for about 250 particles. Had their random values been
        // drawn from the engine's Random, its next number would differ from the quiet engine's.
        busy.CreateObject("Fx").AddBehaviour<ParticleEmitter>().Rate = 500f;
        for (var i = 0; i < 30; i++)
        {
            quiet.RunFrame(Frame);
            busy.RunFrame(Frame);
        }
        Assert.Equal(quiet.Random.Range(0, 1_000_000), busy.Random.Range(0, 1_000_000));
    }

    /// <summary>
    /// Room follows burst plus rate times lifetime, with a margin on the rate and a ceiling: 20 a
    /// second for one second keeps 25, while 10 + 100 * 5 = 510 is held to 256. It is read before a
    /// frame has run.
    /// </summary>
    [Theory]
    [InlineData(18, 0f, 1f, 18)]
    [InlineData(30, 0f, 1f, 30)]
    [InlineData(0, 20f, 1f, 25)]
    [InlineData(10, 100f, 5f, 256)]
    public void The_emitter_keeps_room_for_what_its_burst_and_rate_can_have_alive_at_once(int burst, float rate, float lifetime, int room)
    {
        var fx = _engine.CreateObject("Fx").AddBehaviour<ParticleEmitter>(e =>
        {
            e.Burst = burst;
            e.Rate = rate;
            e.Lifetime = lifetime;
        });
        Assert.Equal(room, fx.Room);
    }
}
