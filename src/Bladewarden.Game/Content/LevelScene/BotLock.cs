using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level bot's target lock, as a player uses it: Lock on the enemy it means to fight, and the
/// camera and the strikes keep to it; the bot fights the locked enemy while it stands, and leaves the
/// camera to the lock. Pressed at most every so often, so a pick that lands elsewhere is not hammered.
/// </summary>
internal sealed class BotLock
{
    private const float PressEvery = 0.4f;

    private readonly Engine _engine;
    private float _wait;

    public BotLock(Engine engine) => _engine = engine;

    /// <summary>The lock is on and holds an enemy: the camera is the lock's, not the bot's.</summary>
    public bool Holds => _engine.Level().PlayerInput?.Lock.Target is not null;

    /// <summary>The enemy the lock holds, if the lock is on.</summary>
    public SceneObject? Target => _engine.Level().PlayerInput?.Lock.Target;

    /// <summary>Each fight frame: press Lock when the lock is free, or when it holds another enemy than the one fought.</summary>
    public void Keep(TouchScript touch, SceneObject enemy, float dt)
    {
        _wait -= dt;
        if (!_engine.System<FightReadability>().TargetLock || _wait > 0f || Target == enemy)
        {
            return;
        }
        _wait = PressEvery;
        touch.Press(ControllerInputs.Strafe);
    }
}
