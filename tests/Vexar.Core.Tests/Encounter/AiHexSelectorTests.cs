namespace Vexar.Core.Tests;

public sealed class AiHexSelectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A charged hex that fits is chosen without a word; every fallback warns, whether the fitting hexes are only
    // charging or nothing fits at all. The random fallback picks even a hex without charges.
    [Theory]
    [InlineData("charged", AiHexSelector.HexFallbackProtocol.None, true, null)]
    [InlineData("charging", AiHexSelector.HexFallbackProtocol.None, false, LogSeverity.Warning)]
    [InlineData("charging", AiHexSelector.HexFallbackProtocol.Random, true, LogSeverity.Warning)]
    [InlineData("harmless", AiHexSelector.HexFallbackProtocol.None, false, LogSeverity.Warning)]
    [InlineData("harmless", AiHexSelector.HexFallbackProtocol.Random, true, LogSeverity.Warning)]
    [InlineData("none", AiHexSelector.HexFallbackProtocol.Random, false, LogSeverity.Warning)]
    public void AnAttackIsLookedForInALoadout(
        string loadout,
        AiHexSelector.HexFallbackProtocol fallback,
        bool isFound,
        LogSeverity? told
    )
    {
        HexLoadoutStatValue.Element[] hexes = loadout switch
        {
            "charged" => [Hex(true, damage: 1)],
            "charging" => [Hex(false, damage: 1)],
            "harmless" => [Hex(true, damage: 0), Hex(false, damage: 0)],
            _ => [],
        };
        var logged = _host.Logged.Count;

        var choice = new AiHexSelector("imp", new Random(7)).Select(hexes, HexIdeal.Attack, fallback);

        Assert.Equal(isFound, choice.HasVal);
        var lines = _host.Logged.Skip(logged).Where(entry => entry.Message.Contains(nameof(AiHexSelector))).ToArray();
        Assert.Equal(told, lines.SingleOrDefault()?.Severity);
    }

    // Each entry moves the score toward its own share by its weight, a weight above 1 counting as 1.
    [Theory]
    [InlineData("attack", HexRoleType.DamageEnemy, 0.5f, HexRoleType.BuffSelf, 1, 0.5f)]
    [InlineData("attack", HexRoleType.DamageEnemy, 0.5f, HexRoleType.StylePoints, 0.5f, 0.375f)]
    [InlineData("attack", HexRoleType.BuffSelf, 1, HexRoleType.BuffFriend, 1, 1)]
    [InlineData("defend", HexRoleType.FastCast, 0, HexRoleType.BuffSelf, 0, 0.25f)]
    public void AHexOfSeveralRolesIsScoredByEachRoleThatTheIdealNames(
        string ideal,
        HexRoleType first,
        float firstScale,
        HexRoleType second,
        float secondScale,
        float score
    ) =>
        Assert.Equal(
            score,
            (ideal == "attack" ? HexIdeal.Attack : HexIdeal.Defend).Score([
                new(first, firstScale),
                new(second, secondScale),
            ]),
            0.0001f
        );

    // Scores 1 and 3 share the draws 0..9999 at a quarter; a charged hex is drawn even though an uncharged one leads.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2500, 1)]
    [InlineData(2501, 2)]
    [InlineData(9999, 2)]
    public void AHexIsDrawnInProportionToItsScore(int draw, int chosen)
    {
        HexLoadoutStatValue.Element[] hexes = [Hex(false, damage: 1), Hex(true, damage: 1), Hex(true, damage: 1, 3)];

        var choice = new AiHexSelector("imp", new FixedDraw(draw)).Select(
            hexes,
            HexIdeal.Attack,
            AiHexSelector.HexFallbackProtocol.None
        );

        Assert.Equal(chosen, choice.Val.Index);
    }

    // The fallback's pick is the game's shared draw: the selector's own generator is kept for the choice by score.
    [Fact]
    public void AFallbackPicksWithoutTheSelectorsOwnDraws()
    {
        HexLoadoutStatValue.Element[] hexes = [Hex(false, damage: 1), Hex(false, damage: 1)];

        var choice = new AiHexSelector("imp", new NoDraws()).Select(
            hexes,
            HexIdeal.Attack,
            AiHexSelector.HexFallbackProtocol.Random
        );

        Assert.True(choice.HasVal);
    }

    private sealed class NoDraws : Random
    {
        public override int Next() => throw new InvalidOperationException();

        public override int Next(int maxValue) => throw new InvalidOperationException();

        public override int Next(int minValue, int maxValue) => throw new InvalidOperationException();

        public override double NextDouble() => throw new InvalidOperationException();
    }

    private sealed class FixedDraw(int draw) : Random
    {
        public override int Next(int maxValue) => draw;
    }

    private static HexLoadoutStatValue.Element Hex(bool isCharged, float damage, float weight = 1) =>
        new(
            Stub.Of<IHex>(
                ("InstanceId", default(HexInstanceId)),
                ("Charge", Stub.Of<IHexChargeHandler>(("HasCharges", isCharged))),
                ("Usage", new CastingUsage { Roles = [new(HexRoleType.DamageEnemy, damage)] })
            ),
            0,
            weight
        );
}
