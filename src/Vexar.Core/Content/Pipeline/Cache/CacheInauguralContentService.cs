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
        // Told under the name of the service's own class, so that a service made from this one is told apart.
        var name = GetType().Name;
        _coroutineMount.InvokeParallel(
            $"{name}::CacheInauguralContent",
            _contentTypes.AllInfo,
            info => info.Apply(new TypeCopy(_localContentCache, manifest, forceLocalCacheOverwrite, name)),
            () =>
            {
                if (ShowTimeLog)
                    Log.Info(
                        $"{name}::GetContentFromResource finished took {(WallClock.UtcNow - start).TotalSeconds} seconds"
                    );
                onFinished();
            }
        );
    }

    public virtual void SystemInit() => Resolve.Auto(this);

    // Copies one type's records as that type, for every server in turn.
    private sealed class TypeCopy(ILocalContentCache cache, InauguralContentManifest manifest, bool force, string name)
        : IContentTypeHandler
    {
        public void HandleContentType<T>(ContentTypeInfo<T> info)
            where T : IContentModel, IHasId<T>
        {
            foreach (var server in Enum.GetValues<ServerTarget>())
            {
                var key = new CachedContentKey(info, server);
                // The date is read first, forced or not, and whether or not the records are there: an entry without
                // one is told of in the log.
                var pulled = cache.PullDate(key);
                if (!force && IsCached(key, pulled))
                    continue;
                cache.PushContent<T[]>(key, GetContentFromResource<T>(info) ?? [], WallClock.UtcNow);
            }
        }

        private bool IsCached(CachedContentKey key, Option<DateTime> pulled) =>
            pulled.HasValOut(out var date)
            && cache.HasContentAt(key)
            && date > AppConsts.InauguralContentDate.AddHours(1);

        private T[]? GetContentFromResource<T>(IContentTypeInfo info)
        {
            var operation = $"{name}::GetContentFromResourceinfo: {info}";
            if (manifest.InauguralContent.FirstOrDefault(asset => asset.Name == info.ClientLocation) is not { } shipped)
            {
                Log.Error(
                    $"{operation} @ '{info.ClientLocation}' failed to get TextAsset from InauguralContentManifest '{manifest.Name}' (has {manifest.InauguralContentCount} inaugural content elements)"
                );
                return null;
            }
            try
            {
                return JsonConvert.DeserializeObject<T[]>(shipped.Text, AppConsts.DefaultJsonSettings);
            }
            catch (Exception e)
            {
                Log.Error($"{operation} failed to parse content e: {e}");
                return null;
            }
        }
    }
}
