namespace Vexar.Core.Encounter;

/// <summary>Takes a chassis and a body from the pools, stands them on the board and adds one rule a frame.</summary>
public sealed partial class PawnFactory : IPawnFactory, ISystemHasInit
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public PawnRulesProcessor? RuleProcessor { get; private set; }

    /// <summary>One token for each rule routine that was started.</summary>
    private CancelBundle _cancels = new();

    public void SystemInit() => Resolve.Auto(this);

    public PawnFactoryResult Create(
        IPawnRegistry registry,
        PawnDefinition definition,
        BoardChunkId chunkId,
        PawnLocalConfig localConfig,
        PawnFactoryConfig factoryConfig,
        IFailableRequest<PawnChassis> request
    ) => new Creation(this, registry, definition, chunkId, localConfig, factoryConfig, request).Begin();

    /// <summary>Where the chassis are placed: under the encounter's content.</summary>
    private Transform? FabParent => _encounterWorld.ContentParent;

    public void GetAnatomy(
        AssetId<PawnAnatomyController> anatomyId,
        Transform? parent,
        IFailableRequest<PawnAnatomyFabResult> request
    ) =>
        _pools.GetForScene(
            anatomyId,
            parent,
            response =>
            {
                if (response.HasFabOut(out var body, out var failure))
                    request.Respond(new PawnAnatomyFabResult(body, response.Fp.Dispose));
                else
                    // A pool answers with an instance or with the exception that kept it from one.
                    request.Respond(failure!.ToVexarE());
            }
        );

    public PawnRulesProcessor InitializeRulesProcessor() =>
        RuleProcessor ??= new(
            DefaultPawnRules.From(_contentRepo.TryGetTheOnly<GameConstantsManifest>() | new GameConstantsManifest())
        );

    public void ResetRulesProcessor() => RuleProcessor = null;

    public void Clear() => _cancels.Clear();
}
