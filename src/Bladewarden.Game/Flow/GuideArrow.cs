using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>The guiding arrow: stands at the player and points along the ground at its target; without one it does nothing.</summary>
public sealed class GuideArrow : Behaviour
{
    private SceneObject? _player;

    /// <summary>The meeting point the arrow points at.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>Points the arrow at a new target, as the wave logic does when it opens a wave.</summary>
    public void PointAt(SceneObject? target) => Target = target;

    protected override void OnStarted() => _player = Engine.Level().Controller?.Player;

    protected override void OnFrame()
    {
        if (Target is null || Target.IsDestroyed)
        {
            return;
        }
        _player ??= Engine.Level().Controller?.Player;
        if (_player is not null)
        {
            Object.Position = _player.Position;
        }
        var direction = Orientation.Flat(Target.Position - Object.Position);
        if (direction.LengthSquared() > 1e-8f)
        {
            Object.Rotation = Orientation.Look(direction);
        }
    }
}
