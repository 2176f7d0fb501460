namespace Vexar.Engine;

/// <summary>Lends objects that are costly to make, and keeps returned ones for the next borrower.</summary>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T>? onGet = null,
    Action<T>? onRelease = null,
    Action<T>? onDestroy = null,
    int capacity = 10,
    int maxIdle = 10_000
) : IDisposable
    where T : class
{
    private readonly Stack<T> _idle = new(capacity);
    private readonly HashSet<T> _isIdle = new(capacity, ReferenceEqualityComparer.Instance);

    public int IdleCount => _idle.Count;

    /// <summary>The objects out on loan. It includes the one being handed to either step.</summary>
    public int LentCount { get; private set; }

    public T Get()
    {
        if (_idle.TryPop(out var item))
            _isIdle.Remove(item);
        else
            item = create();
        LentCount++;
        onGet?.Invoke(item);
        return item;
    }

    /// <summary>
    /// Makes objects, as a return would leave them, until <paramref name="count"/> are idle or out on loan, so that so
    /// many can be lent without making one then.
    /// </summary>
    public void Stock(int count)
    {
        while (_idle.Count + LentCount < count && _idle.Count < maxIdle)
        {
            var item = create();
            onRelease?.Invoke(item);
            _idle.Push(item);
            _isIdle.Add(item);
        }
    }

    /// <exception cref="InvalidOperationException">The object has been returned already.</exception>
    public void Release(T item)
    {
        if (_isIdle.Contains(item))
            throw new InvalidOperationException($"'{item}' was returned to its pool twice.");
        onRelease?.Invoke(item);
        LentCount--;
        if (_idle.Count >= maxIdle)
        {
            onDestroy?.Invoke(item);
            return;
        }
        _idle.Push(item);
        _isIdle.Add(item);
    }

    /// <summary>Destroys the idle objects. Those on loan stay with their borrowers.</summary>
    public void Dispose()
    {
        _isIdle.Clear();
        while (_idle.TryPop(out var item))
            onDestroy?.Invoke(item);
    }
}
