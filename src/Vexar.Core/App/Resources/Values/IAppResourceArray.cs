namespace Vexar.Core.App;

/// <summary>A named list of assets that were loaded at start-up, with their identifiers in the same order.</summary>
public interface IAppResourceArray<T>
    where T : EngineObject
{
    AssetId<T>[] Id { get; }

    T[] Val { get; }

    /// <summary>The list was installed, though perhaps with nothing in it.</summary>
    bool HasVal { get; }
}
