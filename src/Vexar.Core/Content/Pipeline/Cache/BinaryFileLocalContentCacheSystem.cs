namespace Vexar.Core.Content;

/// <summary>Keeps two files for each content type and server: the records, and the time at which they were written.</summary>
public sealed class BinaryFileLocalContentCacheSystem(IPathResolver path, ILocalCacheAccess access)
    : ILocalContentCache,
        ISystemHasInit
{
    public void SystemInit() => path.Initialize();

    public bool HasContentAt(CachedContentKey key) => access.DoesExist(ContentPath(key));

    public Option<DateTime> PullDate(CachedContentKey key) => access.TryRead<DateTime>(DatePath(key));

    public Option<object[]> PullContent(CachedContentKey key) =>
        new(access.TryRead(ContentPath(key), key.ContentArrayType).ValOr(null) as object[]);

    public void PushContent<T>(CachedContentKey key, T value, DateTime date)
    {
        access.TryWrite(ContentPath(key), value);
        access.TryWrite(DatePath(key), date);
    }

    public void PushContent(CachedContentKey key, object[]? value, DateTime date) =>
        PushContent<object[]?>(key, value, date);

    private static string GetServerFolder(ServerTarget server)
    {
        var word = server switch
        {
            ServerTarget.Production => "prod",
            ServerTarget.Staging => "staging",
            ServerTarget.Dev => "dev",
            ServerTarget.Custom => "custom",
            _ => null,
        };
        if (word is null)
            Log.Error(
                $"{nameof(BinaryFileLocalContentCacheSystem)}::GetServerFolder could not handle {nameof(ServerTarget)} \"{server}\""
            );
        return word ?? "keter";
    }

    private string ContentPath(CachedContentKey key) => $"{Stem(key)}.kestrum";

    private string DatePath(CachedContentKey key) => $"{Stem(key)}_dt.kestrum";

    private string Stem(CachedContentKey key)
    {
        var hash = key.ContentType.Name.GetStableHash();
        var signed = hash > 0 ? $"sun_{hash}" : $"moon_{unchecked(-hash)}";
        return Path.Combine(path.GetPersistentDataPath(), $"{GetServerFolder(key.Server)}_{signed}");
    }
}
