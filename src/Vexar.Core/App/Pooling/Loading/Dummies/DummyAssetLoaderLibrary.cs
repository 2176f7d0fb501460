namespace Vexar.Core.App;

/// <summary>Has no plain assets, and answers at once with the fallback or with a failure.</summary>
public sealed class DummyAssetLoaderLibrary<T>(LoadKeyFactory keyGen)
    : IAssetLoaderLibrary<T>,
        IAssetByRefLoader<T>,
        IAssetByCallbackLoader<T>
    where T : EngineObject
{
    public IAssetExistsProvider<T> Exists { get; } = new DummyAssetExistsProvider<T>();
    public IAssetByRefLoader<T> ByRef => this;
    public IAssetByCallbackLoader<T> ByCallback => this;

    public IAssetRef<T> Get(Option<AssetId<T>> idO, Option<T> fallback = default) =>
        fallback.HasVal ? new AssetRef<T, T>(idO.ValOr(default), fallback.Val) : AssetRef<T, T>.Empty;

    public AssetLoadKey Get(AssetLoad<T> load) =>
        load.Fallback is { } fallback
            ? load.Succeed(
                load.LoadKey?.ToImmediateSuccess() ?? keyGen.Get(true),
                new AssetRef<T, T>(load.AssetId, fallback)
            )
            : load.Fail(load.LoadKey?.ToImmediateFailure() ?? AssetLoadKey.ImmediateFailure);
}

/// <summary>Has no templates. Only its loader by reference serves a fallback.</summary>
public sealed class DummyMonoAssetLoaderLibrary
    : IMonoAssetLoaderLibrary,
        IMonoAssetByRefLoader,
        IMonoAssetByCallbackLoader
{
    public IMonoAssetExistsProvider Exists { get; } = new DummyMonoAssetExistsProvider();
    public IMonoAssetByRefLoader ByRef => this;
    public IMonoAssetByCallbackLoader ByCallback => this;

    public IAssetRef<T> Get<T>(Option<AssetId<T>> idO, Option<T> fallback = default)
        where T : Component =>
        fallback.HasVal ? new AssetRef<T, T>(idO.ValOr(default), fallback.Val) : AssetRef<T, T>.Empty;

    public AssetLoadKey Get<T>(AssetLoad<T> load)
        where T : Component => load.Fail(AssetLoadKey.ImmediateFailure);
}
