namespace Vexar.Core.Encounter;

/// <inheritdoc cref="HitOnEndDeliveryRule"/>
public sealed class HitOnEndRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public HitOnEndRuleModel() { }

    public HitOnEndRuleModel(HitConfig hitConfig, IEncounterImpulse[] hitPayload) =>
        (HitConfig, HitPayload) = (hitConfig, hitPayload);

    public HitConfig HitConfig { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] HitPayload
    {
        get => field ?? [];
        set;
    }

    public bool HasHitPayload => HitPayload.Length > 0;
}

/// <summary>Sends one hit from where the delivery ends, however it ends.</summary>
[BoundToRuleModel(typeof(HitOnEndRuleModel))]
public sealed class HitOnEndDeliveryRule(IDeliveryChassis chassis, HitOnEndRuleModel m)
    : HittingDeliveryRule<HitOnEndRuleModel>(chassis, m)
{
    public override void Dispose()
    {
        DoHit();
        base.Dispose();
    }

    private void DoHit()
    {
        if (!M.HasHitPayload)
            Log.Warning($"{RuleName}::Dispose @ {Chassis.DebugName} HitPayload is empty");
        else if (TryGetHitChunk(out var chunk))
        {
            Log.Info($"{RuleName}::Dispose @ {Chassis.DebugName} hit: {M.HitPayload.ToGroceryList()}");
            // The body is about to go back to its pool, and whatever the hit starts will outlast it.
            var place = Chassis.AsTref.GetStaticSnapshot();
            Send(GetContext(place, chunk.RoundToBs(place.Position)).At(place), M.HitConfig, M.HitPayload);
        }
    }
}
