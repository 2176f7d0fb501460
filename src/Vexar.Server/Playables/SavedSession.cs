namespace Vexar.Server;

/// <summary>One player's visit to one playable, and what it has paid so far.</summary>
internal sealed class SavedSession
{
    private const int MaxTokenLength = 64;

    // A battle's loot is asked for once for each enemy that carries some, so a session that has kept this many receipts
    // is being milked; each receipt stays in the player's document for as long as the session does.
    private const int MaxReceipts = 32;

    /// <summary>That of its pin, if it has one.</summary>
    public string Id { get; set; } = Wire.NewId();
    public int Playable { get; set; }
    public DateTime Expiry { get; set; }
    public DateTime? LastHarvest { get; set; }
    public bool IsOver { get; set; }
    public bool IsDoubled { get; set; }
    public ByNumber<int> Pulls { get; set; } = [];

    /// <summary>
    /// What let a battle without a pin open, whose loot it pays once however often it is opened (a key of
    /// <see cref="PlayerSave.LootPaid"/>); none for a pin's battle, or one that a linked outcome opened once, whose loot
    /// is the session's own.
    /// </summary>
    public string? Grant { get; set; }

    /// <summary>What a battle has paid, kept so that it can be paid again.</summary>
    public List<PlayableReward> Rewards { get; set; } = [];

    /// <summary>What each pull that came with a token was paid, by its token, so that it can be told again.</summary>
    public ByName<OutcomeBundle> Receipts { get; set; } = [];

    /// <summary>
    /// Pays outcomes of the session. The game may send a token with a pull; the same pull sent again with the same
    /// token, after its answer was lost on the way, is answered with what it was paid, and pays nothing more.
    /// </summary>
    public OutcomeBundle Pull(Player player, int[] ids, LootLuck luck, string? token = null)
    {
        if (token is not null)
        {
            Refusal.UnlessWithin(token.Length, 1, MaxTokenLength, "length of a pull's token");
            if (Receipts.TryGetValue(token, out var receipt))
                return receipt;
            if (Receipts.Count >= MaxReceipts)
                return new() { OutcomeFailure = new MaximumInteractionOutcomeFailure() };
        }
        var playable = player.Content.Playable(Playable);
        var allowances = AllowancesOf(player.Content, playable, Playable);
        if (ids.Any(id => !allowances.ContainsKey(id)))
            throw Refusal.NoSuch("outcome in this session");
        var choices = player.Content.FirstChoices;
        var isChoice = ids.Any(choices.Contains);
        var paid = Grant is null ? Pulls : player.Save.LootPaid.GetValueOrDefault(Grant) ?? [];
        // The choices are the session's to wear again; the loot is the grant's, paid once for all its sessions.
        ByNumber<int> LedgerOf(int id) => choices.Contains(id) ? Pulls : paid;
        if (
            ids.CountBy(id => id)
                .Any(asked => LedgerOf(asked.Key).GetValueOrDefault(asked.Key) + asked.Value > allowances[asked.Key])
            || isChoice && (ids.Length > 1 || Pulls.Keys.Any(choices.Contains))
        )
            return new() { OutcomeFailure = new MaximumInteractionOutcomeFailure() };
        // The first battle played again offers its choices again; one taken before is worn again, and not paid again.
        if (isChoice && !player.Save.FirstChoices.Add(ids[0]))
        {
            Pulls[ids[0]] = 1;
            return Keep(
                new() { BlueprintId = new(ids[0], JsonTypeNames.Of(typeof(OutcomeBlueprintBundleSchema))) },
                token
            );
        }

        var isHarvest = playable is HarvestPlayableModel && ids.Any(allowances.ContainsKey);
        var ready = LastHarvest?.AddSeconds(playable.PlayableSessionConfig?.InteractionCooldown ?? 0);
        if (isHarvest && (ready - player.Now)?.TotalSeconds is > 0 and var wait)
            return new() { OutcomeFailure = new CooldownOutcomeFailure { RemainingTime = (int)Math.Ceiling(wait) } };

        var bundle = Outcomes.TryGrant(player, ids, luck);
        if (bundle.OutcomeFailure is not NoOutcomeFailure)
            return bundle;
        foreach (var id in ids)
            LedgerOf(id)[id] = LedgerOf(id).GetValueOrDefault(id) + 1;
        if (Grant is not null && paid.Count > 0)
            player.Save.LootPaid[Grant] = paid;
        if (isHarvest)
            LastHarvest = player.Now;
        if (playable is EncounterPlayableModel)
            Rewards.AddRange(bundle.Outcomes.OfType<RewardOutcomeModel>().Select(outcome => outcome.Reward));
        return Keep(bundle, token);
    }

