/*
 * Declares how assets are requested asynchronously: by callback for plain assets, by callback for
 * templates, and by task. The callback overloads come in two groups: those that return an
 * `AssetLoadKey`, and those that take one the caller already holds and return nothing. Either way
 * the callback receives a ticket, which the holder compares with its own through
 * `AssetLoadKey.Recognizes` to drop answers to requests it has since replaced.
 */
namespace Vexar.Core.App;

/// <summary>Loads plain assets and calls back. The ticket tells whether the answer has already come.</summary>
public interface IAssetByCallbackLoader<T>
{
    /// <summary>
    /// A holder that stored ticket 7 and then asked again and stored 8 ignores a late answer
    /// carrying 7, unless that answer is marked immediate. With no failure callback here, a failure
    /// can only show in the returned ticket.
    /// </summary>
    AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind);

    AssetLoadKey Get(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    );

    AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, Action<AssetLoadKey> onFailure);

    /// <summary>
    /// One callback hears both outcomes, with none standing for failure.
    /// </summary>
    AssetLoadKey Get(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet);

    /// <summary>
    /// Lets the caller store its ticket before the request starts, so the ticket is already in
    /// place if the answer comes inside the call.
    /// </summary>
    void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    );

    void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    );

    void Get(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    );

    void Get(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet);
}

/// <summary>Loads templates and calls back with a component of their root.</summary>
public interface IMonoAssetByCallbackLoader
{
    AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, bool isExpectingToFind)
        where T : Component;

    /// <summary>
    /// Do not count on the fallback from every implementation: the dummy template library does not
    /// serve it by callback.
    /// </summary>
    AssetLoadKey Get<T>(
        AssetId<T> assetId,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component;

    AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, IAssetRef<T>> onLoaded, Action<AssetLoadKey> onFailure)
        where T : Component;

    AssetLoadKey Get<T>(AssetId<T> assetId, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component;

    void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component;

    void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        T fallback,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        bool isExpectingToFind
    )
        where T : Component;

    void Get<T>(
        AssetId<T> assetId,
        AssetLoadKey loadKey,
        Action<AssetLoadKey, IAssetRef<T>> onLoaded,
        Action<AssetLoadKey> onFailure
    )
        where T : Component;

    void Get<T>(AssetId<T> assetId, AssetLoadKey loadKey, Action<AssetLoadKey, Option<IAssetRef<T>>> onGet)
        where T : Component;
}

/// <summary>
/// Loads assets of a kind and answers through a task: the reference once it is whole, or none where there is no asset.
/// </summary>
public interface IAssetByTaskLoader<TBaseAsset>
{
    Task<Option<IAssetRef<T>>> Get<T>(AssetId<T> id, bool isExpectingToFind)
        where T : TBaseAsset;

    Task<Option<IAssetRef<T>>> Get<T>(Option<AssetId<T>> idO, bool isExpectingToFind)
        where T : TBaseAsset;

    /// <summary>
    /// The only overload whose result is not optional, since the fallback is there to fill a
    /// reference when the asset is missing.
    /// </summary>
    Task<IAssetRef<T>> Get<T>(AssetId<T> id, T fallback)
        where T : TBaseAsset;

    /// <summary>
    /// Both the identifier and the fallback may be none, so the result may be none too.
    /// </summary>
    Task<Option<IAssetRef<T>>> Get<T>(Option<AssetId<T>> idO, Option<T> fallback)
        where T : TBaseAsset;

    Task<Option<IAssetRef<T>>> Get<T>(AssetId<T> id, Option<T> fallback)
        where T : TBaseAsset;
}
