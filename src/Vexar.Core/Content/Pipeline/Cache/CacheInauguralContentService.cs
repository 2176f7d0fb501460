namespace Vexar.Core.Content;

/// <summary>Copies the content that ships with the game into the cache.</summary>
[ResolvableAsStatic]
public interface ICacheInauguralContentService
{
    void CacheInauguralContent(InauguralContentManifest manifest, bool forceLocalCacheOverwrite, Action onFinished);
}

/// <summary>Fills the cache of every server with the shipped content, leaving alone what is already there.</summary>
public class CacheInauguralContentService : ICacheInauguralContentService, ISystemHasInit
{
    private const string Name = nameof(CacheInauguralContentService);

    // It tells how long the whole caching took, and not each type's share.
    public static bool ShowLog => false;
    public static bool ShowTimeLog => true;
    public static bool ShowPerTypeTimeLog => false;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly ILocalContentCache _localContentCache = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    public virtual void CacheInauguralContent(
        InauguralContentManifest manifest,
        bool forceLocalCacheOverwrite,
        Action onFinished
    )
    {
        var start = WallClock.UtcNow;
        _coroutineMount.InvokeParallel(
            $"{Name}::CacheInauguralContent",
            _contentTypes.AllInfo,
            info => CacheType(info, manifest, forceLocalCacheOverwrite),
            () =>
            {
                if (ShowTimeLog)
                    Log.Info(
                        $"{Name}::GetContentFromResource finished took {(WallClock.UtcNow - start).TotalSeconds} seconds"
                    );
                onFinished();
            }
        );
    }

    public virtual void SystemInit() => Resolve.Auto(this);

    private static object[]? GetContentFromResource(IContentTypeInfo info, InauguralContentManifest manifest)
    {
        var operation = $"{Name}::GetContentFromResourceinfo: {info}";
        if (manifest.InauguralContent.FirstOrDefault(asset => asset.Name == info.ClientLocation) is not { } shipped)
        {
            Log.Error(
                $"{operation} @ '{info.ClientLocation}' failed to get TextAsset from InauguralContentManifest '{manifest.Name}' (has {manifest.InauguralContentCount} inaugural content elements)"
            );
            return null;
        }
        try
        {
            return info.ParseRecords(shipped.Text);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} failed to parse content e: {e}");
            return null;
        }
    }

    private void CacheType(IContentTypeInfo info, InauguralContentManifest manifest, bool force)
    {
        foreach (var server in Enum.GetValues<ServerTarget>())
        {
            var key = new CachedContentKey(info, server);
            // The date is read first, forced or not, and whether or not the records are there: an entry without one is
            // told of in the log.
            var pulled = _localContentCache.PullDate(key);
            if (!force && IsCached(key, pulled))
                continue;
            _localContentCache.PushContent(key, GetContentFromResource(info, manifest) ?? [], WallClock.UtcNow);
        }
    }

    private bool IsCached(CachedContentKey key, Option<DateTime> pulled) =>
        pulled.HasValOut(out var date)
        && _localContentCache.HasContentAt(key)
        && date > AppConsts.InauguralContentDate.AddHours(1);
}
