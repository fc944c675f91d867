namespace Bladewarden.Platform.Physics;

/// <summary>A contact that began or ended, held until the step's bookkeeping is done.</summary>
internal readonly record struct TriggerEvent(Collider A, Collider B, bool Began);
