/*
 * Improves the range of a hex's hit and of the shots it launches, makes both ignore blocks and
 * dodges, and adds a small boost in strength. Process_Hit goes through the CrystalPower gate,
 * which calls Empower with a count of at least one, because this power needs crystals spent.
 * Empower then edits the hit's config and payload in place, using Quicken for both configs.
 * SystemInit has to resolve the services before SystemInit_SecondPass registers.
 */
namespace Vexar.Core.Encounter;

/// <summary>Air makes shots faster and further-reaching, and lets nothing block or dodge them.</summary>
public class ManaKabbalahAirListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "makes projectiles faster, pierce targets, and ignore block & dodge"),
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
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahAirId, Empower);

    private void Empower(CrystalCast cast)
    {
        cast.Hit.Config = Quicken(cast.Hit.Config, cast.Count);
        // A weaker boost than the usual 0.25 per crystal: two crystals at potency 1.5 give 1 + 2 *
        // 0.1 * 1.5 = 1.3.
        cast.Scale(cast.GetBoost(0.1f));
        // The shot's existing rules are kept and two are added after them. Two crystals at potency
        // 1.5 give a speed increase of 1.5 * 2 * 2 = 6, while the effect's scale is the bare
        // count, 2.
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                // Blocks, dodges and falloff are settled before this listener sees the shot land, so the shot must carry the change.
                HitConfig = Quicken(shot.HitConfig, cast.Count),
                AdditionalRules =
                [
                    .. shot.AdditionalRules,
                    new IncreaseSpeedRuleModel { SpeedIncrease = cast.Potency * 2 * cast.Count },
                    new HasFxsRuleModel
                    {
                        FxsId = _appResourceRepo.Prefabs.FxsManaKabbalahAirInfluence.Id,
                        FxScale = cast.Count,
                    },
                ],
            }
        );
    }

    private static HitConfig Quicken(HitConfig config, int crystals)
    {
        // Each pass improves the falloff left by the one before, so three crystals improve it
        // three times.
        for (var i = 0; i < crystals; i++)
            config.Falloff = config.Falloff.GetImprovedRange();
        // Both flags are simply set, whatever the count, and the other settings, such as
        // IsHostile, carry over.
        return config with { IgnoreBlock = true, IgnoreDodge = true };
    }
}
