/*
 * Checks how an interaction context settles its seed and challenge from optional overrides, and
 * what it falls back to when given neither. Log entries are gathered through a static event, so
 * each test's handler is taken off again on disposal; otherwise it would go on collecting from
 * later tests.
 */
namespace Vexar.Core.Tests;

public sealed class MapInteractionContextTests : IDisposable
{
    private readonly List<LogEntry> _log = [];

    public MapInteractionContextTests() => Log.Written += _log.Add;

    public void Dispose() => Log.Written -= _log.Add;

    [Fact]
    public void AContextWithNothingToGoOnFallsBackAndSaysSo()
    {
        var context = Context(default, default);

        Assert.Equal("default", context.RandomSeed);
        Assert.Equal(-1, context.Challenge);
        Assert.False(context.SubjectPinName.HasVal);
        Assert.Empty(context.SubjectAffixes);
        Assert.Contains(
            _log,
            e => e is { Severity: LogSeverity.Error, Message: "MapInteractionContext failed to resolve RandomSeed" }
        );
    }

    [Theory]
    [InlineData(null, "pin_7", "pin_7")]
    [InlineData("mail_3", "pin_7", "mail_3")]
    public void TheSeedIsTheOverrideElseThePin(string? seedOverride, string pinId, string seed) =>
        Assert.Equal(seed, Context(new PinInstanceId(pinId).Some(), seedOverride.SomeNotNull()).RandomSeed);

    /// <summary>
    /// Zero is a real challenge and must not be mistaken for a missing override, which would give
    /// -1.
    /// </summary>
    [Fact]
    public void AChallengeOverrideOfZeroIsKept() =>
        Assert.Equal(
            0,
            new MapInteractionContext(
                null!,
                default,
                "s".Some(),
                0.Some(),
                default,
                default,
                default,
                default,
                default
            ).Challenge
        );

    /// <summary>
    /// Only pin and seed vary here; the null first argument means that these results must not
    /// depend on it.
    /// </summary>
    private static MapInteractionContext Context(Option<PinInstanceId> pin, Option<string> seed) =>
        new(null!, pin, seed, default, default, default, default, default, default);
}
