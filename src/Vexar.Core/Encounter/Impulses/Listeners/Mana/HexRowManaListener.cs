/*
 * Strengthens a hex's hit when the hex sits in a certain row of its caster's loadout, with one
 * listener for the row starting at index 0 and one for the row starting at index 3. Process_Hit
 * passes through the shared CrystalPower gate, which calls Empower only for a qualifying hex cast,
 * and Empower leaves the row test and the scaling to CrystalPower.ScaleRow. The two listeners
 * differ only in crystal id, label and first index. SystemInit must come before
 * SystemInit_SecondPass, which needs the resolved service to register.
 */
namespace Vexar.Core.Encounter;

/// <summary>The sun strengthens the top row of hexes.</summary>
public class ManaKabbalahSunListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "increases top hex power"),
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
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahSunId, Empower);

    /// <summary>
    /// Covers loadout indices 0, 1 and 2. If the caster's stats don't yield the hex, ScaleRow
    /// leaves the hit alone. Two crystals at potency 1 scale a hex at index 2 by 1.5.
    /// </summary>
    private static void Empower(CrystalCast cast) => CrystalPower.ScaleRow(cast, firstIndex: 0);
}

/// <summary>The moon strengthens the bottom row of hexes.</summary>
public class ManaKabbalahMoonListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
            NodeLabelBuilder.LabelFor(this, "increases bottom hex power"),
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
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahMoonId, Empower);

    /// <summary>
    /// Covers indices 3, 4 and 5: index 4 gives 4 - 3 = 1, which is in the row, while index 2 gives
    /// -1 and is left out. The start must stay one row length, 3, after the sun's, or the rows
    /// would overlap or leave a gap.
    /// </summary>
    private static void Empower(CrystalCast cast) => CrystalPower.ScaleRow(cast, firstIndex: 3);
}
