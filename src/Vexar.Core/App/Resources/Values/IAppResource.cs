using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named asset that was loaded at start-up and stays loaded.</summary>
public interface IAppResource<T>
{
    AssetId<T> Id { get; }

    /// <summary>The loaded asset; none when it could not be loaded.</summary>
    T? Val { get; }

    /// <summary>The asset is there and has not been destroyed.</summary>
    [MemberNotNullWhen(true, nameof(Val))]
    bool HasVal { get; }
}
