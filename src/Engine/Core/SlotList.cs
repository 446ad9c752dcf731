using System;

namespace Emberwake.Engine.Core;

/// <summary>
/// An unordered list with O(1) add and remove through a slot index that the item keeps, and a
/// reusable snapshot for iterating while the list changes. PERF: no allocation once grown, and the
/// snapshot is copied again only after the list changed: most frames add and remove nothing, and
/// copying thousands of references every pass (each a GC write barrier) cost more than the passes.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private T[] _items = new T[16];
    private T[] _snapshot = new T[16];
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;
    private int _snapshotCount;
    private bool _changed;

    public SlotList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count { get; private set; }

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_getSlot(item) >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count] = item;
        _setSlot(item, Count);
        Count++;
        _changed = true;
    }

    public void Remove(T item)
    {
        int slot = _getSlot(item);
        if (slot < 0) return;
        int last = Count - 1;
        if (slot != last)
        {
            _items[slot] = _items[last];
            _setSlot(_items[slot], slot);
        }
        _items[last] = null!;
        _setSlot(item, -1);
        Count--;
        _changed = true;
    }

    /// <summary>
    /// The items in a buffer that stays valid while the list is changed; returns its length. The
    /// buffer is the list's own: read it, never write it.
    /// </summary>
    public int Snapshot(out T[] buffer)
    {
        if (_changed)
        {
            if (_snapshot.Length < Count) _snapshot = new T[_items.Length];
            Array.Copy(_items, _snapshot, Count);
            // Entries past the new end would keep removed items alive.
            if (_snapshotCount > Count) Array.Clear(_snapshot, Count, _snapshotCount - Count);
            _snapshotCount = Count;
            _changed = false;
        }
        buffer = _snapshot;
        return _snapshotCount;
    }
}
