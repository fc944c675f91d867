using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>
/// A shot arrow: one push along the archer's facing at the shot, and it counts only its first touch:
/// the player takes 10 and flinches, the horse only bleeds, anything else (a wall, a crate, another
/// enemy) leaves it harmless. It sticks where it touched and is gone 4 s after the shot.
/// </summary>
public sealed class ArcherArrow : Behaviour, ITriggerListener
{
    /// <summary>What an arrow takes from the player.</summary>
    public const int Damage = 10;

    /// <summary>Seconds from the shot until the arrow is gone, whatever it touched.</summary>
    public const float Lifetime = 4f;

    /// <summary>The child where the hit's blood shows.</summary>
    public const string EffectPointName = "ParticalPosition";

    private const float FlinchFade = 0.1f;

    private PhysicsBody? _body;
    private Collider? _tip;
    private SceneObject? _effectPoint;
    private ParticleEmitter? _trail;
    private float _lived;

    /// <summary>Strength of the launch impulse.</summary>
    public float Force { get; set; } = 2.4f;

    /// <summary>The archer's target at the shot; kept, not steered by.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The archer's facing at the shot.</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>The arrow has touched something: it can hurt no more.</summary>
    public bool HasHit { get; private set; }

    /// <summary>Looses the arrow from where it stands along the archer's facing.</summary>
    public void Launch(SceneObject archer, SceneObject? target, Vector3 direction)
    {
        Target = target;
        Direction = direction;
        HasHit = false;
        _lived = 0f;
        _body ??= GetBehaviour<PhysicsBody>();
        _tip ??= GetBehaviourInChildren<Collider>();
        _effectPoint ??= Object.FindDescendant(EffectPointName);
        _trail ??= GetBehaviour<ParticleEmitter>();
        _trail?.Stop(clear: true);
        _trail?.Play();
        if (_body is null)
        {
            return;
        }
        _body.Enabled = true;
        if (_tip is not null)
        {
            _tip.Enabled = true;
        }
        _body.Owner = archer;
        _body.UseGravity = false;
        _body.Velocity = Vector3.Zero;
        _body.AddImpulse(direction * Force);
    }

    public void OnTriggerBegan(Collider own, Collider other)
    {
        if (HasHit || !Object.ActiveSelf)
        {
            return;
        }
        HasHit = true;
        var at = _effectPoint?.Position ?? Object.Position;
        if (other.Object.GetBehaviour<PlayerHealth>() is { } health)
        {
            Engine.Level().PlayerInput?.Machine?.CrossFade(Content.Clips.RangedClips.Flinch, FlinchFade);
            health.ApplyDamage(Damage);
            RangedHits.Bleed(Engine, at, other.Object, Engine.Level().Assets?.ArrowHitSound);
        }
        else if (other.Object.GetBehaviourInParent<HorseHealth>() is not null)
        {
            RangedHits.Bleed(Engine, at, other.Object, Engine.Level().Assets?.ArrowHitSound);
        }
        Stick(other);
    }

    public void OnTriggerEnded(Collider own, Collider other) { }

    protected override void OnFrame()
    {
        _lived += Time.Delta;
        if (_lived >= Lifetime)
        {
            Engine.System<ProjectilePools>().Park(Object);
        }
    }

    // Stops in what it touched, and rides along with a body that moves.
    private void Stick(Collider other)
    {
        _trail?.Stop();
        if (_tip is not null)
        {
            _tip.Enabled = false;
        }
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
            _body.Enabled = false;
        }
        if ((other.Body?.Object ?? (other.IsCharacter ? other.Object : null)) is { } moving)
        {
            Object.SetParent(moving, keepWorldPose: true);
        }
    }
}
