namespace Bladewarden.Game.Enemies;

/// <summary>The sword attack of the sword, hammer and city-guard fighters.</summary>
public interface ISwordAttack : IEnemyAttack
{
}
