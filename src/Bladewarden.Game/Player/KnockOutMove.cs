using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Player;

/// <summary>
/// The finishing move: a blow that would take the last enemy's last health becomes, for an armed
/// player, the sword finisher with the action camera, and for an unarmed one the flying kick with
/// the enemy set in front (so bare fists can finish a level too); at the knock-out the banner and
/// its sounds, and the level end when it was the last group.
/// </summary>
public sealed class KnockOutMove
{
    public const string KnockOutState = "kick_ko";
    public const string LastMoveName = "LastMove";
    public const string FinishPointName = "SwordHitEnemyPosition";

    /// <summary>How long the banner stays when the level goes on.</summary>
    public const float BannerHold = 2.5f;

    private readonly PlayerCombatInput _input;
    private readonly StrikeTarget _target;
    private readonly SwordFinisher _sword;

    internal KnockOutMove(PlayerCombatInput input, StrikeTarget target, SwordFinisher sword)
    {
        _input = input;
        _target = target;
        _sword = sword;
    }

    /// <summary>A finishing move runs: from its start to the kick's knock-out, or to the action camera's closing after the sword's.</summary>
    public bool InProgress { get; private set; }

    /// <summary>The only enemy left is on its feet, close, and the next blow would take its last health.</summary>
    public bool IsFinishingBlow()
    {
        if (_input.Engine.Tags.Count(GameNames.Tags.Enemy) != 1 || _target.Current is not { } target || target.Name.StartsWith(DemonCast.ObjectName, StringComparison.Ordinal))
        {
            return false;
        }
        if (target.GetBehaviour<EnemyBrain>() is not { } brain || !brain.IsOnFeet || brain.Distance >= SwordStrikes.Reach)
        {
            return false;
        }
        var health = target.GetBehaviour<EnemyHealth>();
        return health is { Health: > 0 } && health.Health - StrikeDamage.Blow(_input.Object, health) < 1;
    }

    /// <summary>The finishing move on the target: the sword's when armed, else the kick; on the last group the level's last move is marked.</summary>
    public void Begin()
    {
        var armed = _input.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed };
        var state = armed && _target.Current is not null ? SwordFinisher.State : KnockOutState;
        MarkLastMove(state);
        _input.ResetAttackTriggers();
        InProgress = true;
        if (state == SwordFinisher.State)
        {
            _sword.Begin(_target.Current!);
            return;
        }
        Kick();
    }

    /// <summary>The action camera has closed after the sword's finishing move.</summary>
    public void EndSwordFinish()
    {
        _sword.End();
        InProgress = false;
    }

    // The flying kick: the enemy is set in front.
    private void Kick()
    {
        var controller = _input.Engine.Level().Controller;
        var player = _input.Object;
        if (_target.Current is { } target && player.FindDescendant(FinishPointName) is { } point)
        {
            var agent = target.GetBehaviour<NavigationAgent>();
            if (agent is not null)
            {
                agent.Warp(point.Position);
            }
            else
            {
                target.Position = point.Position;
            }
            controller?.Services.TurnToward(target, player);
        }
        _input.Machine?.CrossFade(KnockOutState, 0.1f);
    }

    // On the last group this is the level's last move: its marker is switched on and the report told how it was made.
    private void MarkLastMove(string state)
    {
        var level = _input.Engine.Level();
        if (level.Controller is { } controller && controller.Waves.Wave >= (level.Definitions?.Numbers.Waves ?? 0))
        {
            (level.ActiveLevel?.Object.Find(LastMoveName) ?? _input.Object.FindDescendant(LastMoveName))?.SetActive(true);
            _input.Engine.System<FightTally>().Finished(state);
        }
    }

    /// <summary>A chained blow that would take the last enemy's last health becomes the kick, unless the kick is on already.</summary>
    public bool TakesOverKillingBlow()
    {
        if (InProgress || !IsFinishingBlow())
        {
            return false;
        }
        Begin();
        return true;
    }

    /// <summary>The kick's impact: the banner, its sounds, and the level end after the last group.</summary>
    public void ShowBanner()
    {
        if (_input.Engine.Level().Controller is not { } controller)
        {
            return;
        }
        if (_sword.Target is null)
        {
            InProgress = false;
        }
        var banner = controller.Wiring.Screens.KnockoutBanner;
        banner?.SetActive(true);
        var registry = _input.Engine.Level().Assets;
        var at = _input.Object.Position;
        controller.Services.PlayOneShot(at, controller.Wiring.CompleteSound);
        if (controller.Waves.FinishingMoveMade || controller.Wiring.EndsAtLastCheckpoint)
        {
            if (banner is { ChildCount: > 0 } && banner.GetChild(0) is { } first)
            {
                // The banner's words ride on the image's object, so it is shown with the image.
                first.SetActive(true);
                if (first.GetBehaviour<UiImage>() is { } win)
                {
                    win.Enabled = true;
                }
            }
            controller.Services.PlayOneShot(at, registry?.KnockoutWinSound);
            _input.Engine.Level().End?.ScheduleCompletion();
        }
        else
        {
            controller.Services.PlayOneShot(at, registry?.KnockoutSound);
            // The action camera's closing hides the banner; until it arrives the banner goes by itself.
            _input.CallAfter(nameof(PlayerCombatInput.HideKnockOutBanner), BannerHold);
        }
        if (controller.Wiring.ActionCamera?.GetBehaviour<MoveActionCamera>() is { } glide)
        {
            glide.Enabled = true;
        }
    }

    public void HideBanner()
    {
        if (_input.Engine.Level().Controller is { Waves.FinishingMoveMade: false } controller)
        {
            controller.Wiring.Screens.KnockoutBanner?.SetActive(false);
        }
    }
}
