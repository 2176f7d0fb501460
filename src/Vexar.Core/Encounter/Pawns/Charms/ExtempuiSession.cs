namespace Vexar.Core.Encounter;

/// <summary>A charm widget with its model, and the instances that screens have made of it.</summary>
public sealed class ExtempuiSession<T, TM>(Guid id, AssetId<T> assetId, TM m) : IExtempuiSession
    where T : Component, ICanSetModel<TM>
    where TM : struct, IFlowModel
{
    public Guid Id => id;
    public AssetId<T> AssetId => assetId;

    /// <summary>The one model that every instance is set up with.</summary>
    public TM M => m;

    /// <summary>A handle for each instance made, in the order they were made.</summary>
    public List<AssetPoolRef> Fabs { get; } = [];

    public IAssetPoolResult InstantiateWidget(Transform parent, IAssetPool assetPool)
    {
        var result = assetPool.Get(assetId, parent, m, AssetPoolLogMode.LogValidAndMissingIds);
        Fabs.Add(result.Ref);
        return result;
    }

    public void Dispose() => Fabs.ConsumeAndClear();
}
