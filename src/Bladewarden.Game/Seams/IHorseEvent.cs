namespace Bladewarden.Game.Seams;

/// <summary>What the enemies need of the horse's events: whether it has died.</summary>
public interface IHorseEvent
{
    bool IsDead { get; }
}
