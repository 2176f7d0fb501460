namespace Vexar.Core.Content;

/// <summary>Keeps the last known content on the device, with the time at which it was written.</summary>
[ResolvableAsStatic]
public interface ILocalContentCache
{
    bool HasContentAt(CachedContentKey key);
    Option<DateTime> PullDate(CachedContentKey key);
    Option<object[]> PullContent(CachedContentKey key);
    void PushContent<T>(CachedContentKey key, T value, DateTime date);

    void PushContent(CachedContentKey key, object[]? value, DateTime date);
}
