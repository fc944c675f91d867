/*
 * Reacts when a collider tagged as the player enters the zone, and ignores other colliders as well
 * as a scene without a controller. In the level scene it hands its own object to the controller's
 * fading routine and stops there. Elsewhere it plays the wave sound, raises the fence, then either
 * shows the last fade, opens the dialogs or wakes the enemies, and destroys itself so the zone
 * works once.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Game.Content;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Flow;

/// <summary>A checkpoint zone the player (not the horse) walks into: a wave fade in the level scene, else fence, dialogs or the last fade.</summary>
public sealed class CheckPointScript : Behaviour, ITriggerListener
{
    public SceneObject? fence;
    public SceneObject? dialogs;
    public SceneObject? fadeImage;

    public void OnTriggerBegan(Collider own, Collider other)
    {
        var controller = Engine.Level().Controller;
        if (controller is null || !other.CompareTag(GameNames.Tags.Player))
        {
            return;
        }
        controller.arrow?.SetActive(false);
        if (Engine.Scenes.ActiveIndex == SceneCatalog.LevelIndex)
        {
            StartRoutine(controller.FadingEffect(Object));
            return;
        }
        controller.AddAudio(controller.SoundPosition, Engine.Level().Registry?.waveStartSound);
        if (controller.lastObject)
        {
            // Destroy does not end the method: the fence and the fade below are still handled in
            // this call.
            Object.Destroy();
            fence?.SetActive(true);
            if (fadeImage is not null)
            {
                controller.gamePlayPanel?.SetActive(false);
                fadeImage.SetActive(true);
                Tween.Restart(fadeImage, "show");
            }
            return;
        }
        fence?.SetActive(true);
        if (dialogs is not null)
        {
            dialogs.SetActive(true);
            controller.gamePlayPanel?.SetActive(false);
        }
        else
        {
            // Enemies are woken here only without dialogs; with dialogs they are left as they are.
            controller.WakeEnemyBrains();
        }
        Object.Destroy();
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
