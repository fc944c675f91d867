/*
 * Gives the level its shared helpers for sounds, turning and spawning, and two routines that run
 * over several frames. FadingEffect darkens the screen, calls OpenFadedWave while it is black,
 * then clears it again, so the wave's changes happen out of sight. LoadScene swaps panels and
 * leaves the pending load in the operation field.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Collections;
using System.Numerics;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Flow;

// Services many behaviours use: one-shot sounds, turning, spawning, the wave fade and scene loading.
public sealed partial class GameManager
{
    private const float FadeHold = 0.3f;
    private const float RemovedHeight = 100f;

    /// <summary>Plays a sound once at a point, from an object that goes when the sound ends.</summary>
    public void AddAudio(Vector3 position, AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        // Each sound gets an object of its own, so sounds that overlap do not cut each other off.
        var holder = Engine.CreateObject("OneShotAudio");
        holder.Position = position;
        var source = holder.AddBehaviour<AudioSource>();
        source.Clip = clip;
        source.Play();
        holder.Destroy(clip.Duration);
    }

    public void RotateObjectToward(SceneObject turned, SceneObject faced)
    {
        var direction = Orientation.Flat(faced.Position - turned.Position);
        // When the two objects stand at the same ground point there is no direction to normalize,
        // so the old rotation stays.
        if (direction.LengthSquared() > 1e-8f)
        {
            turned.Rotation = Orientation.Look(Vector3.Normalize(direction));
        }
    }

    public SceneObject InstantiateObject(Template template, SceneObject anchor) =>
        Engine.Spawn(template, anchor.Position, anchor.Rotation);

    /// <summary>The wave fade at a checkpoint: to black, open the wave, remove the meeting point, back.</summary>
    public IEnumerator FadingEffect(SceneObject meetingPoint)
    {
        // Without an image the routine still runs its full time and opens the wave; only the
        // darkening is missing.
        var image = fadingImage;
        var opacity = 0f;
        image?.Object.SetActive(true);
        SetFade(image, opacity);
        while (opacity <= 1f)
        {
            yield return null;
            opacity += Time.Delta;
            SetFade(image, opacity);
        }
        yield return WaitSeconds(FadeHold);
        OpenFadedWave(meetingPoint);
        // The first loop ends above 1: with steps of 0.25 it reaches 1, runs once more and stops
        // at 1.25. Starting again from exactly 1 keeps that excess from prolonging the black.
        opacity = 1f;
        SetFade(image, opacity);
        while (opacity > 0f)
        {
            yield return null;
            opacity -= Time.Delta;
            SetFade(image, opacity);
        }
        image?.Object.SetActive(false);
    }

    /// <summary>Hides a panel, shows the loading panel and loads a scene with its activation held back.</summary>
    public IEnumerator LoadScene(SceneObject? panel, int buildIndex)
    {
        panel?.SetActive(false);
        loadingPanel?.SetActive(true);
        operation = Engine.Scenes.LoadInBackground(buildIndex);
        // The routine ends one frame later without waiting for the load, which is followed through
        // operation.
        yield return null;
    }

    private void OpenFadedWave(SceneObject meetingPoint)
    {
        ActivateChild(levelObject?.Find("Enemies"), wave);
        arrow?.SetActive(false);
        var at = meetingPoint.Position;
        // The point lives two more seconds after this, so it is lifted away at once, keeping its X
        // and Z.
        meetingPoint.Position = new Vector3(at.X, RemovedHeight, at.Z);
        meetingPoint.Destroy(2f);
        AddAudio(SoundPosition, Engine.Level().Registry?.waveStartSound);
        if (player?.GetBehaviour<Platform.Controller.PlayerMover>() is { IsStrafing: false })
        {
            var machine = PlayerMachine;
            // The item number is set before the trigger, so that it is in place when the trigger
            // is acted on.
            machine?.SetInt("EquipItemID", 3);
            machine?.SetTrigger("EquipItem");
        }
    }

    private static void SetFade(Platform.Ui.UiImage? image, float opacity)
    {
        if (image is not null)
        {
            // Clamping keeps the product within a byte, as the fade loops overshoot both ends; 0.5
            // gives 127.
            image.Color = new Rgba(0, 0, 0, (byte)(Math.Clamp(opacity, 0f, 1f) * 255f));
        }
    }
}
