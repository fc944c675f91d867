namespace Bladewarden.Platform.Rendering;

/// <summary>
/// The live components of one kind, so the renderer walks a flat list instead of the scene
/// tree. Adding and removing are O(1); removal moves the last item into the gap.
/// </summary>
public sealed class ActiveList<T> where T : class, IListedVisual
{
    private readonly List<T> _items = new(64);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.ListIndex >= 0)
        {
            return;
        }
        item.ListIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var at = item.ListIndex;
        if (at < 0 || at >= _items.Count || _items[at] != item)
        {
            return;
        }
        var last = _items.Count - 1;
        if (at != last)
        {
            _items[at] = _items[last];
            _items[at].ListIndex = at;
        }
        _items.RemoveAt(last);
        item.ListIndex = -1;
    }

    public bool Contains(T item) => item.ListIndex >= 0 && item.ListIndex < _items.Count && _items[item.ListIndex] == item;
}
