namespace Vexar.Core.Tests;

public sealed class AiHexSelectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A charged hex that fits is chosen without a word, and so is the fallback while the fitting hexes are only
    // charging, which every fight waits on; a loadout in which nothing fits warns. The random fallback picks even a hex
    // without charges.
    [Theory]
    [InlineData("charged", AiHexSelector.HexFallbackProtocol.None, true, null)]
    [InlineData("charging", AiHexSelector.HexFallbackProtocol.None, false, null)]
    [InlineData("charging", AiHexSelector.HexFallbackProtocol.Random, true, null)]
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

    private static HexLoadoutStatValue.Element Hex(bool isCharged, float damage) =>
        new(
            Stub.Of<IHex>(
                ("InstanceId", default(HexInstanceId)),
                ("Charge", Stub.Of<IHexChargeHandler>(("HasCharges", isCharged))),
                ("Usage", new CastingUsage { Roles = [new(HexRoleType.DamageEnemy, damage)] })
            ),
            0,
            1
        );
}
