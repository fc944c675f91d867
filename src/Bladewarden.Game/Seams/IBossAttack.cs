using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Seams;

/// <summary>The boss's and mutant's attack, with their own turn rule over the wave's enemies.</summary>
public interface IBossAttack
{
    /// <summary>Whether the boss may strike now, given the wave's enemies in their tagged order.</summary>
    bool MayStrike(List<SceneObject> enemies);

    void Attack();
}
