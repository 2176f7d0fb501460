/*
 * Two crystal powers that split a shot into several and give the pieces paths that depend on the
 * cast. Each listener has its services resolved in SystemInit, then registers its Process_Hit in
 * SystemInit_SecondPass. A hit goes through CrystalPower.Process, which is given the crystal's id
 * and the Empower method; Empower calls CrystalPower.Split with a shot count and GetPaths. The
 * powers are static and work from the cast alone, so the only state a listener changes after its
 * services are resolved is its cancel bundle.
 */
namespace Vexar.Core.Encounter;

/// <summary>Water fans a shot out.</summary>
public class ManaKabbalahWaterListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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

    /// <summary>
    /// Runs after SystemInit, since registering goes through a service that is null until then.
    /// </summary>
    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "increases projectile count"),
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
    /// The id selector ties this power to its crystal; the rest of the call is common to both
    /// listeners here.
    /// </summary>
    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahWaterId, Empower);

    private static void Empower(CrystalCast cast) => CrystalPower.Split(cast, shotsPerCrystal: 2, GetPaths);

    /// <summary>
    /// Both rules depend on the crystal count. With a count of 1 they are Fan(0.5, 40) and
    /// Scatter(0.75); with 3 they are Fan(0.5, 60) and Scatter(1.25).
    /// </summary>
    private static DeliveryRuleModel[] GetPaths(CrystalCast cast) =>
        [CrystalPower.Fan(0.5f, 30 + 10 * cast.Count), CrystalPower.Scatter(0.5f + 0.25f * cast.Count)];
}

/// <summary>Spirit turns a shot into a weaving swarm.</summary>
public class ManaKabbalahSpiritListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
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
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahSpiritId, Empower);

    /// <summary>
    /// Three shots per crystal against Water's two, on paths with smaller fan and scatter numbers
    /// for the same count.
    /// </summary>
    private static void Empower(CrystalCast cast) => CrystalPower.Split(cast, shotsPerCrystal: 3, GetPaths);

    /// <summary>
    /// Count sets the fan and the scatter, while Potency sets only the size of the sideways sine. A
    /// count of 2 with a potency of 1 gives Fan(0.15, 30), a magnitude of 1.1 and Scatter(0.45).
    /// The sine runs along the board's own right axis, so the weave follows that space and not the
    /// world's.
    /// </summary>
    private static DeliveryRuleModel[] GetPaths(CrystalCast cast) =>
        [
            CrystalPower.Fan(0.15f, 10 + 10 * cast.Count),
            new ConstantSineTranslateDeliveryRuleModel
            {
                Axis = Vector3.Right,
                AxisSpace = EncounterSpace.BoardSelf,
                Frequency = 5,
                Magnitude = 0.8f + 0.3f * cast.Potency,
                Delay = -1,
            },
            CrystalPower.Scatter(0.25f + 0.1f * cast.Count),
        ];
}
