namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyPosDeltaRule"/>
public sealed class ApplyPosDeltaRuleModel : DeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public Vector3 PosDelta { get; set; }
    public EncounterSpace TranslateSpace { get; set; }
    public bool ClampToBoard { get; set; }

    /// <summary>Carried with the record; the shift is made as the delivery is made, whatever it says.</summary>
    public float Delay { get; set; }

    public override int GetPriority() => RulePriority;
}

/// <summary>Shifts the delivery's start at once, whatever the model's delay.</summary>
[BoundToRuleModel(typeof(ApplyPosDeltaRuleModel))]
public sealed class ApplyPosDeltaRule : DeliveryRuleController<ApplyPosDeltaRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public ApplyPosDeltaRule(IDeliveryChassis chassis, ApplyPosDeltaRuleModel m)
        : base(chassis, m) => ApplyTranslation();

    /// <summary>The shift is made once, as the delivery is made; the frames change nothing.</summary>
    public void FrameTick(float tickScale) { }

    private void ApplyTranslation()
    {
        var delta = DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, M.TranslateSpace)
            .InverseVector(M.PosDelta);
        if (M.ClampToBoard && _encounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out var chunk))
            Chassis.SetPosition(DeliveryRuleWorld.KeepOverBoard(chunk, Chassis.Position + delta));
        else
            Chassis.ApplyPositionDelta(delta);
    }
}
