namespace Vexar.Core.App;

/// <summary>The ways to ask for one kind of plain asset.</summary>
public interface IAssetLoaderLibrary<T>
{
    IAssetExistsProvider<T> Exists { get; }
    IAssetByRefLoader<T> ByRef { get; }
    IAssetByCallbackLoader<T> ByCallback { get; }
}

/// <summary>The ways to ask for a template.</summary>
public interface IMonoAssetLoaderLibrary
{
    IMonoAssetExistsProvider Exists { get; }
    IMonoAssetByRefLoader ByRef { get; }
    IMonoAssetByCallbackLoader ByCallback { get; }
}
