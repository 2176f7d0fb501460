using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A hold on an asset, which its holder must dispose.</summary>
public interface IAssetRef : IDisposable;

/// <summary>A hold on an asset that may still be loading. Callbacks run at once if the outcome is known.</summary>
public interface IAssetRef<TResult> : IAssetRef
{
    AssetId<TResult> Id { get; }

    /// <summary>The loaded asset, else the fallback, else a logged error and null.</summary>
    TResult Asset { get; }

    Option<TResult> TryGetAsset();

    bool HasAssetOut([MaybeNullWhen(false)] out TResult val);

    CancelToken RegisterChange(Action<Option<TResult>> onChange);

    CancelToken RegisterValidChange(Action<TResult> onVal);

    CancelToken RegisterChange(Action<TResult> onVal, Action onNone);
}
