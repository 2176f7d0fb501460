/*
 * Answers each lookup as a miss and drops each push, so callers run as if nothing had ever been
 * cached. It has no state, so the Default instance can be shared.
 */
namespace Vexar.Core.Content;

/// <summary>A cache that keeps nothing.</summary>
public class DummyLocalContentCache : ILocalContentCache
{
    public static readonly DummyLocalContentCache Default = new();

    public bool HasContentAt(CachedContentKey key) => false;

    public Option<DateTime> PullDate(CachedContentKey key) => default;

    /// <summary>
    /// With no date held, the caller's fallback comes straight back.
    /// </summary>
    public DateTime PullDate(CachedContentKey key, DateTime fallback) => fallback;

    public Option<object[]> PullContent(CachedContentKey key) => default;

    public void PushContent<T>(CachedContentKey key, T value, DateTime date) { }

    public void PushContent(CachedContentKey key, object[]? value, DateTime date) { }
}
