namespace Bladewarden.Platform.Physics;

/// <summary>Two colliders in trigger contact; <see cref="Touched"/> is the last step they met.</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int Touched;
    public bool Reported;
}
