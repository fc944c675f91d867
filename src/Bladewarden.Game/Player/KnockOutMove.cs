using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Player;

/// <summary>
/// The finishing move: a blow that would take the last enemy's last health becomes the flying
/// kick, with the enemy set in front; at the kick's impact the banner and its sounds, and the
/// level end when it was the last group.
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
    private bool _kicking;

    internal KnockOutMove(PlayerCombatInput input, StrikeTarget target)
    {
        _input = input;
        _target = target;
    }

    /// <summary>The only enemy left is on its feet, close, and the next blow would take its last health.</summary>
    public bool IsFinishingBlow()
    {
        if (_input.Engine.Tags.Count(GameNames.Tags.Enemy) != 1 || _target.Current is not { } target || target.Name.StartsWith("DEMON_LORD", StringComparison.Ordinal))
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

    /// <summary>The flying kick: the enemy is set in front, and on the last group the level's last move is marked.</summary>
    public void Begin()
    {
        var level = _input.Engine.Level();
        var controller = level.Controller;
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
            controller?.RotateObjectToward(target, player);
        }
        if (controller is not null && controller.wave >= (level.Definitions?.waves ?? 0))
        {
            (controller.levelObject?.Find(LastMoveName) ?? player.FindDescendant(LastMoveName))?.SetActive(true);
        }
        _input.ResetAttackTriggers();
        _kicking = true;
        _input.Machine?.CrossFade(KnockOutState, 0.1f);
    }

    /// <summary>A chained blow that would take the last enemy's last health becomes the kick, unless the kick is on already.</summary>
    public bool TakesOverKillingBlow()
    {
        if (_kicking || !IsFinishingBlow())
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
        _kicking = false;
        var banner = controller.levelKo;
        banner?.SetActive(true);
        var registry = _input.Engine.Level().Registry;
        var at = _input.Object.Position;
        controller.AddAudio(at, controller.levelCompleteSound);
        if (controller.lastMove || controller.lastObject)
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
            controller.AddAudio(at, registry?.koyouwinSound);
            controller.InvokeLevelComplete();
        }
        else
        {
            controller.AddAudio(at, registry?.kosound);
            // The action camera's closing hides the banner; until it arrives the banner goes by itself.
            _input.CallAfter(nameof(PlayerCombatInput.HideKnockOutBanner), BannerHold);
        }
        controller.ActionCamera?.SetActive(true);
    }

    public void HideBanner()
    {
        if (_input.Engine.Level().Controller is { lastMove: false } controller)
        {
            controller.levelKo?.SetActive(false);
        }
    }
}
