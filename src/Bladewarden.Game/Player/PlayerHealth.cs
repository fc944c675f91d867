#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Content;
using Bladewarden.Game.Flow;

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

    protected override void OnStarted()
    {
        var controller = Engine.Level().Controller;
        healthbar = controller?.playerHealthBar;
        healthPercentageTxt = controller?.playerHealthPercentageTxt;
        nameTxt = controller?.playerNameTxt;
        if (nameTxt is not null)
        {
            nameTxt.Text = Engine.Scenes.ActiveIndex == SceneCatalog.LevelIndex ? RegistryName() : OutsideLevelName;
        }
    }

    public override void ApplyDemage(int demage)
    {
        var controller = Engine.Level().Controller;
        if (controller is { DontApplyDemage: true })
        {
            return;
        }
        base.ApplyDemage(demage);
        if (health != 0 || controller is not { isGame: true })
        {
            return;
        }
        Defeat(controller);
    }

    public void levelFaield() => Engine.Level().Controller?.LevelFailed();

    /// <summary>The revive offer; the level end's "ShowRewardPanel" is called by name on the controller.</summary>
    public void showRewardedAdPanel() => Engine.Level().Controller?.Object.Send(ShowRewardPanel);

    private void Defeat(GameManager controller)
    {
        controller.isGame = false;
        Engine.Level().PlayerInput?.anim?.CrossFade("Death", 0.01f);
        controller.DisableEnemies();
        var registry = Engine.Level().Registry;
        var female = Object.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        controller.AddAudio(controller.SoundPosition, female ? registry?._femaleDeathSound : registry?.playerDeathSoundEffect);
        if (Engine.System<RewardedVideoFlags>().AnyLoaded)
        {
            CallAfter(nameof(showRewardedAdPanel), RewardDelay);
        }
        else
        {
            CallAfter(nameof(levelFaield), FailDelay);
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
