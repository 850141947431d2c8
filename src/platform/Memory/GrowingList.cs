using System.Collections;

namespace Engine;

/// <summary>
/// A list of plain values that grows by doubling, as <see cref="List{T}"/> does, but whose next, doubled array is
/// made ahead on a thread-pool thread once the list is three quarters full: when it fills, the growing thread only
/// copies into the ready array and allocates nothing. If that array is not ready yet it grows in place, as a list
/// would; it never waits for the worker. For lists that grow during play (a trail laid a point a frame).
/// </summary>
/// <remarks>
/// Not thread-safe: one thread uses the list; the worker only makes its spare array. A list with room for fewer than
/// 64 values grows in place, as a list would. Queueing the work allocates nothing while the pool has a thread; a pool
/// with none left starts one on the asking thread (the desktop keeps one alive for this).
/// </remarks>
public sealed class GrowingList<T> : IReadOnlyList<T>, ICloneableValue where T : unmanaged
{
    // Below this room a growth copies so little that queueing a work item would cost more than it saves.
    private const int AheadFrom = 64;
    private const int SmallestArray = 4;

    private readonly SpareArray<T> spare;
    private T[] items;
    private int count;

    /// <summary>An empty list with room for <paramref name="capacity"/> values.</summary>
    public GrowingList(int capacity = 0)
        : this(capacity, null)
    {
    }

    // The spare is made wherever queue runs the work item it is given (tests run it by hand); null: the thread pool.
    internal GrowingList(int capacity, Action<IThreadPoolWorkItem>? queue)
    {
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity), $"A list cannot have room for {capacity} values: use 0 or more.");
        items = capacity == 0 ? Array.Empty<T>() : new T[capacity];
        spare = new SpareArray<T>(queue);
    }

    /// <summary>Values in the list.</summary>
    public int Count => count;

    /// <summary>Values the list holds before it next grows.</summary>
    public int Capacity => items.Length;

    /// <summary>True when the next, larger array is made and waiting for the list to fill.</summary>
    public bool SpareReady => spare.IsReady;

    /// <summary>One value.</summary>
    public T this[int index]
    {
        get
        {
            CheckIndex(index);
            return items[index];
        }
        set
        {
            CheckIndex(index);
            items[index] = value;
        }
    }

    /// <summary>The values as they are now; valid until the list next grows.</summary>
    public Span<T> AsSpan() => items.AsSpan(0, count);

    /// <summary>Adds a value at the end.</summary>
    public void Add(T value)
    {
        if (count == items.Length) Grow(count + 1);
        items[count++] = value;
        AskAhead();
    }

    /// <summary>Adds values at the end, in order.</summary>
    public void AddRange(ReadOnlySpan<T> values)
    {
        EnsureCapacity(count + values.Length);
        values.CopyTo(items.AsSpan(count));
        count += values.Length;
        AskAhead();
    }

    /// <summary>Makes the list <paramref name="value"/> long: new values are the default, a shorter list drops its last ones.</summary>
    public void SetCount(int value)
    {
        if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"A list cannot hold {value} values: use 0 or more.");
        if (value > count)
        {
            EnsureCapacity(value);
            items.AsSpan(count, value - count).Clear();
        }
        count = value;
        AskAhead();
    }

    /// <summary>Removes the value at <paramref name="index"/>; later values move down one.</summary>
    public void RemoveAt(int index)
    {
        CheckIndex(index);
        count--;
        if (index < count) Array.Copy(items, index + 1, items, index, count - index);
    }

    /// <summary>Removes every value; the room stays.</summary>
    public void Clear() => count = 0;

    /// <summary>Room for at least <paramref name="capacity"/> values, grown by doubling at least.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity > items.Length) Grow(capacity);
    }

    /// <summary>A copy for a cloned owner: the same values, room of its own.</summary>
    public object CloneFor(CloneMap map)
    {
        var copy = new GrowingList<T>(items.Length);
        copy.AddRange(AsSpan());
        return copy;
    }

    /// <summary>Walks the values in order without allocating.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Grow(int needed)
    {
        var size = Math.Max(needed, Math.Max(SmallestArray, items.Length * 2));
        var next = spare.Take(size) ?? new T[size];
        items.AsSpan(0, count).CopyTo(next);
        items = next;
    }

    // Past three quarters of its room the list has its next doubling made, so that the array is ready long before the
    // list fills (a quarter of its room later: hundreds of additions for the lists that grow during play).
    private void AskAhead()
    {
        var room = items.Length;
        if (room >= AheadFrom && count > room - room / 4) spare.Ask(room * 2);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the list of {count} values.");
        }
    }

    /// <summary>Walks a list's values in order.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly GrowingList<T> list;
        private int index;

        internal Enumerator(GrowingList<T> list)
        {
            this.list = list;
            index = -1;
        }

        /// <inheritdoc />
        public readonly T Current => list.items[index];

        readonly object IEnumerator.Current => Current;

        /// <inheritdoc />
        public bool MoveNext() => ++index < list.count;

        /// <inheritdoc />
        public void Reset() => index = -1;

        /// <inheritdoc />
        public readonly void Dispose()
        {
        }
    }
}
