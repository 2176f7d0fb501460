namespace Vexar.Core.App;

/// <summary>Loads plain assets and calls back. The ticket tells whether the answer has already come.</summary>
public interface IAssetByCallbackLoader<T>
{
    AssetLoadKey Get(AssetLoad<T> load);
}

/// <summary>Loads templates and calls back with a component of their root.</summary>
public interface IMonoAssetByCallbackLoader
{
    AssetLoadKey Get<T>(AssetLoad<T> load)
        where T : Component;
}
