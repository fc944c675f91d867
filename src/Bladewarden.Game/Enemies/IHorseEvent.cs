#pragma warning disable IDE1006 // field names are the content's contract names
namespace Bladewarden.Game.Enemies;

/// <summary>What the enemies need of the horse's events: whether it has died.</summary>
public interface IHorseEvent
{
    bool isDied { get; }
}
