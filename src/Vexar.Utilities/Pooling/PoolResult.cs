namespace Vexar.Core.App;

/// <summary>A loan from a pool, whatever was lent.</summary>
public interface IPoolResult
{
    PoolId Id { get; }
    bool IsValid { get; }
}

/// <summary>A loan from a pool, with its instance.</summary>
public readonly record struct PoolResult<T>(PoolId Id, T Fab, bool IsValid) : IPoolResult
{
    public readonly T Fab = Fab;

    public static readonly PoolResult<T> Invalid = new(PoolId.Empty, default!, false);

    public override string ToString() => $"{typeof(T).Name} '{Fab}' #{Id}";
}
