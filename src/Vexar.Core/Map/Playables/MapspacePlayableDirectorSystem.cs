/*
 * Finds the handler for a playable by its runtime type and lets it run, and applies outcome
 * bundles or single outcomes through one shared chain of applicators. SystemInit fills the service
 * fields, and SystemInit_SecondPass passes them to the applicators and registers the handlers, so
 * it has to run second. Work is counted from its start until the caller's request is answered, so
 * nested work keeps IsBusy true: a talk that applies an outcome takes the count from 1 to 2 and
 * back to 1.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Runs the playables that happen on the map itself, each through the handler of its exact kind, and applies the
/// outcomes that they bring. While anything is under way it is busy, which holds back the map's idle work.
/// </summary>
public sealed class MapspacePlayableDirectorSystem : IMapspacePlayableDirector, ISystemHasInit, ISystemHasInitSecondPass
{
    private const string Owner = nameof(MapspacePlayableDirectorSystem);

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectQuestUi _inspectQuestUi = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _questLogApi = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    /// <summary>
    /// Filled through the indexer, so registering a kind a second time replaces its handler instead
    /// of throwing.
    /// </summary>
    private readonly Dictionary<Type, IMapspacePlayableHandler> _handlers = [];
    /// <summary>
    /// Both chains stay null until the second pass has run, so no outcome may be sent here before
    /// that.
    /// </summary>
    private IOutcomeBundleApplicator _baseApplicator = null!;
    private IOutcomeBundleApplicator _celebrateApplicator = null!;
    /// <summary>
    /// Operations begun and not yet answered. Raise and Drop set IsBusy in the same statement that
    /// changes the count, which keeps the two in agreement.
    /// </summary>
    private int _busyCount;

    public bool IsBusy { get; private set; }
    public int PendingOperations => _busyCount;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        // The same applicator objects go into both chains below, so state kept in one of them
        // would be shared by celebrations and the other outcomes.
        ICanApplyOutcome[] character =
        [
            new CharacterBuffsOutcomeApplicator(),
            new CharacterRecordOutcomeApplicator(),
            new CharacterLinkedQuestOutcomeApplicator(
                _contentRepo,
                _locRepo,
                _inspectQuestUi,
                _notifications,
                tryInspectNewQuests: true
            ),
            new CharacterPayCostOutcomeApplicator(),
            new CharacterTakeAllRewardsOutcomeApplicator(_contentRepo, _locRepo, _notifications, _inspectItemUi),
            LinkPlayableToHandleOutcomeApplicator.Default,
            new AddZedozContactOutcomeApplicator(),
            new AddZedozMessageOutcomeApplicator(),
            new ClaimQuestOutcomeApplicator(
                this,
                _alertUi,
                _contentRepo,
                _questLogApi,
                _outcomeApi,
                _analyticsReporter
            ),
        ];
        // MapInspectNewThingsOutcomeApplicator goes only into this chain, which serves harvests,
        // conversations, NPC talks and the two outcome methods below. Celebrations get the chain
        // without it.
        var baseChain = new OutcomeBundleApplicator(
            new MapInspectNewThingsOutcomeApplicator(_inspectItemUi, _contentRepo)
        );
        baseChain.AddApplicators(character);
        _baseApplicator = baseChain;
        var celebrateChain = new OutcomeBundleApplicator(character);
        _celebrateApplicator = celebrateChain;
        Register<HarvestPlayableModel>(new HarvestPlayableHandler(baseChain));
        Register<ConversationPlayableModel>(new ConversationPlayableHandler(baseChain));
        Register<CelebrateOutcomePlayableModel>(new CelebrateOutcomePlayableHandler(_celebrateApplicator));
        Register<NpcPlayableModel>(new NpcPlayableHandler(baseChain));
        Register<CraftingTablePlayableModel>(new CraftingPlayableHandler());
        Register<TravelingMerchantPlayableModel>(new StorePlayableHandler());
        Register<AscensionRootPlayableModel>(new AscensionTreePlayableHandler());
    }

    /// <summary>Adds the handler for a kind of playable.</summary>
    internal void Register<T>(IMapspacePlayableHandler handler)
        where T : IPlayable => _handlers[typeof(T)] = handler;

    /// <summary>Whether a playable of this kind has a handler here.</summary>
    internal bool Handles(Type playableKind) => _handlers.ContainsKey(playableKind);

    public void HandlePlayable(
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> requestWithConclusion
    )
    {
        // GetType gives the object's own class, so a playable of a class derived from a registered
        // model finds no handler and takes the error branch.
        var type = playableSession.Playable.GetType();
        if (!_handlers.TryGetValue(type, out var handler))
        {
            Log.Info(string.Join(", ", _handlers.Select(pair => $"({pair.Key.Name}, {pair.Value})")));
            Log.Error(
                $"{Owner} has no controller for rule {type.Name} (remember rule model must be a public sealed class)"
            );
            // Nothing has been raised on this path, so the request is answered directly. Going
            // through Drop would take the count from 0 to -1.
            requestWithConclusion.Respond(PlayableConclusion.End);
            return;
        }

        // Raised before the handler runs, because a handler may answer at once, as the base class
        // does for the wrong kind of playable. Raising afterwards would let the drop come first,
        // and the handler would run while IsBusy was still false.
        Raise();
        // On a plain request the prepending wrapper answers the caller first, and only then is the count dropped.
        handler.Handle(playableSession, context, requestWithConclusion.WithPrepend(Drop));
    }

    /// <summary>
    /// The result goes to the caller unchanged. If it names a next playable, this method does not
    /// start it.
    /// </summary>
    public void HandleOutcomeBundle(
        OutcomeBundle outcomeBundle,
        OutcomeApplicationHandle handle,
        Request<OutcomeBundleApplicationResult> r
    )
    {
        Raise();
        _baseApplicator.ApplyOutcomeBundle(outcomeBundle, handle, r.WithPrepend(Drop));
    }

    /// <summary>
    /// A single outcome takes the base chain too and counts as work in the same way, but the plain
    /// request reports only completion, with no result to read a next playable from.
    /// </summary>
    public void HandleOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request r)
    {
        Raise();
        ((ICanApplyOutcome)_baseApplicator).ApplyOutcome(outcome, handle, r.WithPrepend(Drop));
    }

    private void Raise() => IsBusy = ++_busyCount > 0;

    /// <summary>
    /// Each raise needs exactly one drop. A request left unanswered would keep the map busy, and
    /// one answered twice would cancel the count of other work still running.
    /// </summary>
    private void Drop() => IsBusy = --_busyCount > 0;
}
