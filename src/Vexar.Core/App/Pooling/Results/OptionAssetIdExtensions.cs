using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>Optional asset references, and the instance that an optional pooled result holds once it has come.</summary>
public static class OptionAssetIdExtensions
{
    public static Option<AssetId<T>> SomeIfValid<T>(this AssetId<T> id) => id.SomeIf(id.IsValid);

    public static bool HasFab<T>(this Option<AssetPoolResult<T>> fpO) => fpO.HasFabOut(out _);

    public static bool IsFabNone<T>(this Option<AssetPoolResult<T>> fpO) => !fpO.HasFab();

    public static bool HasFabOut<T>(this Option<AssetPoolResult<T>> fpO, [MaybeNullWhen(false)] out T fab) =>
        (fpO | AssetPoolResult<T>.Invalid).Fab.HasValOut(out fab);

    public static bool IsFabNoneOut<T>(this Option<AssetPoolResult<T>> fpO, [MaybeNullWhen(true)] out T fab) =>
        !fpO.HasFabOut(out fab);
}
