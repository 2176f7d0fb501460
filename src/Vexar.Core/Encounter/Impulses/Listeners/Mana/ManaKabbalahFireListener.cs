/*
 * Strengthens the scalable impulses in a hex's hit and marks its shots with a fire effect.
 * Process_Hit passes the hit to the CrystalPower gate, which calls Empower only when the caster is
 * known and crystals of this kind, or stones standing in for them, were spent. Empower swaps
 * impulses in the payload in place. SystemInit must run before SystemInit_SecondPass, which
 * registers through a resolved service.
 */
namespace Vexar.Core.Encounter;

/// <summary>Fire sets shots alight, and strengthens status effects and whatever else they carry when they land.</summary>
public class ManaKabbalahFireListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "increases staged effect effectiveness"),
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
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahFireId, Empower);

    /// <summary>
    /// The shot case stands first so that a shot gets the effect rule and isn't scaled by the
    /// catch-all; its own payload isn't touched here. Two crystals at potency 1 scale staged stat
    /// additions by 1 + 2 * 1 = 3 and the remaining scalable impulses by 1 + 2 * 1.1 = 3.2.
    /// Impulses that aren't IScaledImpulse are skipped by Change.
    /// </summary>
    private void Empower(CrystalCast cast) =>
        cast.Change<IScaledImpulse>(impulse =>
            impulse switch
            {
                CreateDeliveryImpulse shot => shot with
                {
                    AdditionalRules =
                    [
                        .. shot.AdditionalRules,
                        new HasFxsRuleModel
                        {
                            FxsId = _appResourceRepo.Prefabs.FxsManaKabbalahFireInfluence.Id,
                            FxScale = cast.Count,
                        },
                    ],
                },
                StatStagedAddImpulse or RolledStatStagedAddImpulse => impulse.ScalarMult(cast.GetBoost(1)),
                _ => impulse.ScalarMult(cast.GetBoost(1.1f)),
            }
        );
}
