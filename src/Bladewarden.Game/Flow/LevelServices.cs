using System.Numerics;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// Services the rest of the level uses: one-shot sounds at a point, turning toward an object,
/// spawning (pooled for templates with a pool size: effects cost nothing after the build), and
/// switching the enemies' brains off and on.
/// </summary>
public sealed class LevelServices
{
    /// <summary>An enemy strictly nearer than this to the player is in range.</summary>
    public const float EnemyRange = 8f;

    private readonly LevelController _controller;
    private readonly List<SceneObject> _enemies = new(16);

    internal LevelServices(LevelController controller) => _controller = controller;

    /// <summary>The follow camera's position, where the level's one-shot sounds play.</summary>
    public Vector3 SoundPosition =>
        _controller.Wiring.FollowCamera is { } camera ? camera.Object.Position : _controller.Object.Position;

    private Engine Engine => _controller.Engine;

    /// <summary>
    /// Plays a sound once for a point, on a pooled voice that ends with the sound or the level.
    /// The mix is not placed in space, so the point only says where the sound belongs.
    /// </summary>
    public void PlayOneShot(Vector3 position, AudioClip? clip)
    {
        if (clip is not null)
        {
            Engine.System<AudioSystem>().PlayOneShot(clip);
        }
    }

    /// <summary>Plays a sound once where the follow camera is.</summary>
    public void PlayAtCamera(AudioClip? clip) => PlayOneShot(SoundPosition, clip);

    /// <summary>Turns an object at once to look along the ground at another.</summary>
    public void TurnToward(SceneObject turned, SceneObject faced)
    {
        var direction = Orientation.Flat(faced.Position - turned.Position);
        if (direction.LengthSquared() > 1e-8f)
        {
            turned.Rotation = Orientation.Look(Vector3.Normalize(direction));
        }
    }

    /// <summary>Spawns a template at an anchor's position and rotation (a pooled copy when it has a pool size).</summary>
    public SceneObject SpawnAt(Template template, SceneObject anchor) => Spawn(template, anchor.Position, anchor.Rotation);

    /// <summary>Spawns a template at a place: a pooled copy when it has a pool size, else a fresh build.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation) =>
        Engine.System<SpawnPool>().Spawn(template, position, rotation);

    /// <summary>True when an enemy stands strictly nearer than <see cref="EnemyRange"/> to the player.</summary>
    public bool EnemyInRange()
    {
        if (_controller.Player is not { } player)
        {
            return false;
        }
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        var at = player.Position;
        foreach (var enemy in _enemies)
        {
            if (Vector3.Distance(at, enemy.Position) < EnemyRange)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops every enemy: its brain, its walk and its path; an archer's brain when it has no other.</summary>
    public void StopEnemies() => ForEachEnemy(EnemyBrains.Stop);

    /// <summary>Wakes every enemy: its brain, or its archer brain when it has no other.</summary>
    public void WakeEnemies() => ForEachEnemy(EnemyBrains.Wake);

    /// <summary>Wakes every living enemy that has an enemy brain (archers are left alone).</summary>
    public void WakeEnemyBrains() => ForEachEnemy(EnemyBrains.WakeEnemyBrain);

    /// <summary>The designer's test switch: takes the whole health of every living enemy.</summary>
    internal void KnockOutEveryEnemy() => ForEachEnemy(KnockOut);

    private static void KnockOut(SceneObject enemy)
    {
        if (enemy.GetBehaviour<HealthComponent>() is { IsDead: false } health)
        {
            health.TakeDamage(health.CurrentHealth);
        }
    }

    // Static operations only, so no call makes a delegate.
    private void ForEachEnemy(Action<SceneObject> operation)
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            operation(enemy);
        }
    }
}
