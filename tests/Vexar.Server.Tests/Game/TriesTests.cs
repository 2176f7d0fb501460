namespace Vexar.Server.Tests;

/// <summary>The counts that hold back guesses and floods, on their own.</summary>
public sealed class TriesTests
{
    [Fact]
    public void A_sweep_that_comes_between_a_guess_and_its_count_does_not_lose_the_count()
    {
        var clock = new HookedClock();
        var tries = new Tries(clock, most: 1, TimeSpan.FromMinutes(15));
        // More keys than are kept without a sweep, all of whose tries then age out.
        for (var key = 0; key <= 10_000; key++)
            tries.Count($"old {key}");
        clock.Now += TimeSpan.FromMinutes(16);

        // Another caller's try sweeps just as this guess has found its tries, before it adds to them.
        clock.OnNextRead = () => tries.Count("elsewhere");
        tries.Hold("ash@example.com");

        Assert.Equal(429, Assert.Throws<Refusal>(() => tries.Hold("ash@example.com")).Status);
        Assert.Throws<Refusal>(() => tries.Take("elsewhere"));
    }

    private sealed class HookedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>Runs once, as the time is next read.</summary>
        public Action? OnNextRead { get; set; }

        public override DateTimeOffset GetUtcNow()
        {
            var hook = OnNextRead;
            OnNextRead = null;
            hook?.Invoke();
            return Now;
        }
    }
}
