using System.Diagnostics.CodeAnalysis;

namespace Vexar.Utilities;

/// <summary>Optional asset references, and the instance that an optional pooled result holds once it has come.</summary>
public static class OptionAssetIdExtensions
{
    public static Option<AssetId<T>> SomeIfValid<T>(this AssetId<T> id) => id.SomeIf(id.IsValid);

    public static bool HasFab<T>(this Option<AssetPoolResult<T>> fpO) =>
        fpO.HasValOut(out var result) && result.Fab.HasVal;

    public static bool IsFabNone<T>(this Option<AssetPoolResult<T>> fpO) =>
        !fpO.HasValOut(out var result) || result.Fab.IsNone;

    // No result at all answers at once: nothing else is asked for an instance it does not have.
    public static bool HasFabOut<T>(this Option<AssetPoolResult<T>> fpO, [MaybeNullWhen(false)] out T fab)
    {
        if (fpO.HasValOut(out var result))
            return result.Fab.HasValOut(out fab);
        fab = default;
        return false;
    }

    public static bool IsFabNoneOut<T>(this Option<AssetPoolResult<T>> fpO, [MaybeNullWhen(true)] out T fab)
    {
        if (fpO.HasValOut(out var result))
            return result.Fab.IsNoneOut(out fab);
        fab = default;
        return true;
    }
}
