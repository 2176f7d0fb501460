using System.Collections.Concurrent;

namespace Vexar.Core.Content;

/// <summary>Keeps two files for each content type and server: the records, and the time at which they were written.</summary>
public class BinaryFileLocalContentCacheSystem(IPathResolver path, ILocalCacheAccess access)
    : ILocalContentCache,
        ISystemHasInit
{
    // The server that the game plays against unless the testers' tools say otherwise, whose records are read ahead.
    private const ServerTarget First = ServerTarget.Production;

    // What a read ahead finds in place of a file that is not there: the read that is asked for looks again, and
    // tells of it as any read does.
    private static readonly object Absent = new();

    // Files read on workers before anyone asked, each kept until it is asked for or written over.
    private readonly ConcurrentDictionary<string, Task<object?>> _readAhead = [];

    /// <summary>
    /// Starts reading the first server's records of each type on workers, so that the start's first pull from the cache finds
    /// them read. A file is touched by nothing else until its read has ended, and one written meanwhile is read again. A
    /// first start has none yet, and is told of each one's absence only as it is asked for.
    /// </summary>
    public void ReadAhead(IEnumerable<IContentTypeInfo> types)
    {
        path.Initialize();
        foreach (var key in types.Select(info => new CachedContentKey(info, First)))
        {
            var file = ContentPath(key);
            if (!_readAhead.ContainsKey(file))
                _readAhead[file] = Workers.Run(() =>
                    access.DoesExist(file) ? access.TryRead(file, key.ContentArrayType).ValOr(null) : Absent
                );
        }
    }

    public virtual bool HasContentAt(CachedContentKey key) => access.DoesExist(Settled(ContentPath(key)));

    public virtual Option<DateTime> PullDate(CachedContentKey key) => access.TryRead<DateTime>(DatePath(key));

    public virtual Option<object[]> PullContent(CachedContentKey key)
    {
        var file = ContentPath(key);
        var records = _readAhead.TryRemove(file, out var ahead) ? ahead.GetAwaiter().GetResult() : Absent;
        if (records == Absent)
            records = access.TryRead(file, key.ContentArrayType).ValOr(null);
        return new(records as object[]);
    }

    /// <summary>
    /// Writes the records, then their date. A file that already holds these records, byte for byte, is left as it is,
    /// which reads back the same; the date is always this push's.
    /// </summary>
    public virtual void PushContent<T>(CachedContentKey key, T value, DateTime date)
    {
        var file = ContentPath(key);
        if (_readAhead.TryRemove(file, out var ahead))
            ahead.Wait();
        access.TryWrite(file, value);
        access.TryWrite(DatePath(key), date);
    }

    /// <summary>As the typed form, with the records' array type declared for both files (it shows only in failures).</summary>
    public virtual void PushContent(CachedContentKey key, object[]? value, DateTime date)
    {
        var file = ContentPath(key);
        if (_readAhead.TryRemove(file, out var ahead))
            ahead.Wait();
        access.TryWrite(file, value, key.ContentArrayType);
        access.TryWrite(DatePath(key), date, key.ContentArrayType);
    }

    public virtual void SystemInit() => path.Initialize();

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

    // Waits for a read ahead of the file, which may set a damaged one aside.
    private string Settled(string file)
    {
        if (_readAhead.TryGetValue(file, out var ahead))
            ahead.Wait();
        return file;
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
