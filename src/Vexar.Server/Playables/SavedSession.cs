using Vexar.Core.Encounter;

namespace Vexar.Server;

/// <summary>One player's visit to one playable, and what it has paid so far.</summary>
internal sealed class SavedSession() : NumberedEntry(PlayerParts.Sessions)
{
    private const int MaxTokenLength = 64;

    // A battle's loot is asked for once for each enemy that carries some, so a session that has kept this many receipts
    // is being milked; each receipt stays in the player's document for as long as the session does.
    private const int MaxReceipts = 32;

    // A fight carries the few consumables of its loadout.
    private const int MaxSpentKinds = 16;

    /// <summary>That of its pin, if it has one.</summary>
    public string Id { get; set; } = Wire.NewId();

    /// <summary>
    /// Names it among the parts that the change may change: its own part, or the whole list if it has no number yet,
    /// which only writing the list whole can give it.
    /// </summary>
    public void Touch(Player player)
    {
        if (Number > 0)
            player.Touch(PartName);
        else
            player.Touch(PlayerParts.Sessions);
    }

    public int Playable { get; set; }

    /// <summary>When the server issued it; none for a session stored before the server kept the time.</summary>
    public DateTime Opened { get; set; }

    public DateTime Expiry { get; set; }
    public DateTime? LastHarvest { get; set; }
    public bool IsOver { get; set; }

    /// <summary>When the game ended it, if it has; none before, or for one ended before the server kept the time.</summary>
    public DateTime? Ended { get; set; }
    public bool IsDoubled { get; set; }
    public ByNumber<int> Pulls { get; set; } = [];

    /// <summary>
    /// Of a battle: how often the game asked for each outcome that its creatures carry, paid or not. The game asks for a
    /// creature's loot as the creature falls, so this is the game's own account of what fell in this session.
    /// </summary>
    public ByNumber<int> Fallen { get; set; } = [];

    /// <summary>
    /// Of a battle that has ended: the outcomes of creatures that the game told of only after the end, as it may once
    /// back on the map. They are paid within the fight's bounds, and count towards nothing.
    /// </summary>
    public ByNumber<int> FallenLate { get; set; } = [];

    /// <summary>
    /// Of a battle: how much of each consumable, by the item's number, the game has said that the fight used up so far.
    /// What it says again is taken from the character once, and a smaller count gives nothing back.
    /// </summary>
    public ByNumber<int> Spent { get; set; } = [];

    /// <summary>
    /// Of a battle whose end counted: the creatures, by their place among its spawns, whose kills have been counted.
    /// None before its end, or if its end counted nothing.
    /// </summary>
    public List<int>? Killed { get; set; }

    /// <summary>
    /// Of a battle that has ended: whether its end counted as a win. None before its end, or for a battle ended before
    /// the server looked at what fell, whose win was decided then.
    /// </summary>
    public bool? IsWon { get; set; }

    /// <summary>
    /// Of a battle in which a foe rises again after its first fall: the wins of it that the character's records held when the
    /// server issued it. None for any other battle, or for one issued before the server looked.
    /// </summary>
    public int? WinsBefore { get; set; }

