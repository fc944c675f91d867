#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Enemies;

// The enemy's answer to the player's strikes: reel, fall and rise, or die; the pushes that go with them.
public sealed partial class EnemyAI_2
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

    /// <summary>After one of the player's unarmed strikes has been counted and its damage taken: reel, fall, or die.</summary>
    public IEnumerator CheckForknockdown2()
    {
        var health = GetBehaviour<EnemyHealth>();
        if (health is null || anim is null)
        {
            yield break;
        }
        var enemies = Engine.Level().Controller?.enemylength ?? 0;
        var hp = health.health;
        if (hitRecived > 2 && enemyKnockdown && ((hp > FallFloor && enemies > 1) || (hp > LastFallFloor && enemies == 1)))
        {
            anim.SetTrigger("died");
            if (Engine.Level().PlayerInput is not { } input || !IsAny(input.stateInfo5, PushlessStrikes))
            {
                StartRoutine(ApplyForce2());
            }
            enemyKnockdown = false;
            hitRecived = 0;
            yield return WaitSeconds(enemies > 1 ? DownTime : LastDownTime);
            if (Object.IsDestroyed)
            {
                yield break;
            }
            if (health.health > 0)
            {
                anim.SetTrigger("standingUp");
            }
            else
            {
                Object.Destroy(RemoveDelay);
            }
            yield break;
        }
        if (hp > 0)
        {
            anim.CrossFade(Engine.Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", 0.001f);
            enemyKnockdown = false;
            yield break;
        }
        StartRoutine(lastShort());
        anim.SetTrigger("Death");
        Engine.Level().Controller?.AddAudio(Object.Position, Engine.Level().Registry?.EnemyDeathSound);
        Object.Destroy(RemoveDelay);
    }

    /// <summary>The knock-back of a falling enemy: extra damage, then a push away from the player for up to a second.</summary>
    public IEnumerator ApplyForce2()
    {
        var light = Object.Name.StartsWith("Boss", StringComparison.Ordinal) || Object.Name.StartsWith("Player2Rig", StringComparison.Ordinal);
        GetBehaviour<EnemyHealth>()?.ApplyDemage(light ? LightKnockBackDamage : KnockBackDamage);
        var rootMotion = anim?.ApplyRootMotion ?? false;
        SetRootMotion(true);
        var player = Engine.Level().Controller?.player;
        var away = player is null ? -Object.Forward : Object.Position - player.Position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        var body = BeginPush();
        var t = 0f;
        stopForce = true;
        yield return WaitSeconds(PushDelay);
        while (t < FallPushTime && stopForce)
        {
            body.AddForce(direction * force);
            body.AddForce(Vector3.UnitY * (force / 2f));
            yield return null;
            t += Time.FixedDelta;
        }
        EndPush(body);
        SetRootMotion(rootMotion);
    }

    /// <summary>Ends the fall's push; called by the fall animation.</summary>
    public void ForceBolean() => stopForce = false;

    /// <summary>The body thrown back at death.</summary>
    public IEnumerator lastShort()
    {
        SetRootMotion(true);
        var back = -Object.Forward;
        var direction = back.LengthSquared() > 1e-8f ? Vector3.Normalize(back) : Vector3.Zero;
        var body = BeginPush();
        var t = 0f;
        yield return WaitSeconds(PushDelay);
        while (t < DeathPushTime)
        {
            body.AddForce(direction * (force * 2f));
            yield return null;
            t += Time.FixedDelta;
        }
        EndPush(body);
    }

    /// <summary>The body hits the ground; called by the fall animation.</summary>
    public void Drop()
    {
        var registry = Engine.Level().Registry;
        Engine.Level().Controller?.AddAudio(Object.Position, registry?.dropClip);
        if (registry?.dustEffect is { } dust)
        {
            Engine.Spawn(dust, Object.Position, Quaternion.Identity);
        }
    }

    /// <summary>The short reaction to a weapon hit.</summary>
    public void PlaySwordReaction() => anim?.SetTrigger("hit");

    /// <summary>Damage from the scene or the animations, taken only while the player's weapons may hurt this enemy.</summary>
    public void ApplyDemage(int demage)
    {
        if (!applyControllerDemage)
        {
            return;
        }
        anim?.CrossFade("Sword_Hit_R_2", 0.01f);
        GetBehaviour<EnemyHealth>()?.ApplyDemage(demage);
    }

    /// <summary>Called by the enemy's animations; nothing to do.</summary>
    public void playerReactingTrue()
    {
    }

    private void SetRootMotion(bool on)
    {
        if (anim is not null)
        {
            anim.ApplyRootMotion = on;
        }
    }

    // The push moves the body; the agent stops walking it meanwhile so only one of them does.
    private Platform.Physics.PhysicsBody BeginPush()
    {
        if (agent is not null)
        {
            agent.UpdatePosition = false;
        }
        return Shove.AddBody(Object);
    }

    private void EndPush(Platform.Physics.PhysicsBody body)
    {
        Shove.RemoveBody(body);
        if (agent is not null)
        {
            agent.UpdatePosition = true;
        }
    }
}
