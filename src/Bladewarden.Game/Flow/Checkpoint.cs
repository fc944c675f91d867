using Bladewarden.Game.Content;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Flow;

/// <summary>A checkpoint zone the player (not the horse) walks into: a wave fade in the level scene, else fence, dialogs or the last fade.</summary>
public sealed class Checkpoint : Behaviour, ITriggerListener
{
    private CheckpointParts _parts = new();

    /// <summary>Hands the checkpoint what the scene shows when the player passes.</summary>
    public void Wire(CheckpointParts parts) => _parts = parts;

    public void OnTriggerBegan(Collider own, Collider other)
    {
        var controller = Engine.Level().Controller;
        if (controller is null || !other.CompareTag(GameNames.Tags.Player))
        {
            return;
        }
        controller.Wiring.Arrow?.Object.SetActive(false);
        if (Engine.Scenes.ActiveIndex == SceneCatalog.LevelIndex)
        {
            StartRoutine(controller.Waves.FadeToWave(Object));
            return;
        }
        controller.Services.PlayAtCamera(Engine.Level().Assets?.WaveStartSound);
        var gameplay = controller.Wiring.Screens.Gameplay;
        if (controller.Wiring.EndsAtLastCheckpoint)
        {
            Object.Destroy();
            _parts.Fence?.SetActive(true);
            if (_parts.FadeImage is { } fade)
            {
                gameplay?.SetActive(false);
                fade.SetActive(true);
                Tween.Restart(fade, "show");
            }
            return;
        }
        _parts.Fence?.SetActive(true);
        if (_parts.Dialogs is { } dialogs)
        {
            dialogs.SetActive(true);
            gameplay?.SetActive(false);
        }
        else
        {
            controller.Services.WakeEnemyBrains();
        }
        Object.Destroy();
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
