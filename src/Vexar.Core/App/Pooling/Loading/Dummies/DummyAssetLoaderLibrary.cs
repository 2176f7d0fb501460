namespace Vexar.Core.App;

/// <summary>Has no plain assets, and answers at once with the fallback or with a failure.</summary>
public class DummyAssetLoaderLibrary<T>(LoadKeyFactory keyGen) : IAssetLoaderLibrary<T>
    where T : EngineObject
{
    public readonly IAssetExistsProvider<T> Exists = new DummyAssetExistsProvider<T>();
    public readonly IAssetByRefLoader<T> ByRef = new DummyByRefLoader<T>();
    public readonly IAssetByCallbackLoader<T> ByCallback = new DummyByCallbackLoader<T>(keyGen);

    IAssetExistsProvider<T> IAssetLoaderLibrary<T>.Exists => Exists;

    IAssetByRefLoader<T> IAssetLoaderLibrary<T>.ByRef => ByRef;

    IAssetByCallbackLoader<T> IAssetLoaderLibrary<T>.ByCallback => ByCallback;
}

/// <summary>Has no templates. Only its loader by reference serves a fallback.</summary>
public class DummyMonoAssetLoaderLibrary(LoadKeyFactory keyGen) : IMonoAssetLoaderLibrary
{
    public readonly IMonoAssetExistsProvider Exists = new DummyMonoAssetExistsProvider();
    public readonly IMonoAssetByRefLoader ByRef = new DummyMonoByRefLoader();
    public readonly IMonoAssetByCallbackLoader ByCallback = new DummyMonoByCallbackLoader(keyGen);

    IMonoAssetExistsProvider IMonoAssetLoaderLibrary.Exists => Exists;

    IMonoAssetByRefLoader IMonoAssetLoaderLibrary.ByRef => ByRef;

    IMonoAssetByCallbackLoader IMonoAssetLoaderLibrary.ByCallback => ByCallback;
}