    /// <summary>Whether the visit of a person or place has been counted towards the quests.</summary>
    public bool IsVisited { get; set; }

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
        if (playable is EncounterPlayableModel battle)
            TellFallen(player, battle, ids, allowances);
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
        // The game picks a harvest once a pull; more picks in one would take the later ones before their cool-down.
        if (
            playable is HarvestPlayableModel harvest
            && ids.CountBy(id => id)
                .Any(asked => asked.Value > harvest.Outcomes.Count(outcome => outcome.Value == asked.Key))
        )
            throw Refusal.Invalid("A harvest is picked once a pull.");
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
        {
            LastHarvest = player.Now;
            // The game counts a harvest each time that it is picked, so the server counts each pick that it paid.
            Visits.Count(player, playable);
        }
        if (playable is EncounterPlayableModel)
            Rewards.AddRange(bundle.Outcomes.OfType<RewardOutcomeModel>().Select(outcome => outcome.Reward));
        return Keep(bundle, token);
    }

    /// <summary>Marks the session as issued now, and notes what its win will be told from.</summary>
    public void Open(Player player)
    {
        Opened = player.Now;
        if (player.Content.Playable(Playable) is EncounterPlayableModel battle && player.Content.RisesAgain(Playable))
            WinsBefore = WinsRecorded(player, battle);
    }

    /// <summary>
    /// Counts the win of a battle whose end counted none, once the game's records tell of it: the game may send them
    /// after the end. True if it counted.
    /// </summary>
    public bool CountRecordedWin(Player player)
    {
        if (
            !IsOver
            || IsWon is not false
            || WinsBefore is null
            || player.Content.Playable(Playable) is not EncounterPlayableModel battle
            || !IsWonBy(player, battle)
        )
            return false;
        CountBattle(player, battle);
        return IsWon is true;
    }

    /// <summary>
    /// Keeps the game's word that creatures carrying these outcomes fell, however the pull is answered, since a
    /// creature whose loot was paid under another session of the same grant has fallen all the same. No outcome is
    /// told more often than the battle's creatures carry it, and no creature falls sooner than a creature can be
    /// brought down: a pull that tells of more falls than the fight has had the time for, since it opened and until it
    /// ended, is refused, and pays nothing until the time has come. A pull that the game could send only once back on
    /// the map, after the battle's end, still pays the loot of a creature that fell in the fight, but counts nothing
    /// more towards the quests: what fell after the end, or was never fought, cannot be told from it.
    /// </summary>
    private void TellFallen(Player player, EncounterPlayableModel battle, int[] ids, Dictionary<int, int> allowances)
    {
        var carried = battle.Spawns.SelectMany(spawn => spawn.GetOutcomes()).Select(id => id.Value).ToHashSet();
        var all = new Dictionary<int, int>(Fallen);
        foreach (var (id, count) in FallenLate)
            all[id] = all.GetValueOrDefault(id) + count;
        var before = Opened == default ? 0 : FallenSpawns(battle, DateTime.MaxValue, all).Count;
        var told = IsOver ? FallenLate : Fallen;
        foreach (var id in ids.Where(carried.Contains))
            if (all.GetValueOrDefault(id) < allowances[id])
            {
                all[id] = all.GetValueOrDefault(id) + 1;
                told[id] = told.GetValueOrDefault(id) + 1;
            }
        if (Opened == default)
            return;
        var fallen = FallenSpawns(battle, DateTime.MaxValue, all).Count;
        if (fallen > before && fallen > (FoughtUntil(player) - Opened) / QuickestKill)
            throw TooSoon();
        // A player fights on one board at a time, so each fall takes a second of the player's own time, from no sooner
        // than its fight's opening: battles opened side by side share the time of one fight rather than each having it
        // all, while a fall told late, from a fight long over, finds that time long past.
        for (var fall = before; fall < fallen; fall++)
        {
            var from = player.Save.FallenUntil is { } last && last > Opened ? last : Opened;
            if (from + QuickestKill > player.Now)
                throw TooSoon();
            player.Save.FallenUntil = from + QuickestKill;
        }
    }

    private static Refusal TooSoon() =>
        new(409, VexarError, "That creature cannot have fallen yet: the fight has not lasted long enough.");

    // The fight lasts from the session's opening until the game ends it.
    private DateTime FoughtUntil(Player player) => Ended ?? player.Now;

    private OutcomeBundle Keep(OutcomeBundle bundle, string? token)
    {
        if (token is not null)
            Receipts[token] = bundle;
        return bundle;
    }

    /// <summary>
    /// Takes from the character what the fight has used up since the game last told of it: the game tells the fight's
    /// running counts as the player drinks and eats, so that a fight closed before its end keeps what it spent. Only
    /// consumables are spent, each once in a call, and never more than the character holds.
    /// </summary>
    public void Spend(Player player, ItemAndQuantity[] counts)
    {
        if (player.Content.Playable(Playable) is not EncounterPlayableModel)
            throw Refusal.Invalid("Only a battle uses up what the player carries.", InvalidState);
        Refusal.UnlessWithin(counts.Length, 0, MaxSpentKinds, "number of items");
        if (counts.DistinctBy(count => count.InventoryItemId).Count() < counts.Length)
            throw Refusal.Invalid("Each item is counted once.", InvalidInventoryItemQuantity);
        foreach (var (item, count) in counts)
        {
            if (count < 0)
                throw Refusal.Invalid("A quantity cannot be negative.", InvalidInventoryItemQuantity);
            if (item.Type != typeof(ConsumableHexItem) || player.Content.Find(item) is null)
                throw Refusal.Invalid("Only consumables are used up in a fight.", InvalidInventoryItemId);
        }

        var belongings = player.Belongings;
        foreach (var (item, count) in counts)
        {
            var more = count - Spent.GetValueOrDefault(item.Value);
            if (more <= 0)
                continue;
            belongings.Add(item, -Math.Min(more, belongings.Count(item)));
            Spent[item.Value] = count;
        }
        player.Wardrobe.ReplaceLost([]);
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
            Ended = player.Now;
            if (player.Save.Pins.Find(pin => pin.Id == Id) is { } pin)
            {
                pin.UseUp(player.Now);
                // The pins are a long part of the document, written only when this changes them.
                player.Touch(PlayerParts.Pins);
            }
            if (playable is EncounterPlayableModel battle)
            {
                Buffs.CountEncounter(player);
                CountBattle(player, battle);
            }
        }
        return new(IsOver ? PlayableSessionState.State.deleted : PlayableSessionState.State.inactive);
    }

    /// <summary>
    /// A battle counts when the game ends it, once. A creature counts as killed only if the game asked for its loot in
    /// this session, as it does when the creature falls, and only as many as the session's time allowed: a session
    /// ended within a moment of its opening had no time to kill anything, whatever was asked. A battle is won when every
    /// foe has fallen, so it counts as won once the game has asked the loot of every foe that carries some, and the
    /// fight has lasted as long as the quickest; a lost or fled fight leaves a foe standing, whose loot was never asked
    /// before the end. A pull that comes only after the end completes nothing, as a fled fight could ask it too. The first
    /// battle is won whatever falls, as it ends the same way whatever its result. A battle that a grant let open, the
    /// first battle or a quest's, counts once for that grant, when it is first won, however often it is opened: before
    /// that it counts nothing, and after it nothing more.
    /// </summary>
    /// <remarks>
    /// The fight runs on the device, and its end carries no result: the game sends the same end after a win, a loss
    /// and a flight. So the game is still trusted to say which of its creatures fell, within what the server issued:
    /// one win for each battle or grant, one kill for each creature that it spawned and the game asked the loot of
    /// before the end, at the pace of a fight, on the server's clock. Where the foes rise again, the game's record of the win is its word for the second round.
    /// </remarks>
    private void CountBattle(Player player, EncounterPlayableModel battle)
    {
        if (IsWon is not true && IsWonBy(player, battle) && (Grant is null || player.Save.GrantsCounted.Add(Grant)))
        {
            IsWon = true;
            player.Quests.Count([player.Content.Only<ContentKeywordManifest>().VerbEncounterWin], battle.Keywords);
        }
        IsWon ??= false;
        if (Grant is null || IsWon is true)
            CountKills(player, battle, Killed ??= []);
    }

    private bool IsWonBy(Player player, EncounterPlayableModel battle)
    {
        // A session stored before the server kept its time counts as won, as it did then.
        if (Opened == default)
            return true;
        var fought = FoughtUntil(player) - Opened;
        if (fought < QuickestWin)
            return false;
        if (Playable == player.Content.FirstPlayable)
            return true;
        // Foes of one loot stand for one another, as the game's word names the loot and not the creature.
        var foes = battle.Spawns.Where(MustFall).ToList();
        return foes.Count <= fought / QuickestKill
            && foes.SelectMany(foe => foe.GetOutcomes())
                .CountBy(id => id.Value)
                .All(carried => Fallen.GetValueOrDefault(carried.Key) >= carried.Value)
            && (WinsBefore is not { } before || IsLatest(player) && WinsRecorded(player, battle) > before);
    }

    // The game records the win of the fight that it plays, the one last issued: a win recorded later is never that of a
    // fight lost before it.
    private bool IsLatest(Player player) => player.Save.Sessions.FindLast(other => other.Playable == Playable) == this;

    /// <summary>How many wins of the battle the character's records hold, as the game counts them.</summary>
    private static int WinsRecorded(Player player, EncounterPlayableModel battle)
    {
        var win = player.Content.Only<ContentKeywordManifest>().VerbEncounterWin.Value;
        var wins = 0;
        foreach (var record in player.Character.Records.Records)
            if (
                record.Phrase is [var verb, var subject]
                && verb.Value == win
                && battle.Keywords.Any(keyword => keyword.Value == subject.Value)
            )
                wins = Math.Max(wins, record.Progress);
        return wins;
    }

    /// <summary>
    /// Whether the fight can be won only once this creature has fallen, as far as the server can tell: a foe with loot,
    /// which the game asks for as it falls. A friend never needs to fall, and a foe without loot is never told of. One
    /// level takes its stone elemental off the board, never to fall, and brings the damned elemental on in its place.
    /// </summary>
    internal static bool MustFall(PawnSpawn spawn) =>
        spawn.Local.Team == EncounterTeam.Baddy && spawn.HasOutcome && spawn.Definition.Value != TakenOffByItsLevel;

    private static readonly int TakenOffByItsLevel = ContentShorthand.NumberOf("elemental_stone");

    private void CountKills(Player player, EncounterPlayableModel battle, List<int> killed)
    {
        var kill = player.Content.Only<ContentKeywordManifest>().VerbKill;
        var fallen = FallenSpawns(battle, FoughtUntil(player));
        // A creature that carries several outcomes may be matched in another's place once more is told, so no more are
        // counted than have fallen.
        foreach (var index in fallen.Except(killed).Take(fallen.Count - killed.Count).ToList())
        {
            killed.Add(index);
            player.Quests.Count([kill], player.Content.KeywordsOfPawn(battle.Spawns[index].Definition.Value));
        }
    }

    // The quickest that a creature on the board can be brought down, from the battle's opening: its level has to come
    // in, the player's hex has to be cast and land, and the creature has to fall.
    private static readonly TimeSpan QuickestKill = TimeSpan.FromSeconds(1);

    // The quickest fight from the battle's opening to its end: the level comes in, its foes or its scene play, and the
    // result is shown.
    private static readonly TimeSpan QuickestWin = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The creatures that the game said fell in this session, by their place among its spawns, in the battle's order, as
    /// many as the time allowed.
    /// </summary>
    private List<int> FallenSpawns(EncounterPlayableModel battle, DateTime now, Dictionary<int, int>? fallenTold = null)
    {
        // A session stored before the server kept what fell counts every creature, as it did then.
        if (Opened == default)
            return [.. Enumerable.Range(0, battle.Spawns.Length)];
        var most = (now - Opened) / QuickestKill;
        var told = new Dictionary<int, int>(fallenTold ?? Fallen);
        var fallen = new List<int>();
        for (var index = 0; index < battle.Spawns.Length && fallen.Count + 1 <= most; index++)
        {
            var carried = battle.Spawns[index].GetOutcomes().CountBy(id => id.Value).ToList();
            if (carried.Count == 0 || carried.Any(id => told.GetValueOrDefault(id.Key) < id.Value))
                continue;
            foreach (var (id, count) in carried)
                told[id] -= count;
            fallen.Add(index);
        }
        return fallen;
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