    private OutcomeBundle Keep(OutcomeBundle bundle, string? token)
    {
        if (token is not null)
            Receipts[token] = bundle;
        return bundle;
    }

    public void Double(Player player)
    {
        if (player.Content.Playable(Playable) is not EncounterPlayableModel { EnableAdsForDoubleRewards: true })
            throw Refusal.Invalid("These rewards cannot be doubled.", InvalidState);
        if (IsDoubled)
            throw Refusal.Conflict("These rewards have been doubled already.");
        IsDoubled = true;
        foreach (var reward in Rewards)
            player.Belongings.Receive(reward);
    }

    /// <summary>A battle is fought once and a harvest runs out; people and places stay.</summary>
    public PlayableSessionState Leave(Player player)
    {
        var playable = player.Content.Playable(Playable);
        var isSpent = playable switch
        {
            EncounterPlayableModel => true,
            HarvestPlayableModel => AllowancesOf(player.Content, playable, Playable)
                .Any(most => Pulls.GetValueOrDefault(most.Key) >= most.Value),
            _ => false,
        };
        if (isSpent && !IsOver)
        {
            IsOver = true;
            player.Save.Pins.Find(pin => pin.Id == Id)?.UseUp(player.Now);
            if (playable is EncounterPlayableModel battle)
            {
                Buffs.CountEncounter(player);
                CountBattle(player, battle);
            }
        }
        return new(IsOver ? PlayableSessionState.State.deleted : PlayableSessionState.State.inactive);
    }

    /// <summary>
    /// A battle counts when the game ends it, once: what quests count of it can be no more than one win for each battle
    /// that the server issued and saw ended, and one kill of each creature that it spawns. Opening a battle counts
    /// nothing, so one opened and left alone, or left to lapse, is never won.
    /// </summary>
    private static void CountBattle(Player player, EncounterPlayableModel battle)
    {
        var words = player.Content.Only<ContentKeywordManifest>();
        player.Quests.Count([words.VerbEncounterWin], battle.Keywords);
        foreach (var spawn in battle.Spawns)
            player.Quests.Count([words.VerbKill], player.Content.KeywordsOfPawn(spawn.Definition.Value));
    }

    /// <summary>
    /// How often each outcome that the session may pay may be pulled: each enemy's loot once, a harvest as often as it
    /// lets itself be picked, and what the rest name, such as the lines of a conversation, once. The first battle also
    /// offers the choices of which the player keeps one.
    /// </summary>
    private static Dictionary<int, int> AllowancesOf(ServerContent content, IPlayable playable, int id)
    {
        var allowances = playable switch
        {
            EncounterPlayableModel battle => battle
                .Spawns.SelectMany(spawn => spawn.GetOutcomes())
                .CountBy(outcome => outcome.Value)
                .ToDictionary(),
            HarvestPlayableModel harvest => harvest
                .Outcomes.CountBy(outcome => outcome.Value)
                .ToDictionary(
                    outcome => outcome.Key,
                    outcome => outcome.Value * (harvest.PlayableSessionConfig?.MaxInteractions ?? 1)
                ),
            _ => content.OutcomesOf(playable, id).ToDictionary(outcome => outcome, _ => 1),
        };
        if (id == content.FirstPlayable)
            foreach (var choice in content.FirstChoices)
                allowances.TryAdd(choice, 1);
        return allowances;
    }
}
