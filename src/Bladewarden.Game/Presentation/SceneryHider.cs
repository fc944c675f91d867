using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// On the play camera: every physics step while the level runs, three rays from the camera (and a
/// step to either side of it) toward the player's chest hide the scenery they meet. Players,
/// enemies, fallen enemies and the horse are never hidden, nor the ground. Hidden things stay
/// hidden while the hider runs and come back when it is switched off. Only their looks are hidden:
/// a wall out of sight still stops the fighters.
/// </summary>
public sealed class SceneryHider : Behaviour
{
    /// <summary>How far each ray reaches.</summary>
    public const float RayLength = 5f;

    private static readonly string[] NeverHidden = [GameNames.Tags.Player, GameNames.Tags.Enemy, GameNames.Tags.Died, GameNames.Tags.Animal];

    private readonly List<MeshVisual> _hidden = new(32);
    private readonly List<MeshVisual> _visuals = new(16);
    private readonly List<RayHit> _hits = new(16);
    private PhysicsWorld? _world;

    /// <summary>The looks hidden so far.</summary>
    public IReadOnlyList<MeshVisual> Hidden => _hidden;

    /// <summary>The player whose chest the rays aim at; the level's player when not set.</summary>
    public SceneObject? Player { get; set; }

    protected override void OnFixedStep()
    {
        var player = Player ?? Engine.Level().Controller?.Player;
        if (player is null || Engine.Level().Controller is not { IsRunning: true })
        {
            return;
        }
        _world ??= Engine.System<PhysicsWorld>();
        var aim = player.Position + Vector3.UnitY;
        var right = Object.Right;
        Cast(Object.Position, aim);
        Cast(Object.Position - right, aim);
        Cast(Object.Position + right, aim);
    }

    protected override void OnDisabled()
    {
        foreach (var visual in _hidden)
        {
            if (!visual.Object.IsDestroyed)
            {
                visual.Enabled = true;
            }
        }
        _hidden.Clear();
    }

    /// <summary>True for what the hider must leave in sight whatever stands where: a fighter, a body, the horse, or anything on one.</summary>
    public static bool IsNeverHidden(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var tag in NeverHidden)
            {
                if (o.CompareTag(tag))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void Cast(Vector3 from, Vector3 aim)
    {
        var toward = aim - from;
        if (toward.LengthSquared() < 1e-6f)
        {
            return;
        }
        _world!.RaycastAll(from, Vector3.Normalize(toward), RayLength, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Collider.IsCharacter || hit.Normal.Y > PhysicsWorld.GroundNormalY || IsNeverHidden(hit.Object))
            {
                continue;
            }
            Hide(hit.Object);
        }
    }

    private void Hide(SceneObject obj)
    {
        _visuals.Clear();
        obj.GetBehavioursInChildren(_visuals);
        foreach (var visual in _visuals)
        {
            if (visual.Enabled)
            {
                visual.Enabled = false;
                _hidden.Add(visual);
            }
        }
    }
}
