using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Core;

// Attaching and finding behaviours, and messages by operation name.
public sealed partial class SceneObject
{
    /// <summary>Attaches a new behaviour; its created callback runs now if the object is active.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new()
    {
        var behaviour = new T();
        Attach(behaviour);
        return behaviour;
    }

    /// <summary>Attaches a behaviour after letting the caller fill its fields first.</summary>
    public T AddBehaviour<T>(Action<T> configure) where T : Behaviour, new()
    {
        var behaviour = new T();
        behaviour.Object = this;
        configure(behaviour);
        Attach(behaviour);
        return behaviour;
    }

    private void Attach(Behaviour behaviour)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {behaviour.GetType().Name} to destroyed object '{Name}'.");
        }
        behaviour.Object = this;
        behaviour.TypeInfo = BehaviourTypeInfo.Of(behaviour.GetType());
        _behaviours.Add(behaviour);
        Engine.Lifecycle.OnAttached(behaviour);
    }

    /// <summary>Detaches and discards one behaviour (its disabled and destroyed callbacks run).</summary>
    public void RemoveBehaviour(Behaviour behaviour)
    {
        if (behaviour.Object != this || behaviour.Removed)
        {
            return;
        }
        Engine.Lifecycle.OnRemoved(behaviour);
        _behaviours.Remove(behaviour);
    }

    public T? GetBehaviour<T>() where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T found && !_behaviours[i].Removed)
            {
                return found;
            }
        }
        return null;
    }

    public bool TryGetBehaviour<T>(out T found) where T : class
    {
        found = GetBehaviour<T>()!;
        return found is not null;
    }

    /// <summary>Appends every behaviour of type T on this object to the list.</summary>
    public void GetBehaviours<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T found && !_behaviours[i].Removed)
            {
                into.Add(found);
            }
        }
    }

    /// <summary>First behaviour of type T on this object or below it (depth first).</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetBehaviour<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetBehaviourInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every behaviour of type T on this object and below it.</summary>
    public void GetBehavioursInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetBehaviours(into);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].GetBehavioursInChildren(into, includeInactive);
        }
    }

    /// <summary>First behaviour of type T on this object or above it.</summary>
    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetBehaviour<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the named operation without argument on every behaviour of this object that has it.</summary>
    public void Send(string operation) => Engine.Messages.Send(this, operation, CallArgument.None);

    public void Send(string operation, int value) => Engine.Messages.Send(this, operation, CallArgument.Of(value));

    public void Send(string operation, float value) => Engine.Messages.Send(this, operation, CallArgument.Of(value));

    public void Send(string operation, string value) => Engine.Messages.Send(this, operation, CallArgument.Of(value));

    public void Send(string operation, object? value) => Engine.Messages.Send(this, operation, CallArgument.OfObject(value));

    public void Send(string operation, CallArgument argument) => Engine.Messages.Send(this, operation, argument);
}
