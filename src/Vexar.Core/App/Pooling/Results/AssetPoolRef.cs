namespace Vexar.Core.App;

/// <summary>Takes back the instance that a handle names.</summary>
public interface ICanReturnAssetPoolId
{
    void ReturnId(AssetPoolRef poolRef);
}

/// <summary>The number of a get that had to wait for its template.</summary>
public readonly struct PendingAssetGetId
{
    public readonly int IdVal;

    public PendingAssetGetId(int idVal) => IdVal = idVal;
}

/// <summary>The handle of one loan. It keeps its pending number after the get has been served.</summary>
public readonly struct AssetPoolRef : IDisposable
{
    public readonly Option<ICanReturnAssetPoolId> SourceO;

    public readonly PoolId PoolId;

    public readonly Option<PendingAssetGetId> PendingGetId;

    public static readonly AssetPoolRef Empty = new(sourceO: default, PoolId.Empty, default);

    public AssetPoolRef(Option<ICanReturnAssetPoolId> sourceO, PoolId poolId, Option<PendingAssetGetId> pendingGetId)
    {
        SourceO = sourceO;
        PoolId = poolId;
        PendingGetId = pendingGetId;
    }

    public AssetPoolRef(ICanReturnAssetPoolId source, PoolId poolId, PendingAssetGetId pendingGetId)
        : this(source.Some(), poolId, pendingGetId.Some()) { }

    public AssetPoolRef(ICanReturnAssetPoolId source, PoolId poolId)
        : this(source.Some(), poolId, default) { }

    public bool IsValid => SourceO.HasVal;

    public void Dispose()
    {
        if (!TryReturn())
            Log.Error($"{nameof(AssetPoolRef)}::Dispose @ {PoolId} SourceO is none");
    }

    public override string ToString() =>
        PendingGetId ? $"pending @ {PendingGetId}, pool @ {SourceO}->{PoolId}" : $"pool @ {PoolId}";

    internal bool TryReturn()
    {
        SourceO.ValOr(null)?.ReturnId(this);
        return IsValid;
    }
}
