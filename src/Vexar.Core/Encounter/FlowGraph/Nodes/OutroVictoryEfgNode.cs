/*
 * Runs the winning end of an encounter. StartEncounterNode sums up the pawn's RewardAwareness
 * tally, stages the scene, reports the exit and opens the reward screen, whose callbacks Inspect,
 * ShowAd and Continue drive the rest. ShowAd can double the tally and reopens the screen through
 * DoExitUiWithRewards, so the winnings live in the pawn's stat between showings and not in the
 * screen. Continue applies them through ApplyRewards, closes the screen and moves the graph on.
 * EndEncounterNode clears up however the node is left.
 */
namespace Vexar.Core.Encounter;

/// <summary>Celebrates a won fight and shows what it earned. Nothing reaches the character until the player continues.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgOutroVictory, false)]
public sealed class OutroVictoryEfgNode : BaseEfgNode
{
    [ResolveStatic]
    private readonly IAdVideoPlayer _adVideoPlayer = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal VirtualCamera VictoryVcam = null!;
    internal BaseEfgNode? _onOutroContinueNode;

    /// <summary>
    /// Closed and refilled within one visit: MakeWayForAd ends the bundle before an advert, and
    /// DoExitUiWithRewards adds a new screen's token to it afterwards.
    /// </summary>
    private readonly UiTokenBundle _exitUi = new();

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        // The base start can leave the node inactive, and then no theme, report or screen may
        // follow.
        if (!IsNodeActive)
            return;

