namespace Bladewarden.Platform.Core;

/// <summary>
/// A behaviour of which one copy lives for the whole run: the first one created is kept
/// across scene loads, and a later copy (its scene loaded again) removes itself at once.
/// </summary>
public abstract class FirstInstanceKept<T> : Behaviour where T : FirstInstanceKept<T>
{
    public static T? Instance { get; private set; }

    protected internal override void OnCreated()
    {
        if (Instance is not null && !Instance.Object.IsDestroyed)
        {
            Engine.DestroyNow(Object);
            return;
        }
        Instance = (T)this;
        Engine.KeepAcrossScenes(Object.Root);
    }

    protected internal override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
