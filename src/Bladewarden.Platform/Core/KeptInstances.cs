namespace Bladewarden.Platform.Core;

/// <summary>The behaviours kept for the whole run, one per type, for each engine on its own.</summary>
public sealed class KeptInstances : EngineSystem
{
    private readonly Dictionary<Type, Behaviour> _byType = [];

    /// <summary>The live kept behaviour of that type, if one is.</summary>
    public T? Of<T>() where T : Behaviour =>
        _byType.TryGetValue(typeof(T), out var kept) && !kept.Object.IsDestroyed ? (T)kept : null;

    internal bool TryKeep(Behaviour behaviour)
    {
        if (_byType.TryGetValue(behaviour.GetType(), out var kept) && !kept.Object.IsDestroyed)
        {
            return false;
        }
        _byType[behaviour.GetType()] = behaviour;
        return true;
    }

    internal void Forget(Behaviour behaviour)
    {
        if (_byType.TryGetValue(behaviour.GetType(), out var kept) && kept == behaviour)
        {
            _byType.Remove(behaviour.GetType());
        }
    }
}
