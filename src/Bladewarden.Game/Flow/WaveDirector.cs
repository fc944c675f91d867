using System.Collections;
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The waves of a level: counts the living enemies every frame and, when none is left while the
/// level runs, opens the next group with its meeting point and arrow (on foot) or its arrow and
/// path (mounted), or declares victory once the finishing move is made after the last one.
/// </summary>
public sealed class WaveDirector
{
    private const float VictoryDelay = 2f;
    private const float FadeHold = 0.3f;
    private const float RemovedHeight = 100f;
    private const float RemovedAfter = 2f;

    private readonly LevelController _controller;

    internal WaveDirector(LevelController controller) => _controller = controller;

    /// <summary>The wave open now: the child of the level's enemies parent that holds it; only grows.</summary>
    public int Wave { get; private set; }

    /// <summary>The objects tagged "Enemy", counted at the top of this frame.</summary>
    public int LivingEnemies { get; internal set; }

    /// <summary>The next wave is open and waits for the player to reach its meeting point or trigger.</summary>
    public bool AwaitingArrival { get; private set; }

    /// <summary>The level's finishing move has been made; never cleared within the scene.</summary>
    public bool FinishingMoveMade { get; private set; }

    private Engine Engine => _controller.Engine;

    /// <summary>The player reached the open wave's meeting point or trigger.</summary>
    public void Arrive() => AwaitingArrival = false;

    public void MarkFinishingMove() => FinishingMoveMade = true;

    /// <summary>
    /// The wave fade at a checkpoint, run as its routine: to black, open the wave, remove the
    /// meeting point, back. The opacity follows the frame time, so it lasts a second each way.
    /// </summary>
    public IEnumerator FadeToWave(SceneObject meetingPoint)
    {
        var image = _controller.Wiring.Screens.Fade;
        var opacity = 0f;
        image?.Object.SetActive(true);
        SetFade(image, opacity);
        while (opacity <= 1f)
        {
            yield return null;
            opacity += Engine.Time.Delta;
            SetFade(image, opacity);
        }
        yield return Engine.Routines.Waits.Scaled(FadeHold);
        OpenFadedWave(meetingPoint);
        opacity = 1f;
        SetFade(image, opacity);
        while (opacity > 0f)
        {
            yield return null;
            opacity -= Engine.Time.Delta;
            SetFade(image, opacity);
        }
        image?.Object.SetActive(false);
    }

    internal void CountLiving() => LivingEnemies = Engine.Tags.Count(GameNames.Tags.Enemy);

    /// <summary>No enemy lives and the level runs: open the next wave, or declare victory after the last.</summary>
    internal void Advance()
    {
        var level = Engine.Level().ActiveLevel;
        var last = Wave >= (Engine.Level().Definitions?.Numbers.Waves ?? 0);
        if (level is { IsMounted: true })
        {
            if (!last && !AwaitingArrival)
            {
                OpenMountedWave(level);
            }
            else if (FinishingMoveMade)
            {
                WinOnHorseback();
            }
            return;
        }
        if (last || AwaitingArrival)
        {
            if (FinishingMoveMade)
            {
                WinOnFoot();
            }
            return;
        }
        OpenWaveOnFoot(level);
    }

    private void OpenWaveOnFoot(Level? level)
    {
        BeginWave();
        var point = level?.Points is { ChildCount: > 0 } points ? points.GetChild(0) : null;
        ActivateChild(level?.Enemies, Wave);
        if (point is null)
        {
            return;
        }
        point.SetActive(true);
        var arrow = _controller.Wiring.Arrow;
        arrow?.PointAt(point);
        arrow?.Object.SetActive(true);
    }

    private void OpenMountedWave(Level level)
    {
        BeginWave();
        ActivateChild(level.Enemies, Wave);
        ActivateChild(level.Arrows, Wave);
        level.Path?.SetActive(true);
    }

    private void BeginWave()
    {
        AwaitingArrival = true;
        Wave++;
        _controller.Services.PlayAtCamera(Engine.Level().Assets?.WaveEndSound);
    }

    // The fade's black moment: the wave's group shows, the meeting point goes, the weapon comes out.
    private void OpenFadedWave(SceneObject meetingPoint)
    {
        ActivateChild(Engine.Level().ActiveLevel?.Object.Find(Level.EnemiesName), Wave);
        _controller.Wiring.Arrow?.Object.SetActive(false);
        var at = meetingPoint.Position;
        meetingPoint.Position = new Vector3(at.X, RemovedHeight, at.Z);
        meetingPoint.Destroy(RemovedAfter);
        _controller.Services.PlayAtCamera(Engine.Level().Assets?.WaveStartSound);
        if (_controller.Player?.GetBehaviour<Platform.Controller.PlayerMover>() is { IsStrafing: false })
        {
            WeaponSwitch.SignalSwordDraw(_controller.PlayerMachine);
        }
    }

    // A level marked for a last cutscene ends through it, whose end completes the level.
    private void WinOnFoot()
    {
        if (Engine.Level().StoryFlow is { EndsThroughCutscene: true } story)
        {
            story.EndThroughLastCutscene();
            return;
        }
        DeclareVictory();
        var machine = _controller.PlayerMachine;
        machine?.SetBool("Victory", true);
        machine?.ResetTrigger("WeakAttack");
    }

    private void WinOnHorseback()
    {
        DeclareVictory();
        var machine = _controller.PlayerMachine;
        machine?.CrossFade("Victory", 0.05f);
        if (!_controller.IsRiding)
        {
            machine?.SetBool("Victory", true);
        }
        machine?.ResetTrigger("WeakAttack");
    }

    private void DeclareVictory()
    {
        _controller.StopRunning();
        _controller.Wiring.Screens.Gameplay?.SetActive(false);
        Engine.Level().End?.DeclareVictory(VictoryDelay);
    }

    private static void ActivateChild(SceneObject? parent, int index)
    {
        if (parent is not null && index < parent.ChildCount)
        {
            parent.GetChild(index).SetActive(true);
        }
    }

    private static void SetFade(UiImage? image, float opacity)
    {
        if (image is not null)
        {
            image.Color = new Rgba(0, 0, 0, (byte)(Math.Clamp(opacity, 0f, 1f) * 255f));
        }
    }
}
