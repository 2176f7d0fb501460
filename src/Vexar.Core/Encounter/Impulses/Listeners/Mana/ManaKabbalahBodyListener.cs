/*
 * Enlarges the shots in a hex's hit and scales the hit by how full its caster's Poise and Health
 * are. The CrystalPower gate, called from Process_Hit, finds the caster and counts the crystals
 * before it calls Empower, which rewrites the payload in place. SystemInit must run before
 * SystemInit_SecondPass, since registration uses a resolved service.
 */
namespace Vexar.Core.Encounter;

/// <summary>Body makes shots bigger, and hexes stronger the healthier and steadier their caster is.</summary>
public class ManaKabbalahBodyListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    // The resolver fills every service of a crystal's listener, whether or not its power reads it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "increases hex power"),
            default,
            default,
            Process_Hit
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahBodyId, Empower);

    private void Empower(CrystalCast cast)
    {
        // The 0.1 is added once whatever the count, and only the rest grows with crystals: two at
        // potency 1 add 0.1 + 2 * 0.025 = 0.15.
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                DeliveryScale = shot.DeliveryScale + 0.1f + cast.Count * 0.025f * cast.Potency,
            }
        );
        // The two pools multiply, so a low one drags down the whole bonus. With Percent at 1 for
        // Poise and 0.5 for Health, two crystals at potency 1 give 1 + 2 * 0.125 = 1.25.
        cast.Scale(cast.GetBoost(CrystalPower.UsualBoost * Fullness(CommonStat.Poise) * Fullness(CommonStat.Health)));

        // A stat the caster lacks counts as 0, which makes the product 0 and the factor exactly 1.
        float Fullness(StatKey<IntWithMaxStatValue> key) => cast.Caster.Stats.Get(key, out var pool) ? pool.Percent : 0;
    }
}
