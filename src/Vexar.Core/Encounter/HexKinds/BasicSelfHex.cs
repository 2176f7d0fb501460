namespace Vexar.Core.Encounter;

/// <summary>A hex that needs no delivery: its payload goes straight to whoever its aim picked.</summary>
public sealed class BasicSelfHexModel : HexRuleModel
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultHostile;

    /// <summary>In order of preference. Without a solver here and in <see cref="Targets"/> the hex is never released.</summary>
    [AllowDuplicate]
    public IEncounterHexOrigin[] Origins { get; set; } = [];

    [AllowDuplicate]
    public IEncounterHexOrigin[] Targets { get; set; } = [];
    public BasicHexReceiverType ReceiverType { get; set; }
}

public sealed class BasicSelfHex(
    IPawnChassis chassis,
    HexInstanceId instanceId,
    BasicSelfHexModel m,
    HexInstanceConfig config
) : Hex<BasicSelfHexModel>(chassis, instanceId, m, config)
{
    public override void HandlePrimePayload(ImpulseCost cost) =>
        EncounterRerariri.Do(GetCastContext(cost, depth: 0), new EncounterHit(M.HitConfig, ProcessPayload(M.Payload)));

    protected override IHexAimHandler InitAimHandler() => CreateAimHandler(M.ReceiverType, M.Origins, M.Targets);
}
