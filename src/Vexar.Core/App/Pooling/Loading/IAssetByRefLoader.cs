namespace Vexar.Core.App;

/// <summary>Loads plain assets into references. A missing asset gives the empty reference, whatever the fallback.</summary>
public interface IAssetByRefLoader<T>
{
    IAssetRef<T> Get(AssetId<T> id);

    IAssetRef<T> Get(AssetId<T> id, T fallback);

    IAssetRef<T> Get(AssetId<T> id, Option<T> fallback);
}

/// <summary>Loads templates into references to a component of their root.</summary>
public interface IMonoAssetByRefLoader
{
    IAssetRef<T> Get<T>(AssetId<T> id)
        where T : Component;

    IAssetRef<T> Get<T>(AssetId<T> id, T fallback)
        where T : Component;

    IAssetRef<T> Get<T>(AssetId<T> id, Option<T> fallback)
        where T : Component;
}
