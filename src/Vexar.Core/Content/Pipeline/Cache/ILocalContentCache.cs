namespace Vexar.Core.Content;

/// <summary>Keeps the last known content on the device, with the time at which it was written.</summary>
[ResolvableAsStatic]
public interface ILocalContentCache
{
    bool HasContentAt(CachedContentKey key);
    Option<DateTime> PullDate(CachedContentKey key);
    Option<object[]> PullContent(CachedContentKey key);
    void PushContent<T>(CachedContentKey key, T value, DateTime date);

    /// <summary>
    /// Whether pushing the value would leave the files as they are: the records' file holds it byte for byte, and their
    /// date is there. It may be asked on a worker.
    /// </summary>
    bool Holds<T>(CachedContentKey key, T value)
        where T : class;

    void PushContent(CachedContentKey key, object[]? value, DateTime date);
}
