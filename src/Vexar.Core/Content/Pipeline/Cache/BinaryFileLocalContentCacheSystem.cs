namespace Vexar.Core.Content;

/// <summary>
/// Keeps two files for each content type and server: the records, and the time at which they were written. A server
/// that has never sent a type of its own reads the records of the first server, so the content that ships with the
/// game is kept once rather than once for every server.
/// </summary>
public sealed class BinaryFileLocalContentCacheSystem(IPathResolver path, ILocalCacheAccess access)
    : ILocalContentCache,
        ISystemHasInit
{
    public void SystemInit() => path.Initialize();

    private const ServerTarget Shared = ServerTarget.Production;

    public bool HasContentAt(CachedContentKey key) => access.DoesExist(ContentPath(Read(key)));

    public Option<DateTime> PullDate(CachedContentKey key) => access.TryRead<DateTime>(DatePath(Read(key)));

    public Option<object[]> PullContent(CachedContentKey key) =>
        new(access.TryRead(ContentPath(Read(key)), key.ContentArrayType).ValOr(null) as object[]);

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

    // The key whose files answer for this one: its own once it has written any, else the shared one's.
    private CachedContentKey Read(CachedContentKey key) =>
        key.Server == Shared || access.DoesExist(ContentPath(key)) ? key : key with { Server = Shared };

    private string ContentPath(CachedContentKey key) => $"{Stem(key)}.kestrum";

    private string DatePath(CachedContentKey key) => $"{Stem(key)}_dt.kestrum";

    private string Stem(CachedContentKey key)
    {
        var hash = key.ContentType.Name.GetStableHash();
        var signed = hash > 0 ? $"sun_{hash}" : $"moon_{unchecked(-hash)}";
        return Path.Combine(path.GetPersistentDataPath(), $"{GetServerFolder(key.Server)}_{signed}");
    }
}
