using OutcomeId = Vexar.Core.Content.ServerContentId<Vexar.Core.Content.OutcomeBlueprintBundleSchema>;

namespace Vexar.Core.Encounter;

/// <summary>Fetches each enemy's rewards from the server when it first dies, and applies them while the fight goes on.</summary>
public sealed class EncounterOutcomeHandler : IDisposable
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ILateClaims _lateClaims = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    private readonly HashSet<IPawnChassis> _previouslyDeadPawns = [];
    private readonly IPlayableSession _playableSession;
    private readonly ICharacter _character;
    private readonly OutcomeBundleApplicator _bundleApplicator;
    private CancelBundle _cancels = new();
    private bool _isDisposed;

    public EncounterOutcomeHandler(IPlayableSession playableSession, ICharacter character)
    {
        Resolve.Auto(this);
        (_playableSession, _character) = (playableSession, character);
        _bundleApplicator = new(
            new EncounterAddRewardOutcomeApplicator(
                _contentRepo,
                _lootsplosionFactory,
                _encounterRerariri,
                _encounterWorld
            ),
            LinkPlayableToHandleOutcomeApplicator.Default
        );
    }

    public bool ShowLog => false;
    public int PendingOutcomeRequests { get; set; }
    public bool HasPendingOutcomeRequests => PendingOutcomeRequests > 0;
    public Option<ServerContentId<IPlayable>> NextPlayableId { get; private set; }

    public void Dispose()
    {
        _isDisposed = true;
        _cancels.Clear();
        _previouslyDeadPawns.Clear();
    }

    public void AddApplicator(ICanApplyOutcome applicator) => _bundleApplicator.AddApplicator(applicator);

    public void Watch(OutcomeId[] outcomes, IPawnChassis subjectPawn) =>
        _cancels += subjectPawn
            .Stats.GetChangeEvent(CommonStat.IsAlive)
            .Subscribe<ValChange<bool>>(change =>
                OnPawnIsAliveChanged(outcomes, _encounterWorld.LocalPlayerPawnO.Now, subjectPawn, change)
            );

    // Only a pawn's first death pays: one that rises and falls again asks for nothing more.
    private void OnPawnIsAliveChanged(
        OutcomeId[] outcomes,
        Option<IPawnChassis> localPlayerPawn,
        IPawnChassis pawn,
        ValChange<bool> change
    )
    {
        if (change.New || !_previouslyDeadPawns.Add(pawn))
            return;
        HandleNewDeadPawn(outcomes, localPlayerPawn, pawn);
    }

    public void GenerateAndPullOutcome(
        OutcomeId outcomePrefabId,
        Option<IPawnChassis> localPlayerPawn,
        Option<IPawnChassis> sourcePawn,
        bool showUiFeedback,
        bool show3dFeedback,
        IRequest r
    )
    {
        PendingOutcomeRequests++;
        PullOutcome(outcomePrefabId, localPlayerPawn, sourcePawn, default, showUiFeedback, show3dFeedback, r);
        PendingOutcomeRequests--;
    }

    /// <summary>Fetches one outcome for a script. The request is answered once it is applied, or its failure dismissed.</summary>
    public void PullOutcome(
        OutcomeId outcomeId,
        Option<IPawnChassis> localPlayerPawn,
        Option<IPawnChassis> sourcePawn,
        Option<IPlayableSession> playableOverride,
        bool showUiFeedback,
        bool show3dFeedback,
        IRequest r
    )
    {
        var (rarity, items, currency, xp) = GetMultipliers(localPlayerPawn, default);
        var session = playableOverride | _playableSession;
        Pull(
            (request, claim) =>
                _outcomeApi.GetOutcomeForPlayable(outcomeId, session, rarity, items, currency, xp, request, claim),
            // The script hears the answer while its pull still counts, and the count falls after.
            (bundle, drop) =>
                HandleOutcomeBundle(
                    bundle,
                    localPlayerPawn,
                    sourcePawn,
                    showUiFeedback,
                    show3dFeedback,
                    () =>
                    {
                        r.Respond();
                        drop();
                    }
                ),
            r
        );
    }

    /// <summary>Applies a bundle pulled for a script, from its source pawn or else from the player.</summary>
    private void HandleOutcomeBundle(
        OutcomeBundle bundle,
        Option<IPawnChassis> localPlayerPawn,
        Option<IPawnChassis> sourcePawn,
        bool showUiFeedback,
        bool show3dFeedback,
        Action done
    )
    {
        _playableSession.AddResolvedBundle(bundle);
        var handle = new OutcomeApplicationHandle(_character, localPlayerPawn, sourcePawn | localPlayerPawn)
        {
            ShowUiFeedback = showUiFeedback,
            Show3dFeedback = show3dFeedback,
        };
        _bundleApplicator.ApplyOutcomeBundle(
            bundle,
            handle,
            new Request<OutcomeBundleApplicationResult>(result =>
            {
                HandleCharacterOutcomeApplicationResult(result);
                done();
            })
        );
    }

    private static (float Rarity, float Items, float Currency, float Xp) GetMultipliers(
        Option<IPawnChassis> player,
        Option<IPawnChassis> baddy
    )
    {
        return (
            Combine(CommonStat.BaddyRewardLootRarity, PlayerStat.LootRarity),
            Combine(CommonStat.BaddyRewardItemQuantity, PlayerStat.ItemQuantity),
            Combine(CommonStat.BaddyRewardGoldQuantity, PlayerStat.CurrencyQuantity),
            Combine(CommonStat.BaddyRewardXpQuantity, PlayerStat.XpQuantity)
        );

        float Combine(StatKey<MultiplierStatValue> ofBaddy, StatKey<MultiplierStatValue> ofPlayer) =>
            Read(baddy, ofBaddy).CombineWith(Read(player, ofPlayer)).Total;

        static MultiplierStatValue Read(Option<IPawnChassis> pawn, StatKey<MultiplierStatValue> key) =>
            pawn.HasVal ? pawn.Val.Stats.Get(key, MultiplierStatValue.One) : MultiplierStatValue.One;
    }

    // The server pays a battle's falls no sooner than one a second from the fight's opening, and answers one that comes
    // sooner as a conflict; a fight that cannot last that long has ended before so many foes could fall.
    private static readonly TimeSpan WaitForAFall = TimeSpan.FromSeconds(1);
    private const int MostWaits = 30;

    private static bool IsTooSoon(VexarException failure) =>
        failure is VexarHttpException { StatusCodeO: { HasVal: true, Val: HttpStatus.Conflict } };

    private void HandleNewDeadPawn(OutcomeId[] outcomes, Option<IPawnChassis> localPlayerPawn, IPawnChassis deadPawn)
    {
        var (rarity, items, currency, xp) = GetMultipliers(localPlayerPawn, deadPawn.Some());
        Pull(
            (request, claim) =>
                _outcomeApi.GetOutcomesForPlayable(
                    outcomes,
                    _playableSession,
                    rarity,
                    items,
                    currency,
                    xp,
                    request,
                    claim
                ),
            (bundle, drop) =>
            {
                Log.Info(
                    $"{nameof(EncounterOutcomeHandler)}::HandleNewDeadPawn deadPawn: '"
                        + deadPawn.DebugName
                        + "' "
                        + string.Format("result: '{0}'", bundle)
                );
                _playableSession.AddResolvedBundle(bundle);
                _bundleApplicator.ApplyOutcomeBundle(
                    bundle,
                    new OutcomeApplicationHandle(_character, localPlayerPawn, deadPawn.Some()),
                    new Request<OutcomeBundleApplicationResult>(result =>
                    {
                        drop();
                        HandleCharacterOutcomeApplicationResult(result);
                    })
                );
            },
            Request.Empty
        );
    }

    /// <summary>
    /// Sends a pull, and counts it as pending until its bundle is applied, or its failure has been read. The bundle is
    /// handed on with the step that lowers the count, which the caller takes once its application answers; a failure
    /// lowers the count and then answers <paramref name="done"/>. The server pays as it is asked, so an answer lost on
    /// the way back would leave the fight showing less than was given: the pull carries a token and is sent once more
    /// if its answer is lost, and the server tells the repeat what it paid, paying nothing twice. Should that be lost too,
    /// the pull is kept with its token and sent again from the map, and what it was paid is given to the character there.
    /// A refusal is told and is final.
    /// </summary>
    private void Pull(
        Action<IFailableRequest<OutcomeBundle>, string> send,
        Action<OutcomeBundle, Action> apply,
        IRequest done
    )
    {
        PendingOutcomeRequests++;
        var claim = Rand.NewGuid().ToString("N");
        var waits = 0;
        Send(isRepeat: false);

        void Send(bool isRepeat) =>
            send(
                new FailableRequest<OutcomeBundle>(
                    OnBundle,
                    failure =>
                    {
                        // Foes felled together by one hex, soon after the fight began, fall sooner than the server
                        // pays falls: it pays the rest a moment later, so the pull waits and asks again, quietly,
                        // while the fight waits for it. Once the fight is over, a fall that came too soon for it is
                        // never paid, and there is nothing to tell.
                        if (IsTooSoon(failure) && !_isDisposed && waits++ < MostWaits)
                            _ = SendAfterAWhile(isRepeat);
                        else if (IsTooSoon(failure) && _isDisposed)
                        {
                            Log.Info($"{nameof(EncounterOutcomeHandler)} a fall came too soon for the fight's end");
                            Finish();
                        }
                        // A refusal in the server's own words is its last word on this loot: it is told, and
                        // neither sent again nor kept to hold back the claims after it.
                        else if (ReplyStatus.IsRefusal(failure))
                            Tell(failure, Finish);
                        else if (!isRepeat)
                            Send(isRepeat: true);
                        else
                        {
                            _lateClaims.Add(_character.Id, "a battle's loot", late => send(GiveLate(late), claim));
                            Tell(failure, Finish);
                        }
                    }
                ),
                claim
            );

        async Task SendAfterAWhile(bool isRepeat)
        {
            await MainThread.Delay(WaitForAFall);
            Send(isRepeat);
        }

        // Away from the fight, the loot goes to the character as any reward on the map does. The claim is settled once
        // the answer has come, not once the player has looked at what it brings.
        IFailableRequest<OutcomeBundle> GiveLate(IFailableRequest late) =>
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    late.Respond();
                    _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
                        bundle,
                        _commonOutcomeBundleHandler.GetBestHandle(),
                        Request<OutcomeBundleApplicationResult>.Dummy
                    );
                },
                failure =>
                {
                    if (!ReplyStatus.IsRefusal(failure))
                    {
                        late.Respond(failure);
                        return;
                    }
                    late.Respond();
                    _alertUi.Do(failure);
                }
            );

        void OnBundle(OutcomeBundle bundle)
        {
            // The player may have fled before the answer came, and then there are no pawns to reward.
            if (_isDisposed)
                _playableSession.AddResolvedBundle(bundle);
            else
                apply(bundle, Drop);
        }

        void Drop() => PendingOutcomeRequests--;

        void Finish()
        {
            Drop();
            done.Respond();
        }
    }

    // The latest next playable wins.
    private void HandleCharacterOutcomeApplicationResult(OutcomeBundleApplicationResult result)
    {
        if (!result.NextPlayableId.HasVal)
            return;
        if (NextPlayableId.HasVal)
            Log.Error($"{nameof(EncounterOutcomeHandler)} >1 'next' playables in the same encounter");
        NextPlayableId = result.NextPlayableId;
    }

    // An alert takes the player's input: while the fight still runs, it holds the fight until it is put away.
    private void Tell(VexarException failure, Action then)
    {
        var pause = _isDisposed ? CancelToken.Empty : _encounterClock.Pause();
        _alertUi.Do(
            failure,
            () =>
            {
                pause.Cancel();
                then();
            }
        );
    }
}
