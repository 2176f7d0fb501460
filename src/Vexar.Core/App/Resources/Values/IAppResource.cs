namespace Vexar.Core.App;

/// <summary>A named asset that was loaded at start-up and stays loaded.</summary>
public interface IAppResource<T>
    where T : EngineObject
{
    AssetId<T> Id { get; }

    /// <summary>Null when <see cref="HasVal"/> is false.</summary>
    T Val { get; }

    bool HasVal { get; }
}
