namespace Vexar.Core.Encounter;

/// <summary>
/// Numbered loans from a pool, in order of registration. A loan may still be waiting for its object.
/// </summary>
internal sealed class LeaseTable<TChassis>
    where TChassis : class
{
    private readonly OrderedDictionary<int, Lease> _leases = [];
    private int _nextId = int.MinValue;

    /// <summary>The objects that have arrived. It works from a copy, so the caller may add and remove as it goes.</summary>
    public IEnumerable<TChassis> Arrived =>
        _leases.Values.ToArray().Select(lease => lease.Chassis()).OfType<TChassis>();

    /// <summary>Adds the objects that have arrived to the caller's list, without a copy of the table or an iterator.</summary>
    public void CopyArrivedTo(List<TChassis> into)
    {
        foreach (var lease in _leases.Values)
        {
            if (lease.Chassis() is { } chassis)
                into.Add(chassis);
        }
    }

    public int GetFreshId() => _nextId++;

    public void Add<T>(int id, AssetPoolResult<T> loan) =>
        _leases.Add(id, new(loan, () => loan.Fab.ValOr(default) as TChassis));

    public Option<TChassis> TryGet(int id) => _leases.TryGetValue(id, out var lease) ? lease.Chassis().Some() : default;

    /// <summary>Forgets a loan, shows its object to the caller one last time, and returns it to the pool.</summary>
    public bool Release(int id, Action<TChassis>? beforeReturn = null)
    {
        if (!_leases.Remove(id, out var lease))
            return false;

        if (lease.Chassis() is { } chassis)
            beforeReturn?.Invoke(chassis);
        lease.Loan.Dispose();
        return true;
    }

    /// <summary>Returns every loan and starts numbering afresh.</summary>
    public void Clear()
    {
        _nextId = int.MinValue;
        ReleaseAll();
    }

    public void ReleaseAll()
    {
        var leases = _leases.Values.ToArray();
        _leases.Clear();
        foreach (var lease in leases)
            lease.Loan.Dispose();
    }

    private readonly record struct Lease(IDisposable Loan, Func<TChassis?> Chassis);
}
