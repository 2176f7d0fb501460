namespace Vexar.Core.App;

/// <summary>A loan from a pool, whatever was lent.</summary>
public interface IPoolResult
{
    PoolId Id { get; }
    bool IsValid { get; }
}

/// <summary>A loan from a pool, with its instance. It equals another with the same three fields.</summary>
public readonly struct PoolResult<T> : IPoolResult
{
    public readonly PoolId Id;
    public readonly T Fab;
    public readonly bool IsValid;

    public static readonly PoolResult<T> Invalid = new(PoolId.Empty, default!, false);

    public PoolResult(PoolId id, T fab, bool isValid) => (Id, Fab, IsValid) = (id, fab, isValid);

    PoolId IPoolResult.Id => Id;

    bool IPoolResult.IsValid => IsValid;

    public override bool Equals(object? obj) =>
        obj is PoolResult<T> other
        && Id == other.Id
        && EqualityComparer<T>.Default.Equals(Fab, other.Fab)
        && IsValid == other.IsValid;

    public override int GetHashCode() => HashCode.Combine(Id, Fab, IsValid);

    public override string ToString() => $"{typeof(T).Name} '{Fab}' #{Id}";
}
