namespace Bladewarden.Game.Seams;

/// <summary>The sword attack of the sword, hammer and city-guard fighters, which the brain calls on their turn.</summary>
public interface ISwordAttack
{
    void Attack();
}
