namespace Vexar.Core.Encounter;

/// <summary>A charm widget with its model, and the instances that screens have made of it.</summary>
public sealed class ExtempuiSession<T, TM>(Guid id, AssetId<T> assetId, TM m) : IExtempuiSession
    where T : Component, ICanSetModel<TM>
    where TM : struct, IFlowModel
{
    private readonly List<AssetPoolRef> _fabs = [];

    public Guid Id => id;

    public IAssetPoolResult InstantiateWidget(Transform parent, IAssetPool assetPool)
    {
        var result = assetPool.Get(assetId, parent, m, AssetPoolLogMode.LogValidAndMissingIds);
        _fabs.Add(result.Ref);
        return result;
    }

    public void Dispose() => _fabs.ConsumeAndClear();
}
