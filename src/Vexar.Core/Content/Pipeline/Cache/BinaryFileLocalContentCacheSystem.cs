using System.Collections.Concurrent;
using System.Globalization;

namespace Vexar.Core.Content;

/// <summary>Keeps two files for each content type and server: the records, and the time at which they were written.</summary>
public class BinaryFileLocalContentCacheSystem(IPathResolver path, ILocalCacheAccess access)
    : ILocalContentCache,
        ISystemHasInit
{
    // The server that the game plays against unless the testers' tools say otherwise, whose records are read ahead.
    private const ServerTarget First = ServerTarget.Production;

    // Files read on workers before anyone asked, each kept until it is asked for or written over. A read ahead that
    // found nothing whole holds null, and the read that is asked for reads the file itself.
    private readonly ConcurrentDictionary<string, Task<object?>> _readAhead = [];

    /// <summary>
    /// Starts reading the first server's records of each type on workers, so that the start's first pull from the cache
    /// finds them read. A read ahead says nothing and moves nothing: a file that is missing or damaged is read again
    /// when it is asked for, and told of then, as without it. One written meanwhile is read again too.
    /// </summary>
    internal void ReadAhead(IEnumerable<IContentTypeInfo> types)
    {
        if (access is not LocalCacheAccess)
            return;
        foreach (var key in types.Select(info => new CachedContentKey(info, First)))
        {
            var file = ContentPath(key);
            if (!_readAhead.ContainsKey(file))
                _readAhead[file] = Workers.Run(() => LocalCacheAccess.ReadQuietly(file, key.ContentArrayType));
        }
    }

    public virtual bool HasContentAt(CachedContentKey key) => access.DoesExist(ContentPath(key));

    public virtual Option<DateTime> PullDate(CachedContentKey key) => access.TryRead<DateTime>(DatePath(key));

    public virtual Option<object[]> PullContent(CachedContentKey key)
    {
        var file = ContentPath(key);
        var read =
            _readAhead.TryRemove(file, out var ahead) && ahead.GetAwaiter().GetResult() is { } records
                ? new Option<object>(records)
                : access.TryRead(file, key.ContentArrayType);
        return read.Cast<object[]>();
    }

    /// <summary>Writes the records, then their date.</summary>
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

    private string GetServerFolder(ServerTarget server)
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
            Log.Error($"{GetType().Name}::GetServerFolder could not handle {nameof(ServerTarget)} \"{server}\"");
        return word ?? "keter";
    }

    private string ContentPath(CachedContentKey key) => $"{Stem(key)}.kestrum";

    private string DatePath(CachedContentKey key) => $"{Stem(key)}_dt.kestrum";

    private string Stem(CachedContentKey key)
    {
        var hash = key.ContentType.Name.GetStableHash();
        // The number names files that outlive the device's settings, so it is written alike in every culture: the one
        // hash without a positive twin keeps its minus sign, and that sign is the invariant one.
        var size = (hash > 0 ? hash : unchecked(-hash)).ToString(CultureInfo.InvariantCulture);
        var signed = hash > 0 ? $"sun_{size}" : $"moon_{size}";
        return $"{path.GetPersistentDataPath()}/{GetServerFolder(key.Server)}_{signed}";
    }
}
