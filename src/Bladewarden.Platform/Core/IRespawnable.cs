namespace Bladewarden.Platform.Core;

/// <summary>
/// A behaviour that sets itself up again each time its pooled object is handed out by a
/// <see cref="SpawnPool"/> (after the object is placed and switched on, the first time too):
/// what a freshly built copy would do at its start, such as a particle burst, it does here.
/// </summary>
public interface IRespawnable
{
    void OnRespawned();
}
