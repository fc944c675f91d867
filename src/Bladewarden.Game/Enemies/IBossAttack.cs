#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>The boss's and mutant's attack with their own turn rule over the wave's enemies.</summary>
public interface IBossAttack : IEnemyAttack
{
    bool checkForOtherEnemies(List<SceneObject> enemies);
}
