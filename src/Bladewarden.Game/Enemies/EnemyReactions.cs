using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy's answer to the player's strikes: it reels, falls and rises, or dies, with the
/// pushes that go with a fall and a death; and whether the player's weapons may hurt it.
/// </summary>
public sealed class EnemyReactions
{
    private const int FallFloor = 5;
    private const int LastFallFloor = 10;
    private const float DownTime = 2f;
    private const float LastDownTime = 1f;
    private const float RemoveDelay = 3f;
    private const float PushDelay = 0.1f;
    private const float FallPushTime = 1f;
    private const float DeathPushTime = 0.2f;
    private const int KnockBackDamage = 5;
    private const int LightKnockBackDamage = 3;

    private static readonly string[] PushlessStrikes = ["kick_ko", "Superpunch"];

    private readonly EnemyBrain _brain;

    internal EnemyReactions(EnemyBrain brain) => _brain = brain;

    /// <summary>The player's strikes received since the enemy last fell.</summary>
    public int StrikesTaken { get; private set; }

    /// <summary>The player's last strike was a knockdown strike.</summary>
    public bool KnockdownArmed { get; private set; }

    /// <summary>The knock-back push of a fall is running.</summary>
    public bool PushRunning { get; private set; }

    /// <summary>While false the player's weapon hit boxes do not hurt this enemy.</summary>
    public bool TakesWeaponDamage { get; set; } = true;

    /// <summary>Counts one of the player's strikes, before its damage is taken.</summary>
    public void CountStrikeTaken() => StrikesTaken++;

    /// <summary>Marks the player's strike under way as a knockdown strike.</summary>
    public void ArmKnockdown() => KnockdownArmed = true;

    /// <summary>
    /// After one of the player's unarmed strikes has been counted and its damage taken (a routine):
    /// the third or later knockdown strike floors an enemy that keeps enough health, which
    /// rises again after a while; otherwise it reels, or dies when nothing is left.
    /// </summary>
    public IEnumerator AnswerStrike()
    {
        var health = _brain.GetBehaviour<EnemyHealth>();
        var machine = _brain.Machine;
        if (health is null || machine is null)
        {
            yield break;
        }
        var level = _brain.Engine.Level();
        var enemies = level.Controller?.enemylength ?? 0;
        var hp = health.Health;
        if (StrikesTaken > 2 && KnockdownArmed && ((hp > FallFloor && enemies > 1) || (hp > LastFallFloor && enemies == 1)))
        {
            machine.SetTrigger("died");
            if (level.PlayerInput is not { } input || !StateNames.IsAny(input.Poses.StrikeLayer, PushlessStrikes))
            {
                _brain.StartRoutine(KnockBack());
            }
            KnockdownArmed = false;
            StrikesTaken = 0;
            yield return _brain.Engine.Routines.Waits.Scaled(enemies > 1 ? DownTime : LastDownTime);
            if (_brain.Object.IsDestroyed)
            {
                yield break;
            }
            if (health.Health > 0)
            {
                machine.SetTrigger("standingUp");
            }
            else
            {
                _brain.Object.Destroy(RemoveDelay);
            }
            yield break;
        }
        if (hp > 0)
        {
            machine.CrossFade(_brain.Engine.Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", 0.001f);
            KnockdownArmed = false;
            yield break;
        }
        _brain.StartRoutine(ThrowBack());
        machine.SetTrigger("Death");
        level.Controller?.AddAudio(_brain.Object.Position, level.Registry?.EnemyDeathSound);
        _brain.Object.Destroy(RemoveDelay);
    }

    /// <summary>The body thrown back at death (a routine).</summary>
    public IEnumerator ThrowBack()
    {
        SetRootMotion(true);
        var back = -_brain.Object.Forward;
        var direction = back.LengthSquared() > 1e-8f ? Vector3.Normalize(back) : Vector3.Zero;
        var body = TakeBody();
        var t = 0f;
        yield return _brain.Engine.Routines.Waits.Scaled(PushDelay);
        while (t < DeathPushTime)
        {
            body.AddForce(direction * (Shove.Strength * 2f));
            yield return null;
            t += _brain.Time.FixedDelta;
        }
        ReleaseBody(body);
    }

    /// <summary>The short reaction to a weapon hit.</summary>
    public void PlayWeaponReaction() => _brain.Machine?.SetTrigger("hit");

    /// <summary>Ends a fall's push; the fall animation calls it.</summary>
    internal void EndPush() => PushRunning = false;

    /// <summary>The body hits the ground: a thud and dust.</summary>
    internal void BodyLands()
    {
        var level = _brain.Engine.Level();
        var at = _brain.Object.Position;
        level.Controller?.AddAudio(at, level.Registry?.dropClip);
        if (level.Registry?.dustEffect is { } dust)
        {
            _brain.Engine.Spawn(dust, at, Quaternion.Identity);
        }
    }

    // A falling enemy's knock-back: extra damage, then a push away from the player for up to a second.
    private IEnumerator KnockBack()
    {
        var name = _brain.Object.Name;
        var light = name.StartsWith("Boss", StringComparison.Ordinal) || name.StartsWith("Player2Rig", StringComparison.Ordinal);
        _brain.GetBehaviour<EnemyHealth>()?.ApplyDamage(light ? LightKnockBackDamage : KnockBackDamage);
        var rootMotion = _brain.Machine?.ApplyRootMotion ?? false;
        SetRootMotion(true);
        var player = _brain.Engine.Level().Controller?.player;
        var away = player is null ? -_brain.Object.Forward : _brain.Object.Position - player.Position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        var body = TakeBody();
        var t = 0f;
        PushRunning = true;
        yield return _brain.Engine.Routines.Waits.Scaled(PushDelay);
        while (t < FallPushTime && PushRunning)
        {
            body.AddForce(direction * Shove.Strength);
            body.AddForce(Vector3.UnitY * (Shove.Strength / 2f));
            yield return null;
            t += _brain.Time.FixedDelta;
        }
        ReleaseBody(body);
        SetRootMotion(rootMotion);
    }

    private void SetRootMotion(bool on)
    {
        if (_brain.Machine is { } machine)
        {
            machine.ApplyRootMotion = on;
        }
    }

    // The push moves the body; the agent stops walking it meanwhile so only one of them does.
    private PhysicsBody TakeBody()
    {
        if (_brain.Agent is { } agent)
        {
            agent.UpdatePosition = false;
        }
        return Shove.AddBody(_brain.Object);
    }

    private void ReleaseBody(PhysicsBody body)
    {
        Shove.RemoveBody(body);
        if (_brain.Agent is { } agent)
        {
            agent.UpdatePosition = true;
        }
    }
}
