namespace Bladewarden.Platform.Physics;

/// <summary>
/// Implemented by behaviours that want trigger contacts. Both objects of a pair are told,
/// each with its own collider first; a body's object hears the contacts of the colliders
/// it moves. Each pair begins once and ends once, also when one side is destroyed or
/// switched off (then only the side still running is told).
/// </summary>
public interface ITriggerListener
{
    void OnTriggerBegan(Collider own, Collider other);

    void OnTriggerEnded(Collider own, Collider other);
}
