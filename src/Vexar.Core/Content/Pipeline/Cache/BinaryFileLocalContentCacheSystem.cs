using System.Globalization;

namespace Vexar.Core.Content;

/// <summary>Keeps two files for each content type and server: the records, and the time at which they were written.</summary>
public class BinaryFileLocalContentCacheSystem(IPathResolver path, ILocalCacheAccess access)
    : ILocalContentCache,
        ISystemHasInit
{
    public virtual bool HasContentAt(CachedContentKey key) => access.DoesExist(ContentPath(key));

    public virtual Option<DateTime> PullDate(CachedContentKey key) => access.TryRead<DateTime>(DatePath(key));

    public virtual Option<object[]> PullContent(CachedContentKey key) =>
        access.TryRead(ContentPath(key), key.ContentArrayType).Cast<object[]>();

    /// <summary>Writes the records, then their date.</summary>
    public virtual void PushContent<T>(CachedContentKey key, T value, DateTime date)
    {
        access.TryWrite(ContentPath(key), value);
        access.TryWrite(DatePath(key), date);
    }

    /// <summary>As the typed form, with the records' array type declared for both files (it shows only in failures).</summary>
    public virtual void PushContent(CachedContentKey key, object[]? value, DateTime date)
    {
        access.TryWrite(ContentPath(key), value, key.ContentArrayType);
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
