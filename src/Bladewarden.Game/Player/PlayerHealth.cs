using Bladewarden.Game.Content;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's health: no damage while the level forbids it, and the defeat at 0: the level
/// stops, he falls, the enemies freeze, and the revive offer or the failure screen follows.
/// </summary>
public sealed class PlayerHealth : HealthManager
{
    public const string OutsideLevelName = "Kestrel Varnham";

    private const float RewardDelay = 1f;
    private const float FailDelay = 2f;
    private const string ShowRewardPanel = "ShowRewardPanel";
    private const string FailLevelCall = "levelFaield";
    private const string OfferReviveCall = "showRewardedAdPanel";

    protected override void OnStarted()
    {
        var hud = Engine.Level().Hud;
        Bar = hud?.PlayerHealthBar;
        PercentageText = hud?.PlayerHealthPercent;
        NameText = hud?.PlayerName;
        if (NameText is not null)
        {
            NameText.Text = Engine.Scenes.ActiveIndex == SceneCatalog.LevelIndex ? RegistryName() : OutsideLevelName;
        }
    }

    public override void ApplyDamage(int damage)
    {
        var controller = Engine.Level().Controller;
        if (Engine.Level().Locks.DontApplyDamage)
        {
            return;
        }
        base.ApplyDamage(Engine.System<GameSettings>().DifficultyScale.Damage(damage));
        if (Health != 0 || controller is not { IsRunning: true })
        {
            return;
        }
        Defeat(controller);
    }

    [CalledAs(FailLevelCall)]
    public void FailLevel() => Engine.Level().End?.Fail();

    /// <summary>The revive offer; the level end's "ShowRewardPanel" is called by name on the controller.</summary>
    [CalledAs(OfferReviveCall)]
    public void OfferRevive() => Engine.Level().Controller?.Object.Send(ShowRewardPanel);

    private void Defeat(LevelController controller)
    {
        controller.StopRunning();
        Engine.Level().PlayerInput?.Machine?.CrossFade("Death", 0.01f);
        controller.Services.StopEnemies();
        var registry = Engine.Level().Assets;
        var female = Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        controller.Services.PlayAtCamera(female ? registry?.FemalePlayerDeathSound : registry?.PlayerDeathSound);
        if (Engine.System<Ads.AdNetworks>().RewardedVideoReady)
        {
            CallAfter(OfferReviveCall, RewardDelay);
        }
        else
        {
            CallAfter(FailLevelCall, FailDelay);
        }
        if (controller.IsRiding)
        {
            GetBehaviour<IForcedDismount>()?.ForceDismount();
            Object.Position += System.Numerics.Vector3.UnitX;
        }
    }

    // The fighter in play, not the never-written "currentSelectedCar", which always named the first.
    private string RegistryName() =>
        Engine.Level().Assets?.PlayerNames is { Count: > 0 } names ? names[FighterChoice.InPlay(Engine, names.Count)] : "";
}
