namespace Bladewarden.Game.Seams;

/// <summary>What a defeat needs of the player's rider component: to throw the rider off at once.</summary>
public interface IForcedDismount
{
    void ForceDismount();
}
