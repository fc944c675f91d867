using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Messaging;

/// <summary>Runs one resolved operation on a behaviour with an argument.</summary>
public delegate void OperationInvoker(Behaviour target, in CallArgument argument);

/// <summary>
/// Resolves operation names to typed delegates, once per (type, name, argument kind).
/// Names called from clips, buttons and delayed calls are a contract with the content,
/// so they are looked up by name; the lookup is cached so no frame pays for reflection.
/// Each type's methods are read once into an index of the names they answer to, so a name
/// a type does not have costs only a look-up, not a walk over its methods.
/// </summary>
public static class OperationTable
{
    private readonly record struct Key(Type Type, string Name, CallArgumentKind Kind);

    private static readonly ConcurrentDictionary<Key, OperationInvoker?> Cache = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo[]>> Names = new();

    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>The invoker for the operation, or null when the type has no such operation.</summary>
    public static OperationInvoker? Resolve(Type type, string name, CallArgumentKind kind) =>
        Cache.GetOrAdd(new Key(type, name, kind), static key => Build(key));

    /// <summary>Whether the type has an operation of that name taking the kind of argument (or none).</summary>
    public static bool Has(Type type, string name, CallArgumentKind kind) => Resolve(type, name, kind) is not null;

    private static OperationInvoker? Build(Key key)
    {
        var method = FindMethod(key.Type, key.Name, key.Kind, out var takesArgument);
        if (method is null)
        {
            return null;
        }
        var startsRoutine = typeof(IEnumerator).IsAssignableFrom(method.ReturnType);
        var parameterType = takesArgument ? method.GetParameters()[0].ParameterType : null;
        var factory = typeof(OperationTable).GetMethod(nameof(MakeInvoker), BindingFlags.NonPublic | BindingFlags.Static)!;
        var generic = factory.MakeGenericMethod(method.DeclaringType!, parameterType ?? typeof(object));
        return (OperationInvoker)generic.Invoke(null, [method, takesArgument, startsRoutine])!;
    }

    // The first method (most derived first) answering to the name that takes the kind of
    // argument; else the first one answering that takes none.
    private static MethodInfo? FindMethod(Type type, string name, CallArgumentKind kind, out bool takesArgument)
    {
        takesArgument = false;
        if (!Names.GetOrAdd(type, static t => Index(t)).TryGetValue(name, out var candidates))
        {
            return null;
        }
        MethodInfo? withoutArgument = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                withoutArgument ??= m;
            }
            else if (ps.Length == 1 && Accepts(ps[0].ParameterType, kind))
            {
                takesArgument = true;
                return m;
            }
        }
        return withoutArgument;
    }

    // Every name the type's instance methods answer to (their own and their aliases), most derived first.
    private static Dictionary<string, MethodInfo[]> Index(Type type)
    {
        var names = new Dictionary<string, List<MethodInfo>>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (m.IsGenericMethodDefinition || m.GetParameters().Length > 1)
                {
                    continue;
                }
                Add(names, m.Name, m);
                foreach (var alias in m.GetCustomAttributes<CalledAsAttribute>(inherit: true))
                {
                    Add(names, alias.Name, m);
                }
            }
        }
        return names.ToDictionary(n => n.Key, n => n.Value.ToArray(), StringComparer.Ordinal);
    }

    private static void Add(Dictionary<string, List<MethodInfo>> names, string name, MethodInfo method)
    {
        if (!names.TryGetValue(name, out var list))
        {
            list = [];
            names[name] = list;
        }
        if (!list.Contains(method))
        {
            list.Add(method);
        }
    }

    private static bool Accepts(Type parameter, CallArgumentKind kind) => kind switch
    {
        CallArgumentKind.Int => parameter == typeof(int),
        CallArgumentKind.Float => parameter == typeof(float),
        CallArgumentKind.String => parameter == typeof(string),
        CallArgumentKind.Object => !parameter.IsValueType,
        _ => false,
    };

    private static OperationInvoker MakeInvoker<TTarget, TArg>(MethodInfo method, bool takesArgument, bool startsRoutine)
        where TTarget : Behaviour
    {
        if (!takesArgument)
        {
            if (startsRoutine)
            {
                var routine = method.CreateDelegate<Func<TTarget, IEnumerator>>();
                return (Behaviour b, in CallArgument _) => b.StartRoutine(routine((TTarget)b));
            }
            var action = method.CreateDelegate<Action<TTarget>>();
            return (Behaviour b, in CallArgument _) => action((TTarget)b);
        }
        var read = ArgumentReader<TArg>();
        if (startsRoutine)
        {
            var routine = method.CreateDelegate<Func<TTarget, TArg, IEnumerator>>();
            return (Behaviour b, in CallArgument a) => b.StartRoutine(routine((TTarget)b, read(a)));
        }
        var call = method.CreateDelegate<Action<TTarget, TArg>>();
        return (Behaviour b, in CallArgument a) => call((TTarget)b, read(a));
    }

    private delegate T Reader<out T>(in CallArgument a);

    private static Reader<T> ArgumentReader<T>()
    {
        if (typeof(T) == typeof(int))
        {
            return (Reader<T>)(object)new Reader<int>((in CallArgument a) => a.Int);
        }
        if (typeof(T) == typeof(float))
        {
            return (Reader<T>)(object)new Reader<float>((in CallArgument a) => a.Float);
        }
        return (in CallArgument a) => a.Reference is T typed ? typed : default!;
    }
}
