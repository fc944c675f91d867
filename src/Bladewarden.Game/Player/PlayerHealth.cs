using Bladewarden.Game.Content;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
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
        var controller = Engine.Level().Controller;
        Bar = controller?.playerHealthBar;
        PercentageText = controller?.playerHealthPercentageTxt;
        NameText = controller?.playerNameTxt;
        if (NameText is not null)
        {
            NameText.Text = Engine.Scenes.ActiveIndex == SceneCatalog.LevelIndex ? RegistryName() : OutsideLevelName;
        }
    }

    public override void ApplyDamage(int damage)
    {
        var controller = Engine.Level().Controller;
        if (controller is { DontApplyDemage: true })
        {
            return;
        }
        base.ApplyDamage(damage);
        if (Health != 0 || controller is not { isGame: true })
        {
            return;
        }
        Defeat(controller);
    }

    [CalledAs(FailLevelCall)]
    public void FailLevel() => Engine.Level().Controller?.LevelFailed();

    /// <summary>The revive offer; the level end's "ShowRewardPanel" is called by name on the controller.</summary>
    [CalledAs(OfferReviveCall)]
    public void OfferRevive() => Engine.Level().Controller?.Object.Send(ShowRewardPanel);

    private void Defeat(GameManager controller)
    {
        controller.isGame = false;
        Engine.Level().PlayerInput?.Machine?.CrossFade("Death", 0.01f);
        controller.DisableEnemies();
        var registry = Engine.Level().Registry;
        var female = Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        controller.AddAudio(controller.SoundPosition, female ? registry?._femaleDeathSound : registry?.playerDeathSoundEffect);
        if (Engine.System<RewardedVideoFlags>().AnyLoaded)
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
        Engine.Level().Registry?.PlayerName is { Count: > 0 } names ? names[FighterChoice.InPlay(Engine, names.Count)] : "";
}
