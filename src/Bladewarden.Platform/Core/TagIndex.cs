namespace Bladewarden.Platform.Core;

/// <summary>
/// Objects by tag, in creation order. Queries see only objects that are active in the
/// hierarchy and not destroyed, and allocate nothing.
/// </summary>
public sealed class TagIndex
{
    private static readonly IComparer<SceneObject> ById =
        Comparer<SceneObject>.Create(static (a, b) => a.Id.CompareTo(b.Id));
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    /// <summary>Number of active objects with the tag.</summary>
    public int Count(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
        {
            return 0;
        }
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? First(string tag)
    {
        if (_byTag.TryGetValue(tag, out var list))
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].ActiveInHierarchy)
                {
                    return list[i];
                }
            }
        }
        return null;
    }

    /// <summary>Replaces the list's contents with the active objects that have the tag.</summary>
    public void Collect(string tag, List<SceneObject> into)
    {
        into.Clear();
        if (!_byTag.TryGetValue(tag, out var list))
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                into.Add(list[i]);
            }
        }
    }

    internal void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out var old))
        {
            old.Remove(obj);
        }
        if (!_byTag.TryGetValue(newTag, out var list))
        {
            list = [];
            _byTag[newTag] = list;
        }
        var at = list.BinarySearch(obj, ById);
        list.Insert(at < 0 ? ~at : at, obj);
    }

    internal void Remove(SceneObject obj)
    {
        if (_byTag.TryGetValue(obj.Tag, out var list))
        {
            list.Remove(obj);
        }
    }
}