        if (_showLog)
            Log.Info($"{nameof(OutroVictoryEfgNode)}::StartEncounterNode");
        var pawn = Player;
        // Summed up once, so the exit report and a later advert report from the first screen carry
        // the same figures.
        var rad = GetRewardAnalyticsData(pawn);
        PlayTheme(_appResourceRepo.Audio.VictoryThemes);
        var teams = _encounterWorld.Teams;
        Outro.StageShot(VictoryVcam, teams.PlayerTeam, teams.BaddyTeam);
        DoExitStartedAnalyticsReport(pawn, rad);
        DoExitUiWithRewards(pawn, rad);
    }

    public override void EndEncounterNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode");

        // A screen still up when the graph is moved elsewhere, by a flee or a script, goes with the node.
        CloseExitUi();
        Outro.EndStaging(_encounterWorld, VictoryVcam);
        base.EndEncounterNode();
    }

    /// <summary>
    /// Builds the screen from the graph's additional rewards plus the pawn's tally, and runs again
    /// after each advert attempt. The parameter rad feeds only the advert's report and the
    /// reopening after a refused doubling; the amounts shown are read afresh from the stat.
    /// </summary>
    private void DoExitUiWithRewards(IPawnChassis pawn, RewardAnalyticsData rad)
    {
        if (_showLog)
            Log.Info($"{nameof(OutroVictoryEfgNode)}::DoExitUiWithRewards");
        var result = Graph.Result.Now;
        var context = LContext;
        // ToDictionary throws on a repeated key, so the graph may hold one stack per item id and
        // one amount per currency id. The tally may repeat ids, as its entries are merged in
        // below.
        var items = Graph.AdditionalItems.ToDictionary(stack => stack.InventoryItemId);
        var currencies = Graph.AdditionalCurrency.ToDictionary(amount => amount.CurrencyId);
        // These stand when the pawn has no tally: the screen then shows zero experience and only
        // the graph's additional rewards, with no advert on offer.
        var (hasRewards, xpInitial, xpGained) = (false, 0L, 0L);
        if (pawn.Stats.Get(PlayerStat.RewardAwareness, out var tally))
        {
            // Looks at the tally alone. Additional rewards from the graph do not count, because
            // the doubling in OnDoubled touches only the tally.
            hasRewards = tally.XpGained >= 1 || tally.Items.Count > 0 || tally.CurrencyGained.Count > 0;
            // Same ids add up instead of replacing each other: 2 of an item from the graph and 3
            // from the tally show as one stack of 5. The copy made by the with expression leaves
            // the graph's own stack unchanged.
            foreach (var stack in tally.Items)
                items[stack.InventoryItemId] = items.TryGetValue(stack.InventoryItemId, out var had)
                    ? had with
                    {
                        Quantity = had.Quantity + stack.Quantity,
                    }
                    : stack;
            foreach (var amount in tally.CurrencyGained)
                currencies[amount.CurrencyId] = currencies.TryGetValue(amount.CurrencyId, out var had)
                    ? had with
                    {
                        Value = had.Value + amount.Value,
                    }
                    : amount;
            (xpInitial, xpGained) = (tally.InitialXp, tally.XpGained);
        }

        var didWin = result == EncounterResultForPlayer.Victory;
        // All four must hold. The count is checked at each showing, so with 1 left a successful
        // doubling brings it to 0 and the reopened screen makes no offer.
        var canWatchAd =
            hasRewards
            && context.EnableAdsForDoubleRewards
            && Graph.RemainingWatchAdBonusRewards >= 1
            && _config.Get(Configs.ShowAds);
        result.GetTitleBodyStrForResult(_locRepo, out var title, out var body);
        var details = DetailsStr;
        var character = Character;
        _exitUi.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterExitWithRewards,
                token => new EncounterExitWithRewardsViewController.Model(
                    character.Some(),
                    character.Some(),
                    title,
                    body,
                    details.Some(),
                    xpInitial,
                    xpGained,
                    items.Values,
                    currencies.Values,
                    context.ShowExitBodyText,
                    canWatchAd,
                    new Option<Action<IFailableRequest<AdLoadResult>>>(request =>
                        _adVideoPlayer.Load(new FailableRequest<AdLoadResult>(request.Respond, request.Respond))
                    ),
                    new Option<Action>(ShowAd),
                    Inspect,
                    Continue
                ),
                _uiTransit.Show(ScreenPos.Right)
            )
        );

        // Whether the item is unknown is asked at the moment of inspection, which comes before
        // Continue has applied the winnings.
        void Inspect(InventoryItem item) =>
            _inspectItemUi.Do(
                _inspectItemUi.GetContext_NewItem(
                    character.Some(),
                    character.Some(),
                    item,
                    character.Inventory.IsUnknown(item.IdAsInventoryItem)
                ),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                []
            );

        // Rewards are applied while this is still the graph's current node, since ApplyRewards
        // reads the character and session from the node's context. The value of didWin was fixed
        // when the screen opened.
        void Continue()
        {
            ApplyRewards(pawn, didWin);
            CloseExitUi();
            Graph.GoToNode(_onOutroContinueNode);
        }

        void ShowAd()
        {
            // The hold must outlive the request and the advert, so it is released in Reopen, where
            // each outcome below ends up.
            var hold = MakeWayForAd();
            _analyticsReporter.Report(
                new EncounterExitDoubleRewardsAdEvent(
                    Graph.EncounterName.Some(),
                    character.Stats.Level,
                    ConsumablesUsed,
                    HealthPercent,
                    Graph.ElapsedTime,
                    result,
                    rad.GoldReward,
                    rad.GemsReward,
                    rad.ItemRewardCount,
                    rad.ItemRewardHighestRarity
                )
            );
            // The doubling is requested before the advert plays. If it fails, the tally and the
            // remaining count stay as they were, and the alert's callback reopens the screen with
            // the old summary.
            _playableApi.DoubleRewardForPlayable(
                context.PlayableSession.SessionId,
                new FailableRequest(OnDoubled, failure => _alertUi.Do(failure, () => Reopen(rad)))
            );

            void OnDoubled()
            {
                Graph.RemainingWatchAdBonusRewards--;
                if (pawn.Stats.Get(PlayerStat.RewardAwareness, out var won))
                    pawn.Stats.Set(PlayerStat.RewardAwareness, won.WithMultiplier(2));
                // The tally has already changed here, so both outcomes recompute the summary from
                // the pawn; passing rad on would report the figures from before the doubling.
                _adVideoPlayer.Play(
                    new FailableRequest<AdShowResult>(
                        _ => Reopen(GetRewardAnalyticsData(pawn)),
                        failure => _alertUi.Do(failure, () => Reopen(GetRewardAnalyticsData(pawn)))
                    )
                );
            }

            void Reopen(RewardAnalyticsData summary)
            {
                // Cancelled before the check, because the clock and sound must come back even if
                // the graph left this node during the advert. Only a node that is still active may
                // show its screen again, as EndEncounterNode has already run for any other.
                hold.Cancel();
                if (IsNodeActive)
                    DoExitUiWithRewards(pawn, summary);
            }
        }
    }

    // A record change as its key's words, then how and by how much it changes.
    private string DescribeChange(RecordKeyChange change) =>
        change.Key.Phrase.Select(word => _contentRepo.Get(word).KestrumName).ToGroceryList()
        + string.Format(" {0} '{1}'", change.Protocol, change.Value);

    /// <summary>
    /// Needs the node's context for the character and session. Without a win it only writes to the
    /// log; with one it banks the loot first and then updates the character's records.
    /// </summary>
    internal void ApplyRewards(IPawnChassis pawn, bool didWin)
    {
        const string Method = $"{nameof(OutroVictoryEfgNode)}::ApplyRewards";
        if (_showLog)
            Log.Info(string.Format("{0}::{1} didWin: {2}", nameof(OutroVictoryEfgNode), nameof(ApplyRewards), didWin));
        var (character, session) = (Character, LContext.PlayableSession);
        if (didWin && pawn.Stats.Get(PlayerStat.RewardAwareness, out var tally))
        {
            if (_showLog)
                Log.Info(
                    $"{Method} applying currency '{tally.CurrencyGained.Select(amount => $"{amount.CurrencyId}: {MathMore.ToStringWithSign(amount.Value)}").ToGroceryList()}'"
                );
            FightLoot.Bank(character, pawn);
        }
        // The fight's record changes are told whether or not it was won; only a win banks anything.
        if (_showLog && pawn.Stats.Get(PlayerStat.RewardAwareness, out var counted))
            Log.Info($"{Method} records: " + string.Join("\n", counted.RecordChanges.Values.Select(DescribeChange)));

        // A flight or a loss that was routed here is no win, whatever the screen said.
        if (!didWin)
            return;

        // A flawless win needs the stat to be present with no biggest hit in it. If the pawn lacks
        // the stat, the win is recorded below but not as one without hits.
        if (pawn.Stats.Get(RuntimeStat.ReceivedHitAwareness, out var hits) && hits.BiggestHit.IsNone)
        {
            if (_showLog)
                Log.Info($"{Method} no hits taken");
            character.Records.Handle_EncounterWinNoHitsTaken(session.PlayableT);
        }

        character.Records.Handle_EncounterWin(session.PlayableT);
        character.Records.Handle_EncounterWinWithBuff(character.Buffs);
    }

    /// <summary>
    /// Evaluated on each access, which is why the methods above keep the pawn in a local and pass
    /// it along.
    /// </summary>
    private IPawnChassis Player => Outro.Player(_encounterWorld);
    private ICharacter Character => Outro.Character(this);
    private float HealthPercent => Outro.HealthPercent(Player);
    private int ConsumablesUsed => Outro.ConsumablesUsed(Player);
    private string DetailsStr => Outro.DetailsStr(this, _deviceLocalTime, _locRepo, _contentRepo);

    private void PlayTheme(AppAudioArray themes) => Outro.PlayTheme(_audioMix, _music, _audio, themes);

    /// <summary>
    /// The return type is the private record nested at the end of this class, which hides the
    /// namespace's struct of the same name. The tuple is unpacked by position, so its order must
    /// match that record's parameters.
    /// </summary>
    private RewardAnalyticsData GetRewardAnalyticsData(IPawnChassis localPlayer)
    {
        var (xp, gold, gems, count, rarity, items) = Outro.Summary(localPlayer, _contentRepo);
        return new(xp, gold, gems, count, rarity, items);
    }

    private void DoExitStartedAnalyticsReport(IPawnChassis localPlayerPawn, RewardAnalyticsData rad) =>
        Outro.ReportExitStarted(
            this,
            _analyticsReporter,
            localPlayerPawn,
            rad.GoldReward,
            rad.GemsReward,
            rad.ItemRewardCount,
            rad.ItemRewardHighestRarity
        );

    private void CloseExitUi() => _exitUi.End(_uiTransit.Hide(ScreenPos.Left));

    /// <summary>Clears the screen, and stills and silences the level until the token is cancelled.</summary>
    private CancelToken MakeWayForAd()
    {
        CloseExitUi();
        // The two tokens are joined, so a single Cancel both resumes the clock and restores the
        // sound.
        return _encounterClock.Pause() + _audio.Mute();
    }

    /// <summary>What the fight has earned so far, summed up for the analytics.</summary>
    private readonly record struct RewardAnalyticsData(
        int XpReward,
        int GoldReward,
        int GemsReward,
        int ItemRewardCount,
        int ItemRewardHighestRarity,
        string ItemStr
    );
}
