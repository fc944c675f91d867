using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy's answer to the player's strikes: it reels, falls and rises, or dies, with the
/// pushes that go with a fall and a death; and whether the player's weapons may hurt it. Its
/// routines are reusable bodies, so a strike's answer allocates nothing.
/// </summary>
public sealed class EnemyReactions
{
    internal const float PushDelay = 0.1f;
    internal const float FallPushTime = 1f;
    internal const float DeathPushTime = 0.2f;

    private const int FallFloor = 5;
    private const int LastFallFloor = 10;
    private const float DownTime = 2f;
    private const float LastDownTime = 1f;
    private const float RemoveDelay = 3f;
    private const int KnockBackDamage = 5;
    private const int LightKnockBackDamage = 3;

    private static readonly string[] PushlessStrikes = ["kick_ko", "Superpunch"];

    private readonly EnemyBrain _brain;
    private readonly RoutineBodies<StrikeAnswer> _answers;
    private readonly RoutineBodies<FallPush> _pushes;

    internal EnemyReactions(EnemyBrain brain)
    {
        _brain = brain;
        _answers = new(() => new StrikeAnswer(this));
        _pushes = new(() => new FallPush(this));
    }

    /// <summary>The player's strikes received since the enemy last fell.</summary>
    public int StrikesTaken { get; private set; }

    /// <summary>The player's last strike was a knockdown strike.</summary>
    public bool KnockdownArmed { get; private set; }

    /// <summary>The knock-back push of a fall is running.</summary>
    public bool PushRunning { get; internal set; }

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
    public IEnumerator AnswerStrike() => _answers.Free();

    /// <summary>The body thrown back at death (a routine).</summary>
    public IEnumerator ThrowBack() => _pushes.Free().For(fall: false);

    /// <summary>The short reaction to a weapon hit.</summary>
    public void PlayWeaponReaction() => _brain.Machine?.SetTrigger("hit");

    /// <summary>Ends a fall's push; the fall animation calls it.</summary>
    internal void EndPush() => PushRunning = false;

    /// <summary>The body hits the ground: a thud and dust.</summary>
    internal void BodyLands()
    {
        var level = _brain.Engine.Level();
        var at = _brain.Object.Position;
        level.Services?.PlayOneShot(at, level.Assets?.EnemyDropSound);
        if (level.Assets?.DustEffect is { } dust)
        {
            _brain.Engine.Spawn(dust, at, Quaternion.Identity);
        }
    }

    internal WaitPool Waits => _brain.Engine.Routines.Waits;

    internal float FixedDelta => _brain.Time.FixedDelta;

    internal Vector3 Forward => _brain.Object.Forward;

    /// <summary>Whether the enemy's clips move it (false without an animation).</summary>
    internal bool RootMotion
    {
        get => _brain.Machine?.ApplyRootMotion ?? false;
        set
        {
            if (_brain.Machine is { } machine)
            {
                machine.ApplyRootMotion = value;
            }
        }
    }

    /// <summary>
    /// The answer's first moment: a knockdown floors the enemy and says how long it lies
    /// (true); a reel or a death is over at once (false).
    /// </summary>
    internal bool Answer(out float downTime)
    {
        downTime = 0f;
        var health = _brain.GetBehaviour<EnemyHealth>();
        var machine = _brain.Machine;
        if (health is null || machine is null)
        {
            return false;
        }
        var level = _brain.Engine.Level();
        var enemies = level.Waves?.LivingEnemies ?? 0;
        var hp = health.Health;
        if (StrikesTaken > 2 && KnockdownArmed && ((hp > FallFloor && enemies > 1) || (hp > LastFallFloor && enemies == 1)))
        {
            machine.SetTrigger("died");
            if (level.PlayerInput is not { } input || !StateNames.IsAny(input.Poses.StrikeLayer, PushlessStrikes))
            {
                _brain.StartRoutine(_pushes.Free().For(fall: true));
            }
            KnockdownArmed = false;
            StrikesTaken = 0;
            downTime = enemies > 1 ? DownTime : LastDownTime;
            return true;
        }
        if (hp > 0)
        {
            machine.CrossFade(_brain.Engine.Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", 0.001f);
            KnockdownArmed = false;
            return false;
        }
        _brain.StartRoutine(ThrowBack());
        machine.SetTrigger("Death");
        level.Services?.PlayOneShot(_brain.Object.Position, level.Assets?.EnemyDeathSound);
        _brain.Object.Destroy(RemoveDelay);
        return false;
    }

    /// <summary>A floored enemy's time on the ground is up: it stands up, or is removed when nothing is left.</summary>
    internal void RiseOrGo()
    {
        if (_brain.Object.IsDestroyed || _brain.GetBehaviour<EnemyHealth>() is not { } health || _brain.Machine is not { } machine)
        {
            return;
        }
        if (health.Health > 0)
        {
            machine.SetTrigger("standingUp");
        }
        else
        {
            _brain.Object.Destroy(RemoveDelay);
        }
    }

    /// <summary>The extra damage of a fall's knock-back, lighter for the heavy rigs.</summary>
    internal void TakeKnockBackDamage()
    {
        var light = GameNames.Objects.IsHeavyRig(_brain.Object.Name);
        _brain.GetBehaviour<EnemyHealth>()?.ApplyDamage(light ? LightKnockBackDamage : KnockBackDamage);
    }

    /// <summary>From the player to the enemy, or the enemy's back when there is no player.</summary>
    internal Vector3 AwayFromPlayer()
    {
        var player = _brain.Engine.Level().Controller?.Player;
        return player is null ? -_brain.Object.Forward : _brain.Object.Position - player.Position;
    }

    // The push moves the body; the agent stops walking it meanwhile so only one of them does.
    internal PhysicsBody TakeBody()
    {
        if (_brain.Agent is { } agent)
        {
            agent.UpdatePosition = false;
        }
        return Shove.AddBody(_brain.Object);
    }

    internal void ReleaseBody(PhysicsBody body)
    {
        Shove.RemoveBody(body);
        if (_brain.Agent is { } agent)
        {
            agent.UpdatePosition = true;
        }
    }
}
