using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>
/// An enemy's throwing star: launched once straight at where the player stands at the throw, it
/// flies without gravity for 3 s and then falls. It cuts the player for 5 unless he lies on the
/// ground (then it flies on through him), and it is done at its first touch of anything else;
/// its thrower's own body never counts.
/// </summary>
public sealed class ShurikenStar : Behaviour, ITriggerListener
{
    /// <summary>The launch impulse per second of physics step: 200 × 0.02 s is 4.</summary>
    public const float ImpulsePerStep = 200f;

    /// <summary>Seconds of flight before gravity takes the star.</summary>
    public const float FlightBeforeFall = 3f;

    /// <summary>What a star that lands takes from the player, whoever threw it.</summary>
    public const int Damage = 5;

    /// <summary>A star that never touches anything is put away after this long.</summary>
    public const float Lifetime = 12f;

    private const float ReactionFade = 0.001f;

    private PhysicsBody? _body;
    private float _flown;

    /// <summary>The enemy that threw it; set right after it is taken out, before its flight.</summary>
    public SceneObject? Thrower { get; private set; }

    /// <summary>Flying with gravity on: its 3 s are over.</summary>
    public bool Falling => _body is { UseGravity: true };

    /// <summary>Throws the star from where it stands at the player's position of this moment.</summary>
    public void Launch(SceneObject thrower, Vector3 playerPosition)
    {
        Thrower = thrower;
        _body ??= GetBehaviour<PhysicsBody>();
        _flown = 0f;
        if (_body is null)
        {
            return;
        }
        _body.Owner = thrower;
        _body.UseGravity = false;
        _body.Velocity = Vector3.Zero;
        var line = playerPosition - thrower.Position;
        var direction = line.LengthSquared() > 1e-8f ? Vector3.Normalize(line) : thrower.Forward;
        _body.AddImpulse(direction * ImpulsePerStep * Time.FixedDelta);
    }

    public void OnTriggerBegan(Collider own, Collider other)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }
        if (!other.CompareTag(GameNames.Tags.Player))
        {
            PutAway();
            return;
        }
        var input = Engine.Level().PlayerInput;
        if (input is not null && input.IsInSpecialPose())
        {
            return;
        }
        var player = other.Body?.Object ?? other.Object;
        var assets = Engine.Level().Assets;
        RangedHits.Bleed(Engine, Object.Position, player, assets?.KnifeHitSound);
        input?.Machine?.CrossFade(Engine.Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", ReactionFade);
        PutAway();
        player.GetBehaviour<PlayerHealth>()?.ApplyDamage(Damage);
    }

    public void OnTriggerEnded(Collider own, Collider other) { }

    protected override void OnFrame()
    {
        _flown += Time.Delta;
        if (_body is { UseGravity: false } && _flown >= FlightBeforeFall)
        {
            _body.UseGravity = true;
        }
        if (_flown >= Lifetime)
        {
            PutAway();
        }
    }

    private void PutAway() => Engine.System<ProjectilePools>().Park(Object);
}
