namespace Bladewarden.Platform.Core;

/// <summary>
/// Behaviours that receive one per-frame callback, in the order they were enabled.
/// Disabled ones are skipped and dropped at the next compaction, so the order stays stable.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Behaviour> _items = new(128);
    private readonly CallbackSet _flag;
    private bool _needsCompaction;

    public CallbackList(CallbackSet flag) => _flag = flag;

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if ((b.Listed & _flag) != 0)
        {
            return;
        }
        b.Listed |= _flag;
        _items.Add(b);
    }

    public void MarkStale() => _needsCompaction = true;

    public void Compact()
    {
        if (!_needsCompaction)
        {
            return;
        }
        _needsCompaction = false;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var b = _items[read];
            if (b.Live && !b.Removed)
            {
                _items[write++] = b;
            }
            else
            {
                b.Listed &= ~_flag;
            }
        }
        _items.RemoveRange(write, _items.Count - write);
    }
}
