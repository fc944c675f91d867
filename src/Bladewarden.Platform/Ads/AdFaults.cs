using System.Globalization;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// Faults the simulated networks put in on purpose, to show the game survives them: loads and
/// shows that fail, callbacks that come twice, never, out of order or from a worker thread,
/// and the completion state nobody can read.
/// </summary>
public sealed record AdFaults
{
    /// <summary>The names a fault list uses for the callbacks.</summary>
    public static readonly IReadOnlyList<(string Name, AdCallback Callback)> CallbackNames =
    [
        ("loaded", AdCallback.Loaded), ("load-failed", AdCallback.LoadFailed), ("started", AdCallback.Started),
        ("earned", AdCallback.Earned), ("completed", AdCallback.Completed), ("show-failed", AdCallback.ShowFailed),
        ("clicked", AdCallback.Clicked),
    ];

    public const string Help =
        "load[:N] (the first N loads of each ad fail), show[:N] (the first N shows fail), dup[:CALLBACK] (a callback comes twice), "
        + "drop[:CALLBACK] (a callback never comes), reorder (a show's callbacks come out of order), thread (callbacks come from a worker thread), "
        + "unknown (a video ends with the unknown completion state); CALLBACK is loaded, load-failed, started, earned, completed (the default), show-failed or clicked";

    public static AdFaults None { get; } = new();

    /// <summary>Loads of each ad unit that fail before one may succeed.</summary>
    public int LoadFailures { get; init; }

    /// <summary>Shows of each ad unit that fail before one may succeed.</summary>
    public int ShowFailures { get; init; }

    public IReadOnlySet<AdCallback> Duplicated { get; init; } = new HashSet<AdCallback>();

    public IReadOnlySet<AdCallback> Dropped { get; init; } = new HashSet<AdCallback>();

    /// <summary>The callbacks of each show arrive in a shuffled order once it has ended.</summary>
    public bool Reordered { get; init; }

    /// <summary>Every callback is made on a worker thread.</summary>
    public bool WorkerThread { get; init; }

    /// <summary>A full-screen ad ends with <see cref="AdCompletion.Unknown"/> whatever the viewer did.</summary>
    public bool UnknownCompletion { get; init; }

    /// <summary>Reads a comma-separated list such as "dup:completed,reorder"; false with the reason when a part is not one.</summary>
    public static bool TryParse(string list, out AdFaults faults, out string error)
    {
        faults = None;
        error = "";
        var duplicated = new HashSet<AdCallback>();
        var dropped = new HashSet<AdCallback>();
        var result = new AdFaults { Duplicated = duplicated, Dropped = dropped };
        foreach (var part in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? part : part[..colon];
            var argument = colon < 0 ? null : part[(colon + 1)..];
            error = name switch
            {
                "load" => Count(name, argument, n => result = result with { LoadFailures = n }),
                "show" => Count(name, argument, n => result = result with { ShowFailures = n }),
                "dup" => Callback(name, argument, duplicated),
                "drop" => Callback(name, argument, dropped),
                "reorder" => Switch(name, argument, () => result = result with { Reordered = true }),
                "thread" => Switch(name, argument, () => result = result with { WorkerThread = true }),
                "unknown" => Switch(name, argument, () => result = result with { UnknownCompletion = true }),
                _ => $"unknown ad fault '{part}'; the faults are {Help}",
            };
            if (error.Length > 0)
            {
                return false;
            }
        }
        faults = result;
        return true;
    }

    /// <summary>The name a fault list gives a callback.</summary>
    public static string NameOf(AdCallback callback)
    {
        foreach (var (name, value) in CallbackNames)
        {
            if (value == callback)
            {
                return name;
            }
        }
        return callback.ToString();
    }

    private static string Count(string name, string? argument, Action<int> set)
    {
        if (argument is null)
        {
            set(1);
            return "";
        }
        if (int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            set(n);
            return "";
        }
        return $"ad fault {name} wants a count above 0, not '{argument}'";
    }

    private static string Callback(string name, string? argument, HashSet<AdCallback> into)
    {
        if (argument is null)
        {
            into.Add(AdCallback.Completed);
            return "";
        }
        foreach (var (callbackName, callback) in CallbackNames)
        {
            if (callbackName == argument)
            {
                into.Add(callback);
                return "";
            }
        }
        return $"ad fault {name} names a callback ({string.Join(", ", CallbackNames.Select(c => c.Name))}), not '{argument}'";
    }

    private static string Switch(string name, string? argument, Action set)
    {
        if (argument is not null)
        {
            return $"ad fault {name} takes no value, not '{argument}'";
        }
        set();
        return "";
    }
}
