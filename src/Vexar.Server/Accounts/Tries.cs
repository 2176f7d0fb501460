using System.Collections.Concurrent;

namespace Vexar.Server;

/// <summary>
/// Counts the tries of one kind, by who or what they are for, over a sliding span of time, and refuses those beyond a
/// number that a player never reaches: only a program that guesses or floods does.
/// </summary>
/// <remarks>
/// The runtime's rate limiters would do the counting, but they tell the time by the machine's own clock even when they
/// are stepped by hand, so the server's clock, which a test or a replay moves, could not age their tries out; nor can a
/// try be counted there beyond the number, as a wrong password is.
/// </remarks>
internal sealed class Tries(TimeProvider clock, int most, TimeSpan span)
{
    // Past this many keys, those whose tries have all aged out are let go.
    private const int SweepAbove = 10_000;

    // Each key's tries, oldest first.
    private readonly ConcurrentDictionary<string, List<DateTimeOffset>> _tries = [];

    /// <summary>Counts one try, or refuses it once there have been too many lately.</summary>
    public void Take(string key)
    {
        if (!TryTake(key))
            throw TooMany();
    }

    /// <summary>
    /// Counts a try that is yet to be judged, before it is, or refuses it once there have been too many lately: tries
    /// sent at once are each counted before any is judged, so that no number of them passes the bound together. A try
    /// that turns out to be harmless, such as the right password, is given back with <see cref="Forgive"/>.
    /// </summary>
    public DateTimeOffset Hold(string key)
    {
        DateTimeOffset now;
        while (true)
        {
            var times = _tries.GetOrAdd(key, _ => []);
            lock (times)
            {
                if (Recent(times) >= most)
                    throw TooMany();
                if (!IsKept(key, times))
                    continue;
                times.Add(now = clock.GetUtcNow());
                break;
            }
        }
        SweepIfLarge();
        return now;
    }

    /// <summary>Takes back a try that <see cref="Hold"/> counted.</summary>
    public void Forgive(string key, DateTimeOffset held)
    {
        if (!_tries.TryGetValue(key, out var times))
            return;
        lock (times)
            if (times.LastIndexOf(held) is var at and >= 0)
                times.RemoveAt(at);
    }

    /// <summary>Counts one try, even beyond the number.</summary>
    public void Count(string key)
    {
        while (true)
        {
            var times = _tries.GetOrAdd(key, _ => []);
            lock (times)
            {
                if (!IsKept(key, times))
                    continue;
                times.Add(clock.GetUtcNow());
                break;
            }
        }
        SweepIfLarge();
    }

    private bool TryTake(string key)
    {
        while (true)
        {
            var times = _tries.GetOrAdd(key, _ => []);
            lock (times)
            {
                if (Recent(times) >= most)
                    return false;
                if (!IsKept(key, times))
                    continue;
                times.Add(clock.GetUtcNow());
                break;
            }
        }
        SweepIfLarge();
        return true;
    }

    // A sweep may let a key's tries go between the moment they were looked up and the moment a new one is added to
    // them; added there, it would count for nothing, and the next try would start from none. It is added to the tries
    // that are kept instead.
    private bool IsKept(string key, List<DateTimeOffset> times) =>
        _tries.TryGetValue(key, out var kept) && ReferenceEquals(kept, times);

    private int Recent(List<DateTimeOffset> times)
    {
        lock (times)
        {
            var since = clock.GetUtcNow() - span;
            var aged = 0;
            while (aged < times.Count && times[aged] <= since)
                aged++;
            times.RemoveRange(0, aged);
            return times.Count;
        }
    }

    private void SweepIfLarge()
    {
        if (_tries.Count <= SweepAbove)
            return;
        foreach (var (key, times) in _tries)
            lock (times)
                if (Recent(times) == 0)
                    _tries.TryRemove(new(key, times));
    }

    private static Refusal TooMany() =>
        new(429, VexarError, "There have been too many tries. Please wait a few minutes and try again.");
}
