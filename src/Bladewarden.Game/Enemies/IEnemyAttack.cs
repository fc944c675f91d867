namespace Bladewarden.Game.Enemies;

/// <summary>An enemy kind's own attack, which the brain calls when it is the enemy's turn (sword fighters, the boss).</summary>
public interface IEnemyAttack
{
    void Attack();
}
