using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// The close of the action camera at the end of a finishing move. After the level's last blow it
/// only takes the banner down and plays the victory (the level end follows, the camera stays);
/// otherwise the camera goes, the status display comes back, the finished enemy leaves the wave at
/// once and its body a little later, and the fight may go on.
/// </summary>
public static class ActionCameraClosing
{
    /// <summary>How long the finished enemy's body stays.</summary>
    public const float BodyStays = 3f;

    private const float VictoryFade = 0.3f;

    public static void Close(Engine engine)
    {
        var level = engine.Level();
        if (level.Controller is not { } controller)
        {
            return;
        }
        var screens = controller.Wiring.Screens;
        if (controller.Waves.FinishingMoveMade)
        {
            screens.KnockoutBanner?.SetActive(false);
            controller.PlayerMachine?.CrossFade("Victory", VictoryFade);
            return;
        }
        if (controller.Wiring.ActionCamera is { } camera)
        {
            if (camera.GetBehaviour<MoveActionCamera>() is { } glide)
            {
                glide.Enabled = false;
            }
            camera.SetActive(false);
        }
        screens.Gameplay?.SetActive(true);
        screens.KnockoutBanner?.SetActive(false);
        if (Leaving(engine, level.PlayerInput?.FinishedEnemy) is { } enemy)
        {
            enemy.Destroy(BodyStays);
            if (enemy.GetBehaviour<EnemyBrain>() is { } brain)
            {
                brain.Enabled = false;
            }
            enemy.Tag = GameNames.Tags.Died;
        }
        level.Locks.DontMove = false;
        level.Locks.DontAttack = false;
        level.PlayerInput?.EndFinishingMove();
    }

    // Only the finished enemy leaves: once it has died by itself the next wave may already stand,
    // and its first enemy must not be taken out untouched. Without a known one, the first enemy.
    private static SceneObject? Leaving(Engine engine, SceneObject? finished)
    {
        if (finished is null)
        {
            return engine.Tags.First(GameNames.Tags.Enemy);
        }
        return !finished.IsDestroyed && finished.CompareTag(GameNames.Tags.Enemy) ? finished : null;
    }
}
