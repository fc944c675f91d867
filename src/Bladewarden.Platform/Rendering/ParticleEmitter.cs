using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>
/// Camera-facing particles thrown from its object along its up direction: a steady rate
/// and/or a burst on play, with lifetime, speed, gravity, drag, and size and colour over life.
/// The simulation runs headless; the window only draws it. It keeps room for as many particles
/// as its burst and rate can have alive at once (at most <see cref="MaxParticles"/>), made when
/// it is created; a pooled copy throws its burst again each time it is spawned.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IListedVisual, IRespawnable
{
    private Particle[] _particles = [];
    private int _alive;
    private float _emitDebt;
    private float _playedFor;
    private uint _noise = 1;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Particles thrown at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds the rate keeps emitting after play; 0 for as long as it plays.</summary>
    public float Duration { get; set; }

    /// <summary>The most particles alive at once, however many the burst and the rate would throw.</summary>
    public int MaxParticles { get; set; } = 256;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Each particle's lifetime varies by up to this fraction.</summary>
    public float LifetimeJitter { get; set; } = 0.2f;

    public float Speed { get; set; } = 2f;

    public float SpeedJitter { get; set; } = 0.3f;

    /// <summary>Full angle of the cone around the object's up direction, degrees (360 all around).</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Particles start this far from the centre, at random.</summary>
    public float StartRadius { get; set; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.05f;

    public Rgba StartColor { get; set; } = Rgba.White;

    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);

    /// <summary>Adds light instead of covering (fire, sparks).</summary>
    public bool Additive { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int AliveCount => _alive;

    /// <summary>The live particles, oldest order not kept.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public int ListIndex { get; set; } = -1;

    /// <summary>Starts emitting (and throws the burst).</summary>
    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            _alive = 0;
        }
    }

    /// <summary>Throws a number of particles now, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        EnsureRoom(_alive + count);
        for (var i = 0; i < count && _alive < _particles.Length; i++)
        {
            _particles[_alive++] = Spawn();
        }
    }

    /// <summary>Particles the burst and the rate can have alive at once, within <see cref="MaxParticles"/>.</summary>
    public int Room
    {
        get
        {
            var longest = Lifetime * (1f + Math.Max(0f, LifetimeJitter));
            var steady = Rate > 0f ? (int)Math.Min(MathF.Ceiling(Rate * longest) + 1f, int.MaxValue / 2f) : 0;
            return Math.Clamp(Math.Max(0, Burst) + steady, 1, Math.Max(1, MaxParticles));
        }
    }

    /// <summary>A pooled copy handed out again: no particles left over, a fresh draw of its noise, its burst when it plays on start.</summary>
    public void OnRespawned()
    {
        Reseed();
        _alive = 0;
        if (Started && PlayOnStart)
        {
            Play();
        }
    }

    public Rgba ColorAt(in Particle p) => Rgba.Lerp(StartColor, EndColor, p.LifeFraction);

    public float SizeAt(in Particle p) => StartSize + ((EndSize - StartSize) * p.LifeFraction);

    // Its own noise, seeded from the engine's, so effects do not shift the game's random draws. A
    // pooled copy is seeded when it is handed out, as a fresh copy would be when built.
    protected internal override void OnCreated()
    {
        if (Object.Root.Pool is null)
        {
            Reseed();
        }
        EnsureRoom(Room);
    }

    protected internal override void OnEnabled() => Engine.System<RenderRegistry>().Emitters.Add(this);

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Emitters.Remove(this);

    protected internal override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        var dt = Time.Delta;
        if (dt <= 0f)
        {
            return;
        }
        Advance(dt);
        if (!IsPlaying)
        {
            return;
        }
        _playedFor += dt;
        if (Duration > 0f && _playedFor >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += Rate * dt;
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
    }

    private void Advance(float dt)
    {
        var damping = Drag > 0f ? MathF.Max(0f, 1f - (Drag * dt)) : 1f;
        var gravity = Gravity * dt;
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Reseed() => _noise = (uint)Engine.Random.Range(1, int.MaxValue);

    // Grows to what is asked (within the maximum) only when the room made at creation is short.
    private void EnsureRoom(int wanted)
    {
        var max = Math.Max(1, MaxParticles);
        var size = Math.Min(Math.Max(wanted, Room), max);
        if (_particles.Length < size || _particles.Length > max)
        {
            Array.Resize(ref _particles, size);
            _alive = Math.Min(_alive, size);
        }
    }

    private Particle Spawn()
    {
        var direction = ConeDirection(Next(), Next());
        var world = Vector3.Normalize(Vector3.Transform(direction, Object.Rotation));
        var offset = StartRadius > 0f ? ConeDirection(Next(), Next(), 360f) * (StartRadius * Next()) : Vector3.Zero;
        var speed = Speed * (1f + (SpeedJitter * ((2f * Next()) - 1f)));
        return new Particle
        {
            Position = Object.Position + offset,
            Velocity = world * speed,
            Lifetime = MathF.Max(0.01f, Lifetime * (1f + (LifetimeJitter * ((2f * Next()) - 1f)))),
        };
    }

    // xorshift32 in 0..1.
    private float Next()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue;
    }

    // A direction within the cone around +Y, uniform over the spherical cap.
    private Vector3 ConeDirection(float u, float v, float? angle = null)
    {
        var half = Math.Clamp(angle ?? ConeAngle, 0f, 360f) * 0.5f * MathF.PI / 180f;
        var cosY = 1f - (u * (1f - MathF.Cos(half)));
        var sinY = MathF.Sqrt(MathF.Max(0f, 1f - (cosY * cosY)));
        var around = v * 2f * MathF.PI;
        return new Vector3(MathF.Cos(around) * sinY, cosY, MathF.Sin(around) * sinY);
    }
}
