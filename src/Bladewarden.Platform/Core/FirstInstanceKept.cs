namespace Bladewarden.Platform.Core;

/// <summary>
/// A behaviour of which one copy lives for the whole run: the first one created is kept
/// across scene loads, and a later copy (its scene loaded again) removes itself at once.
/// Each engine keeps its own (<see cref="KeptInstances"/>).
/// </summary>
public abstract class FirstInstanceKept<T> : Behaviour where T : FirstInstanceKept<T>
{
    /// <summary>The copy the engine keeps, if one lives.</summary>
    public static T? Of(Engine engine) => engine.System<KeptInstances>().Of<T>();

    protected internal override void OnCreated()
    {
        if (!Engine.System<KeptInstances>().TryKeep(this))
        {
            Engine.DestroyNow(Object);
            return;
        }
        Engine.KeepAcrossScenes(Object.Root);
    }

    protected internal override void OnDestroyed() => Engine.System<KeptInstances>().Forget(this);
}
