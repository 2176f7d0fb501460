/*
 * Fires a single hit when the rule is disposed, rather than on a contact or a timer. The model
 * carries the hit's settings and impulses; the rule finds the board chunk, takes a fixed snapshot
 * of the delivery's place, rounds it to a cell and sends the hit from there. An empty payload or a
 * chunk that is not found means no hit, and disposal goes on either way.
 */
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
        // Null reads back as an empty array, so the length check below needs no null test.
        get => field ?? [];
        set;
    }

    public bool HasHitPayload => HitPayload.Length > 0;
}

/// <summary>Sends one hit from where the delivery ends, however it ends.</summary>
[BoundToRuleModel(typeof(HitOnEndRuleModel))]
public sealed class HitOnEndDeliveryRule(IDeliveryChassis chassis, HitOnEndRuleModel m)
    : DeliveryRuleController<HitOnEndRuleModel>(chassis, m)
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    public override void Dispose()
    {
        // The hit reads the chassis, so it goes out before the base class disposes.
        DoHit();
        base.Dispose();
    }

    private void DoHit()
    {
        if (!M.HasHitPayload)
            Log.Warning($"{GetType().Name}::Dispose @ {Chassis.DebugName} HitPayload is empty");
        else if (DeliveryRuleHits.TryGetChunk(_encounterWorld, Chassis, GetType().Name, nameof(DoHit), out var chunk))
        {
            Log.Info($"{GetType().Name}::Dispose @ {Chassis.DebugName} hit: {M.HitPayload.ToGroceryList()}");
            // The body is about to go back to its pool, and whatever the hit starts will outlast it.
            var place = Chassis.AsTref.GetStaticSnapshot();
            _encounterRerariri.Do(
                DeliveryRuleHits.Context(Chassis, place, chunk.RoundToBs(place.Position)).At(place),
                new EncounterHit(M.HitConfig, M.HitPayload)
            );
        }
    }
}
