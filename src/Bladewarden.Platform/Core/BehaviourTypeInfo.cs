/*
 * Reflects over a behaviour type to find which per-frame callbacks it overrides, and caches the
 * flags by type so later lookups skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bladewarden.Platform.Core;

/// <summary>What the frame loop needs to know of a behaviour type, worked out once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    private BehaviourTypeInfo(Type type)
    {
        // For example, ThirdPersonInput overrides OnFixedStep and OnFrame, giving 1 | 2 = 3.
        Callbacks = (Overrides(type, nameof(Behaviour.OnFixedStep)) ? CallbackSet.FixedStep : 0)
            | (Overrides(type, nameof(Behaviour.OnFrame)) ? CallbackSet.Frame : 0)
            | (Overrides(type, nameof(Behaviour.OnLateFrame)) ? CallbackSet.LateFrame : 0)
            | (Overrides(type, nameof(Behaviour.OnOverlay)) ? CallbackSet.Overlay : 0);
    }

    public CallbackSet Callbacks { get; }

    public static BehaviourTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        // Behaviour types must not overload these names: two matching signatures make GetMethod
        // throw AmbiguousMatchException.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from an intermediate base class counts too; only Behaviour's own
        // empty version is excluded.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
