/*
 * Scales the impulses of a hex's hit according to the crystals that paid for it, with one listener
 * for each of three mana kinds. SystemInit resolves the services, then SystemInit_SecondPass
 * registers Process_Hit, so the two must run in that order. For a hit, Process_Hit hands the
 * shared gate in CrystalPower its own crystal id and an Empower callback, which the gate calls
 * only when the cause, caster and crystals qualify. Empower edits the hit's payload in place, and
 * the same hit object is returned whether or not it was changed.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sweet mana strengthens friendly hexes.</summary>
public class ManaSweetListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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

    /// <summary>
    /// The += in SystemInit_SecondPass assigns this field anew, so it can't be readonly.
    /// </summary>
    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "boosts friendly hexes"),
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

    /// <summary>
    /// Stones in the cost add to the count only if sweet mana was spent too or is in the caster's
    /// pool. One sweet crystal and one stone give a count of 2; a lone stone from a caster without
    /// sweet mana leaves the hit as it was.
    /// </summary>
    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaSweetId, Empower);

    private void Empower(CrystalCast cast)
    {
        // Whatever isn't flagged hostile counts as friendly. Two crystals at potency 1 give a
        // factor of 1 + 2 * 0.25 * 1 = 1.5.
        if (!cast.Hit.Config.IsHostile)
            cast.Scale(cast.GetBoost(CrystalPower.UsualBoost));
    }
}

/// <summary>Spicy mana strengthens hostile hexes.</summary>
public class ManaSpicyListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "boosts hostile hexes"),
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

    /// <summary>
    /// A stone counts here as well as for sweet mana when the caster carries both kinds, since each
    /// listener counts the cost separately.
    /// </summary>
    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaSpicyId, Empower);

    private void Empower(CrystalCast cast)
    {
        // This is the reverse of the sweet test, so for a given flag just one of the two listeners
        // scales the hit, even if both crystals paid for it. Three crystals at potency 1 give
        // 1.75.
        if (cast.Hit.Config.IsHostile)
            cast.Scale(cast.GetBoost(CrystalPower.UsualBoost));
    }
}

/// <summary>Each glass pickle adds the hex's whole strength again.</summary>
public class ManaGlassPickleListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "damages caster"),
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

    /// <summary>
    /// With needsCrystalsSpent off, a hex that cost no mana still reaches Empower if the caster's
    /// pool holds a glass pickle. The count is then 0, so Empower must cope with zero.
    /// </summary>
    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(
            hit,
            handle,
            _encounterWorld,
            _contentRepo,
            ids => ids.ManaGlassPickleId,
            Empower,
            needsCrystalsSpent: false
        );

    /// <summary>
    /// Potency plays no part here. Two pickles scale by 3, and a pickle that is carried but not
    /// spent scales by 1, which is why the 1 is added.
    /// </summary>
    private void Empower(CrystalCast cast) => cast.Scale(cast.Count + 1);
}
