/*
 * Walks a conversation graph from node to node and reports to its opener through the model's
 * callbacks. Set only resets the state; the entry node starts one frame after the intro has
 * finished. DoNode then plays lines through DoNextLine, rolls a random node, or asks for a trip to
 * a playable. When a node's lines are spent, HandleLinesEnd applies its outcome, then offers
 * answers or follows NoResponsesNode. Two pending flags, one for the reader's choice and one for
 * an outcome's reply, hold the lines back, and DisposeM gives back the loaned widgets, icons and
 * portraits.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// A conversation: the lines of each node word by word, then the answers whose prerequisites allow them. Outcomes,
/// trips to other playables and the end are handed to whoever opened it, which closes it.
/// </summary>
public partial class PopUpConversationGraphViewController : ViewController<PopUpConversationGraphViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    internal UiTransform _responsesRect = null!;
    internal SceneObject _helpGo = null!;
    internal bool _showLog;
    internal bool _showWordLog;

    private Option<ConversationNodeLinesAndResponse> _currentNode;
    /// <summary>
    /// HandleLinesEnd runs again after the outcome's reply, and this flag sends that second run on
    /// to the answers instead of applying the outcome twice. DoNode clears it, so a node visited
    /// again applies its outcome again.
    /// </summary>
    private bool _hasAppliedOutomeForCurrentNode;
    /// <summary>
    /// True from the moment answers are put up until one is picked. Tap and DoNextLine do nothing
    /// meanwhile.
    /// </summary>
    private bool _isPendingUserInput;
    /// <summary>
    /// True between asking for an outcome and its reply. DoNextLine checks it because the space bar
    /// reaches Tap without going through the disabled buttons.
    /// </summary>
    private bool _isPendingServiceResponse;
    /// <summary>
    /// Loans and icon references are kept so that ClearResponses can give them back; each answer
    /// adds one entry to both lists.
    /// </summary>
    private readonly List<IAssetPoolResult<ConversationResponseWidget>> _responseFabs = [];
    private readonly List<IAssetRef<Sprite>> _responseIcons = [];
    /// <summary>
    /// Held from Set to DisposeM, since lines without a speaker override share it.
    /// </summary>
    private Option<IAssetRef<Texture>> _defaultSpeakerPortraitAsset;

    [NotCopied]
    public string ResolvedDefaultSpeakerName = "";

    [NotCopied]
    public ConversationSpeaker DefaultSpeaker = new();

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;
    public bool ShowWordLog => _showWordLog;

    /// <summary>The node whose lines are on screen.</summary>
    internal Option<ConversationNodeLinesAndResponse> CurrentNode => _currentNode;
    internal bool IsPendingUserInput => _isPendingUserInput;
    internal bool IsPendingServiceResponse => _isPendingServiceResponse;

    private string Owner => GetType().Name;

    public override void Set(Model m)
    {
        base.Set(m);
        if (_showLog)
            Log.Info($"{Owner}::Set {m.Graph.GetStr(_locRepo)}");
        NextLineIndex = 0;
        ResolvedDefaultSpeakerName = _locRepo.Get(m.Graph.DefaultSpeaker.Name, []);
        // Leftovers of an earlier conversation would block DoNextLine or count its last line as
        // ended, so the flags are cleared before anything is shown.
        _isPendingServiceResponse = _hasStoppedTalking = _isPendingUserInput = false;
        _currentNode = default;
        _helpGo.SetActive(false);
        SetInteractable(true, AnimProtocol.Skip);

        ResetWords();
        DefaultSpeaker = m.Graph.DefaultSpeaker;
        // Taken here and released in DisposeM. ShowLine only borrows it and must not dispose of
        // it.
        _defaultSpeakerPortraitAsset = new(_assetRepo.Textures.ByRef.Get(DefaultSpeaker.Portrait.As<Texture>()));
        _currentMessage = default;
        HidePortrait();
        _messageText.TextLerp.Set("");
        _speakerNameText.TextLerp.Set(ResolvedDefaultSpeakerName);
    }

    protected override void OneFrameAfterIntroFinished()
    {
        if (!HasM)
            return;
        // The entry is looked up by label and prerequisites like any other node. If none
        // qualifies, the opener is told that the graph has ended, so that it can close the screen.
        if (TryFindNode(M.EntryNode).HasValOut(out var entry))
        {
            DoNode(entry);
            base.OneFrameAfterIntroFinished();
            return;
        }

        Log.Error(
            $"{Owner} failed to resolve entry node '{AppConsts.ConvoIntroNodeLabel}' from nodes '{M.Graph.Nodes.Select(node => node.Label).ToGroceryList()}'"
        );
        M.OnGraphEnd();
    }

    /// <summary>Of the nodes with the label whose prerequisites pass, the one of highest priority, earliest first.</summary>
    public Option<ConversationGraphNode> TryFindNode(string label)
    {
        var context = EvalContext;
        var candidates = new List<ConversationGraphNode>();
        foreach (var node in M.Graph.Nodes)
        {
            // Prerequisites are tested before the label is compared, so the log can name nodes
            // that carry other labels. The first failure rules the node out.
            var failed = node.Prereqs.FirstOrDefault(prereq => !prereq.IsPrereqMet(context).IsPrereqMet);
            if (failed is not null)
            {
                Log.Error($"{Owner}::TryFindNode prereq '{failed}' failed");
                continue;
            }

            if (!string.Equals(node.Label, label, StringComparison.Ordinal))
                continue;
            if (candidates.Count == 0)
            {
                candidates.Add(node);
                continue;
            }

            // A node goes in front of the first kept one it outranks, and is dropped if it
            // outranks none. Priorities 1, 3, 3 in graph order give [1], then [3, 1], then the
            // later 3 between them, so the earlier 3 stays at the head.
            var lower = candidates.FindIndex(kept => kept.Priority < node.Priority);
            if (lower >= 0)
                candidates.Insert(lower, node);
        }

        if (candidates.Count > 1)
            Log.Info(
                $"{Owner}::TryFindNode >1 valid nodes: '{candidates.Select(node => $"{node.Label} p{node.Priority}").ToGroceryList()}'"
            );
        return candidates.Count == 0 ? default : candidates[0].Some();
    }

    /// <summary>
    /// Built anew on each read, so prerequisites are judged with the model's present viewer, or
    /// with none when the model has no viewer.
    /// </summary>
    private RespondConversationContext EvalContext =>
        new(_contentRepo, _locRepo, M.ViewerO.IfValElseNone(ICharacterFacts? (viewer) => viewer));

    private void DoNode(ConversationGraphNode node)
    {
        // Each node starts with nothing pending and its outcome not yet applied. The flags must be
        // cleared before DoNextLine, which returns at once while either pending flag is set.
        _isPendingServiceResponse = _isPendingUserInput = _hasAppliedOutomeForCurrentNode = false;
        switch (node)
        {
            case ConversationNodeLinesAndResponse lines:
                _currentNode = lines.Some();
                NextLineIndex = 0;
                // Without this, DoNextLine could treat the last line of the node before as the one
                // to end.
                _currentMessage = default;
                DoNextLine();
                break;
            // This narrower case has to stand above the plain one, which matches the same type. A
            // playable held by the node is handed over directly, while the case below must first
            // learn its playable from an outcome.
            case ConversationNodeGoToPlayable { PlayableOverride.HasVal: true } toPlayable:
                Log.Error($"{Owner}::DoNode ConversationNodeGoToPlayable next playable: {toPlayable.PlayableOverride}");
                M.OnGoToPlayable(new(AppConsts.ConvoIntroNodeLabel, toPlayable.PlayableOverride.Val));
                break;
            case ConversationNodeGoToPlayable toPlayable:
                DoGoToPlayableOutcome(toPlayable);
                break;
            case ConversationNodeGoToRandomNode random:
                DoRandomNode(random);
                break;
            default:
                Log.Error($"{Owner}::DoNode @ node \"{node}\" encountered unrecognized type {node?.GetType().Name}");
                break;
        }
    }

    private void DoGoToPlayableOutcome(ConversationNodeGoToPlayable node)
    {
        // Set before the request goes out, so that a reply which comes at once is not overwritten
        // by a late flag.
        _isPendingServiceResponse = true;
        SetInteractable(false, AnimProtocol.Do);
        // The showing is remembered by its id, because HasM alone would also be true for a
        // conversation opened since.
        var mId = MId;
        M.OnApplyOutcome(
            node.Outcome,
            new Request<OutcomeBundleApplicationResult>(result =>
            {
                // The screen may have closed, or moved on to another conversation, while the server answered.
                if (!HasM || MId != mId)
                    return;

                // The wait is over before the opener is called, whether the reply names a playable
                // or the graph has to end for want of one.
                _isPendingServiceResponse = false;
                SetInteractable(true, AnimProtocol.Do);
                if (result.NextPlayableId.HasValOut(out var next))
                {
                    M.OnGoToPlayableViaServerContent(new(AppConsts.ConvoIntroNodeLabel, next));
                    return;
                }

                Log.Error(
                    $"{Owner}::DoNode ConversationNodeGoToPlayable encountered outcome '{node.Outcome}' with no {result.NextPlayableId}"
                );
                M.OnGraphEnd();
            })
        );
    }

    private void DoRandomNode(ConversationNodeGoToRandomNode node)
    {
        if (node.NodeSpawns.Length == 0)
        {
            Log.Error($"{Owner}::DoNode could not handle empty NodeSpawns, ending graph");
            M.OnGraphEnd();
            return;
        }

        // The pick is only a label, so it still goes through the prerequisites and priorities of
        // TryFindNode.
        TryFindAndDoNode(PickRandom(node, M.RandomSeed));
    }

    /// <summary>The spawn that one seed picks from a random node; the same label and seed always pick alike.</summary>
    internal static string PickRandom(ConversationGraphNode node, int randomSeed) =>
        node is ConversationNodeGoToRandomNode random && random.NodeSpawns.Length > 0
            ? random.NodeSpawns.RollRand<string, ConversationRandomNodeSpawn>(
                new Random(MathMore.HashTwo(node.Label.GetStableHash(), randomSeed))
            )
            : AppConsts.ConvoEndNodeLabel;

    /// <summary>
    /// The common way to follow a label. One that no eligible node answers to ends the conversation
    /// rather than leaving the screen stuck.
    /// </summary>
    private void TryFindAndDoNode(string label)
    {
        if (TryFindNode(label).HasValOut(out var node))
        {
            DoNode(node);
            return;
        }

        Log.Warning($"{Owner}::TryFindAndDoNode failed to resolve node '{label}'");
        M.OnGraphEnd();
    }

    /// <summary>
    /// Runs once for a node without an outcome and twice for one with an outcome that names no
    /// playable: first to apply it, then from the reply to go on to the answers.
    /// </summary>
    private void HandleLinesEnd()
    {
        if (!_currentNode.HasValOut(out var node))
            return;
        if (!_hasAppliedOutomeForCurrentNode && node.OutcomeExists)
        {
            // The applied flag has to be up before the request, since the reply may call this
            // method again and must not find the outcome still to do.
            _hasAppliedOutomeForCurrentNode = _isPendingServiceResponse = true;
            SetInteractable(false, AnimProtocol.Do);
            var mId = MId;
            M.OnApplyOutcome(
                node.OutcomeId,
                new Request<OutcomeBundleApplicationResult>(result =>
                {
                    Log.Info($"{Owner}::HandleLinesEnd HasM: {HasM} result: '{result}'");
                    if (!HasM || MId != mId)
                        return;
                    _isPendingServiceResponse = false;
                    SetInteractable(true, AnimProtocol.Do);
                    // A playable named by the outcome comes before the node's own answers, which
                    // are then not offered. The conversation is to take up again at
                    // NoResponsesNode.
                    if (result.NextPlayableId.HasValOut(out var next))
                        M.OnGoToPlayableViaServerContent(new(node.NoResponsesNode, next));
                    else
                        HandleLinesEnd();
                })
            );
            return;
        }

        var context = EvalContext;
        // Answers injected under this node's label join the node's own. The sort is stable, so at
        // equal Order the node's own come first, and ToList makes sure each prerequisite is
        // evaluated just once.
        IEnumerable<ConversationResponse> responses = node.Responses;
        if (M.Graph.InjectedResponses.TryGetValue(node.Label, out var injected))
            responses = responses.Concat(injected);
        var evals = responses.OrderByDescending(response => response.Order).Select(r => Evaluate(r, context)).ToList();

        // Answers are offered only if at least one can be picked; visible ones that cannot be
        // picked are then shown beside it. If none can, no widget appears and the node moves on by
        // itself, so the reader is not left without a choice.
        if (evals.Any(eval => eval.CanSelect))
        {
            _helpGo.SetActive(true);
            _isPendingUserInput = true;
            foreach (var eval in evals.Where(eval => eval.IsVisible))
                AddResponseWidget(eval);
            return;
        }

        // A blank label and the end label both finish the graph without a lookup.
        if (!string.IsNullOrWhiteSpace(node.NoResponsesNode) && node.NoResponsesNode != AppConsts.ConvoEndNodeLabel)
            TryFindAndDoNode(node.NoResponsesNode);
        else
            M.OnGraphEnd();
    }

    /// <summary>Every prerequisite in turn: one that fails makes the answer unselectable, and hides it if it says so.</summary>
    internal static ResponseEval Evaluate(ConversationResponse response, RespondConversationContext context)
    {
        // An answer without prerequisites keeps these values and is both visible and selectable.
        var (allMet, hidden) = (true, false);
        var evals = new RespondConversationPrereqEval[response.Prerequisites.Length];
        for (var i = 0; i < evals.Length; i++)
        {
            // The loop does not stop at a failure, because the widget is given a result for each
            // prerequisite, at the same index.
            evals[i] = response.Prerequisites[i].IsPrereqMet(context);
            allMet &= evals[i].IsPrereqMet;
            // allMet is a running total, so a hide request counts once this prerequisite or an
            // earlier one has failed. Nothing sets allMet back to true, so a hidden answer is
            // never selectable.
            if (evals[i].ShouldHide && !allMet)
                hidden = true;
        }

        return new(response, evals, !hidden, allMet);
    }

    private void AddResponseWidget(ResponseEval eval)
    {
        var response = eval.Response;
        var icon = _assetRepo.Sprites.ByRef.Get(response.Icon.As<Sprite>());
        // Recorded as soon as it is taken, so ClearResponses releases it whatever the loan below
        // turns out to hold.
        _responseIcons.Add(icon);

        var fab = _assetPool.Get(
            _appResourceRepo.Widgets.ConversationResponse.Id,
            _responsesRect,
            new ConversationResponseWidget.Model(
                _locRepo.Get(response.MessageLoc, []),
                icon.Some(),
                eval.CanSelect,
                M.ShowPrereqDebug,
                response.Prerequisites,
                eval.PrereqEvals,
                () => SelectResponse(response)
            ),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        if (_showLog)
            Log.Info($"{Owner}::AddResponseWidget '{response}' {fab.State}");
        _responseFabs.Add(fab);
    }

    private void SelectResponse(ConversationResponse response)
    {
        // Only the first pick counts: the flag drops before any callback runs, so a second click
        // on this or another answer ends here.
        if (!HasM || !_isPendingUserInput)
            return;
        _isPendingUserInput = false;
        // The answer's own action runs first, then the opener is told, and only then does the
        // graph move on to the target node.
        if (response.OnSelect.HasValOut(out var onSelect))
            onSelect();
        M.OnResponseSelected(response);
        TryFindAndDoNode(response.TargetGoToNode);
    }

    /// <summary>
    /// Called before each line and on closing. Emptying the lists after the disposals keeps a later
    /// call from giving the same loans back twice.
    /// </summary>
    private void ClearResponses()
    {
        foreach (var fab in _responseFabs)
            fab.Dispose();
        _responseFabs.Clear();
        foreach (var icon in _responseIcons)
            icon.Dispose();
        _responseIcons.Clear();
    }

    protected override void DisposeM()
    {
        if (_showLog)
            Log.Info($"{Owner}::DisposeM");
        // Both portraits, the answer widgets and their icons are given back here. The fields are
        // reset too, so a second pass finds nothing left to dispose of.
        ReleaseLinePortrait();
        if (_defaultSpeakerPortraitAsset.HasValOut(out var portrait))
            portrait.Dispose();
        _defaultSpeakerPortraitAsset = default;
        ClearResponses();
        _currentNode = default;
        _isReadingLine = false;
        base.DisposeM();
    }

    /// <summary>A trip to a playable session the node holds, and where the conversation takes up again after it.</summary>
    public readonly struct GoToPlayableParams
    {
        public GoToPlayableParams(string nextConvoNodeLabel, IPlayableSession playable)
        {
            NextConvoNodeLabel = nextConvoNodeLabel;
            Playable = playable;
        }

        /// <summary>
        /// DoNode passes the intro node's label here, so after such a trip the conversation is to
        /// start from its intro again.
        /// </summary>
        public readonly string NextConvoNodeLabel;
        public readonly IPlayableSession Playable;
    }

    /// <summary>A trip to a playable that an outcome named, and where the conversation takes up again after it.</summary>
    public readonly struct GoToPlayableViaServerIdParams
    {
        public GoToPlayableViaServerIdParams(string nextConvoNodeLabel, ServerContentId<IPlayable> playableId)
        {
            NextConvoNodeLabel = nextConvoNodeLabel;
            PlayableId = playableId;
        }

        /// <summary>
        /// The intro label when a go-to node asked for the trip, or the NoResponsesNode of the node
        /// whose outcome named the playable.
        /// </summary>
        public readonly string NextConvoNodeLabel;
        public readonly ServerContentId<IPlayable> PlayableId;

        public override string ToString() => $"pid: {PlayableId}, next convo: '{NextConvoNodeLabel}'";
    }

    /// <summary>A response with what its prerequisites said.</summary>
    public readonly struct ResponseEval
    {
        public ResponseEval(
            ConversationResponse response,
            RespondConversationPrereqEval[] prereqEvals,
            bool isVisible,
            bool canSelect
        )
        {
            Response = response;
            PrereqEvals = prereqEvals;
            IsVisible = isVisible;
            CanSelect = canSelect;
        }

        public readonly ConversationResponse Response;
        /// <summary>
        /// Runs parallel to Response.Prerequisites: the result at index i belongs to the
        /// prerequisite at index i.
        /// </summary>
        public readonly RespondConversationPrereqEval[] PrereqEvals;
        public readonly bool IsVisible;
        /// <summary>
        /// As Evaluate builds it, true only if each prerequisite was met, which also means
        /// IsVisible is true.
        /// </summary>
        public readonly bool CanSelect;
    }

    /// <summary>
    /// Who the conversation is held with and from where it starts, the graph it walks, and what the opener is told of
    /// the answers, the outcomes, the trips and the end.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            Option<ICharacter> viewerO,
            string entryNode,
            bool showPrereqDebug,
            int randomSeed,
            CompiledConversationGraph graph,
            IConvoEmotePlayer emotePlayer,
            Action<ConversationResponse> onResponseSelected,
            Action<
                ServerContentId<OutcomeBlueprintBundleSchema>?,
                Request<OutcomeBundleApplicationResult>
            > onApplyOutcome,
            Action<GoToPlayableParams> onGoToPlayable,
            Action<GoToPlayableViaServerIdParams> onGoToPlayableViaServerContent,
            Action onGraphEnd
        )
        {
            ViewerO = viewerO;
            EntryNode = entryNode;
            ShowPrereqDebug = showPrereqDebug;
            RandomSeed = randomSeed;
            Graph = graph;
            EmotePlayer = emotePlayer;
            OnResponseSelected = onResponseSelected;
            OnApplyOutcome = onApplyOutcome;
            OnGoToPlayable = onGoToPlayable;
            OnGoToPlayableViaServerContent = onGoToPlayableViaServerContent;
            OnGraphEnd = onGraphEnd;
        }

        public readonly Option<ICharacter> ViewerO;
        public readonly string EntryNode;
        public readonly bool ShowPrereqDebug;
        /// <summary>
        /// Mixed with a random node's label to seed its roll, so opening the graph again with the
        /// same seed repeats the same picks.
        /// </summary>
        public readonly int RandomSeed;
        public readonly CompiledConversationGraph Graph;
        public readonly IConvoEmotePlayer EmotePlayer;
        public readonly Action<ConversationResponse> OnResponseSelected;
        /// <summary>
        /// Whoever takes this call must complete the request. Until then the buttons stay off and
        /// DoNextLine refuses to go on, so an unanswered request leaves the conversation waiting.
        /// </summary>
        public readonly Action<
            ServerContentId<OutcomeBlueprintBundleSchema>?,
            Request<OutcomeBundleApplicationResult>
        > OnApplyOutcome;
        public readonly Action<GoToPlayableParams> OnGoToPlayable;
        public readonly Action<GoToPlayableViaServerIdParams> OnGoToPlayableViaServerContent;
        /// <summary>
        /// Called when the graph ends normally and also when a node cannot be resolved, so the
        /// opener cannot take it as proof that the conversation was read through.
        /// </summary>
        public readonly Action OnGraphEnd;
    }
}
