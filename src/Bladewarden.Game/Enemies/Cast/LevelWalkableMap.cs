using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>Builds the walkable map of a level root when the root is shown, once its solids stand.</summary>
public sealed class LevelWalkableMap : Behaviour
{
    /// <summary>Half the side of the square sampled around the root, in units.</summary>
    public const float Reach = 60f;

    protected override void OnStarted()
    {
        var at = Object.Position;
        Engine.System<NavigationSystem>().BuildMap(new NavigationMapSettings
        {
            Min = at + new Vector3(-Reach, -5f, -Reach),
            Max = at + new Vector3(Reach, 20f, Reach),
            AgentRadius = 0.4f,
        });
    }
}
