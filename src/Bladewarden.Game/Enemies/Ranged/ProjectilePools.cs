using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>
/// Stars, arrows and their hit effects are used again rather than built for each throw: a copy
/// that has done its work is switched off and parked here under its template, and the next take
/// of that template switches it on again at its new place. Copies belong to the scene they were
/// built in and are forgotten when it goes.
/// </summary>
public sealed class ProjectilePools : EngineSystem
{
    private readonly Dictionary<Template, Stack<SceneObject>> _parked = [];

    /// <summary>Parked copies of a template, ready for a take.</summary>
    public int ParkedCount(Template template) => _parked.TryGetValue(template, out var parked) ? parked.Count : 0;

    /// <summary>A parked copy of the template switched on at a place, or a new one when none is parked.</summary>
    public SceneObject Take(Template template, Vector3 at, Quaternion rotation)
    {
        if (_parked.TryGetValue(template, out var parked))
        {
            while (parked.TryPop(out var copy))
            {
                if (copy.IsDestroyed)
                {
                    continue;
                }
                copy.SetPositionAndRotation(at, rotation);
                copy.SetActive(true);
                return copy;
            }
        }
        return Made(template, at, rotation);
    }

    // Apart from the take, so that the closure is made only when a copy is.
    private SceneObject Made(Template template, Vector3 at, Quaternion rotation)
    {
        var made = Engine.Spawn(template, at, rotation);
        made.AddBehaviour<PooledCopy>(p => p.Template = template);
        return made;
    }

    /// <summary>Switches a copy off and keeps it for the next take of its template; a copy no pool made is destroyed.</summary>
    public void Park(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.IsDestroyed || !copy.ActiveSelf)
        {
            return;
        }
        if (copy.GetBehaviour<PooledCopy>()?.Template is not { } template)
        {
            copy.Destroy();
            return;
        }
        copy.SetActive(false);
        copy.SetParent(null, keepWorldPose: false);
        if (!_parked.TryGetValue(template, out var parked))
        {
            parked = new Stack<SceneObject>();
            _parked[template] = parked;
        }
        parked.Push(copy);
    }

    /// <summary>The scene's copies go with it.</summary>
    protected override void SceneUnloading() => _parked.Clear();
}
