using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named list of assets that were loaded at start-up, with their identifiers in the same order.</summary>
public interface IAppResourceArray<T>
{
    AssetId<T>[] Id { get; }

    /// <summary>Null when the list was never installed; see <see cref="HasVal"/>.</summary>
    T[]? Val { get; }

    /// <summary>The list was installed, though perhaps with nothing in it.</summary>
    bool HasVal { get; }

    /// <summary>True whenever the list has elements, even when the one drawn is itself missing.</summary>
    bool TryGetRandomVal([MaybeNullWhen(false)] out T val);

    /// <summary>A random element, or none when the list is missing or empty or the one drawn is missing.</summary>
    Option<T> TryGetRandomVal();
}
