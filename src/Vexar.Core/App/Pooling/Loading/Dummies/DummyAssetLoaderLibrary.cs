namespace Vexar.Core.App;

/// <summary>Has no plain assets, and answers at once with the fallback or with a failure.</summary>
public sealed class DummyAssetLoaderLibrary<T>(LoadKeyFactory keyGen) : IAssetLoaderLibrary<T>
    where T : EngineObject
{
    public IAssetExistsProvider<T> Exists { get; } = new DummyAssetExistsProvider<T>();
    public IAssetByRefLoader<T> ByRef { get; } = new DummyByRefLoader<T>();
    public IAssetByCallbackLoader<T> ByCallback { get; } = new DummyByCallbackLoader<T>(keyGen);
}

/// <summary>Has no templates. Only its loader by reference serves a fallback.</summary>
public sealed class DummyMonoAssetLoaderLibrary(LoadKeyFactory keyGen) : IMonoAssetLoaderLibrary
{
    public IMonoAssetExistsProvider Exists { get; } = new DummyMonoAssetExistsProvider();
    public IMonoAssetByRefLoader ByRef { get; } = new DummyMonoByRefLoader();
    public IMonoAssetByCallbackLoader ByCallback { get; } = new DummyMonoByCallbackLoader(keyGen);
}
