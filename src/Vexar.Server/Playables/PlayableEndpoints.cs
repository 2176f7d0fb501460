namespace Vexar.Server;

/// <summary>Opens sessions of playables and pays their outcomes. A session is looked for among the caller's own only.</summary>
internal sealed class PlayableEndpoints(Store store)
{
    private const string Session = GameApi.Playables + "/session/{session}";
    private const int MaxSessions = 200;
    private const int MaxOutcomesAtOnce = 64;

    private static readonly TimeSpan LongestSession = TimeSpan.FromHours(12);

    // Opening a session may forget old ones, and counts a visit towards the quests. Of the sessions, each call names
    // those it opens, changes or forgets as it goes.
    private static readonly string[] PartsOfOpening = ["grants_counted", .. QuestLog.PartsOfCount];

    // A battle's end counts its win and kills, and an encounter of each buff; the pin that it used up names itself.
    private static readonly string[] PartsOfLeaving = ["grants_counted", Buffs.Part, .. QuestLog.PartsOfCount];

    // A pull keeps what it paid, for the session or for what let it open, and counts a harvest or a battle's kills.
    private static readonly string[] PartsOfPull =
    [
        "fallen_until",
        "first_choices",
        "loot_paid",
        "grants_counted",
        .. QuestLog.PartsOfCount,
        .. Outcomes.Parts,
    ];

    public void Map(ApiRoutes api)
    {
        api.Ask($"GET {GameApi.Playables}/{{pin}}", OpenPin, changes: PartsOfOpening);
        api.Ask($"POST {GameApi.Playables}", Generate, changes: [.. PartsOfOpening, "linked_playables"]);
        api.Tell($"PUT {Session}/active", (call, player) => SessionOf(call, player), changes: []);
        api.Ask(
            $"PUT {Session}/inactive",
            (call, player) => ChangedSessionOf(call, player).Leave(player),
            changes: PartsOfLeaving
        );
        api.Tell(
            $"POST {Session}/reward/multiplier",
            (call, player) => ChangedSessionOf(call, player).Double(player),
            changes: Belongings.PartsOfReward
        );
        api.Tell(
            $"PUT {Session}/spent",
            (call, player) => ChangedSessionOf(call, player).Spend(player, call.Body<InventoryItemsBody>().Items),
            changes: [CharacterEndpoints.Inventory, Wardrobe.Part]
        );
        api.Ask($"GET {Session}/outcome/{{ids}}", Pull, changes: PartsOfPull);
        api.Ask($"GET {Session}/outcomes", Pull, changes: PartsOfPull);
        api.Ask($"GET {GameApi.Outcomes}/{{outcome}}", PullWithoutSession, changes: ["calls_paid", .. Outcomes.Parts]);
    }

    private static SavedSession SessionOf(ApiCall call, Player player) =>
        player.Save.Sessions.Find(session => session.Id == call.Text("session") && session.Expiry > player.Now)
        ?? throw Refusal.NoSuch("session");

    // The session that the call goes on to change, named as a part that it changes.
    private static SavedSession ChangedSessionOf(ApiCall call, Player player)
    {
        var session = SessionOf(call, player);
        session.Touch(player);
        return session;
    }

    private static OutcomeBundle Pull(ApiCall call, Player player)
    {
        var session = ChangedSessionOf(call, player);
        // A list as the game writes it, in one pair of brackets or none: a list of lists names no outcome.
        var list = call.Text("ids");
        if (list.StartsWith('[') && list.EndsWith(']'))
            list = list[1..^1];
        int[] ids = [.. list.Split(',').Select(id => ApiCall.Parse<int>(id, "ids"))];
        Refusal.UnlessWithin(ids.Length, 1, MaxOutcomesAtOnce, "number of outcomes");
        return session.Pull(player, ids, LootLuck.Of(call, player.Content.MostLuck), call.Find("claim"));
    }

    /// <summary>
    /// What a call on the Zedoz gives, which the game asks for without a session: an outcome that a call to one of the
    /// character's contacts names, paid once. Asked again, as when the player calls back, it pays nothing more. A
    /// developer may ask for any outcome.
    /// </summary>
    private static OutcomeBundle PullWithoutSession(ApiCall call, Player player)
    {
        var id = call.Number("outcome");
        if (call.Account.Has(Access.Developer))
            return Outcomes.TryGrant(player, [id], new());
        if (
            !player.Character.ZedozContacts.Contacts.Any(contact =>
                player.Content.OutcomesOfCalls(contact).Contains(id)
            )
        )
            throw Refusal.NoSuch("outcome");
        if (player.Save.CallsPaid.ContainsKey(id))
            return new() { BlueprintId = new(id, JsonTypeNames.Of(typeof(OutcomeBlueprintBundleSchema))) };
        var bundle = Outcomes.TryGrant(player, [id], new());
        if (bundle.OutcomeFailure is NoOutcomeFailure)
            player.Save.CallsPaid[id] = bundle;
        return bundle;
    }

    private PlayableSessionModel OpenPin(ApiCall call, Player player)
    {
        var pin =
            player.Save.Pins.Find(pin => pin.Id == call.Text("pin") && pin.IsOpen(player.Now))
            ?? throw Refusal.NoSuch("pin");
        var open = player.Save.Sessions.Find(session => session.Id == pin.Id);
        // A pin opens only once the player has come as near as the game asks, from where the player can be. A tester,
        // who may open any playable without a pin, opens any pin too.
        if (
            open is null
            && !call.Account.Has(Access.Tester)
            && !Travel.IsWithinReach(player.Save, pin.Place, player.Now)
        )
            throw Refusal.Invalid("That is too far away. Come closer to it first.");
        // Describing it counts the visit in it.
        open?.Touch(player);
        return Describe(
            player,
            open
                ?? Begin(
                    player,
                    new()
                    {
                        Id = pin.Id,
                        Playable = pin.Playable,
                        Expiry = pin.Expiry + LongestSession,
                    }
                )
        );
    }

    private PlayableSessionModel Generate(ApiCall call, Player player)
    {
        var body = call.Body<GeneratePlayableBody>();
        call.Account.MustOwn(body.CharacterId);
        if (!(body.LifeTime > 0 && body.LifeTime <= LongestSession.TotalSeconds))
            throw Refusal.Invalid("A session lasts up to twelve hours.");
        var grant = GrantOf(player, body.ModelId.Value);
        if (grant is null && !call.Account.Has(Access.Tester) && !TakeLink(player, body.ModelId.Value))
            throw Refusal.NoSuch("playable");
        return Describe(
            player,
            Begin(
                player,
                new()
                {
                    Playable = body.ModelId.Value,
                    Expiry = player.Now.AddSeconds(body.LifeTime),
                    Grant = grant,
                }
            )
        );
    }

    /// <summary>
    /// What lets the character come to this playable without a pin from the server, again and again: the first battle,
    /// which a new player may play again, and what a quest that the character has, or has claimed, leads to. The game
    /// may still ask for a quest's battle just after it has claimed the quest, and a story's battles may be played
    /// again. The loot of such a battle is paid once for what let it open, rather than for each session.
    /// </summary>
    private static string? GrantOf(Player player, int playable)
    {
        if (playable == player.Content.FirstPlayable)
            return FirstBattle;
        var log = player.Character.QuestLog;
        var quests = log
            .QuestCollections.SelectMany(list => list.Quests)
            .Select(quest => quest.QuestId)
            .Concat(log.CompletedQuests.Select(done => done.QuestId))
            .Concat(player.Save.QuestClaims.Keys.Select(id => new Id<QuestModel>(id)));
        return quests.Where(quest => player.Content.PlayablesOf(quest).Contains(playable)).Take(1).ToList() is [var led]
            ? QuestBattle(led, playable)
            : null;
    }

    /// <summary>
    /// Takes one of the sessions that outcomes paid to the character open of a playable they lead on to, once for each
    /// time that they were paid; false if none is left.
    /// </summary>
    private static bool TakeLink(Player player, int playable)
    {
        var left = player.Save.LinkedPlayables.GetValueOrDefault(playable);
        if (left <= 0)
            return false;
        if (left > 1)
            player.Save.LinkedPlayables[playable] = left - 1;
        else
            player.Save.LinkedPlayables.Remove(playable);
        return true;
    }

    private const string FirstBattle = "first";

    /// <summary>The grant of a quest's battle, which the quest's coming back to the log opens afresh.</summary>
    public static string QuestBattle(Id<QuestModel> quest, int playable) => $"{QuestGrants(quest)}{playable}";

    public static string QuestGrants(Id<QuestModel> quest) => $"quest {quest.Value}/";

    private static SavedSession Begin(Player player, SavedSession session)
    {
        var save = player.Save;
        save.Sessions.RemoveAll(old => (old.Expiry <= player.Now || old.IsOver && IsWithoutPin(old)) && Forgets(old));
        if (save.Sessions.Count >= MaxSessions && save.Sessions.Find(IsWithoutPin) is { } oldest && Forgets(oldest))
            save.Sessions.Remove(oldest);
        session.Open(player);
        // It takes the number after the last, so that the numbers rise in the order of the list.
        session.Number = save.Sessions.Count > 0 && save.Sessions[^1].Number > 0 ? save.Sessions[^1].Number + 1 : 0;
        save.Sessions.Add(session);
        session.Touch(player);
        return session;

        bool Forgets(SavedSession old)
        {
            old.Touch(player);
            return true;
        }

        // Forgetting the session of a pin that is still there would let it pay again.
        bool IsWithoutPin(SavedSession old) => !save.Pins.Exists(pin => pin.Id == old.Id);
    }

    private PlayableSessionModel Describe(Player player, SavedSession session)
    {
        var playable = player.Content.Playable(session.Playable);
        Visits.CountOnce(player, session, playable);
        if (playable is TravelingMerchantPlayableModel merchant)
        {
            playable = new TravelingMerchantPlayableModel
            {
                KestrumName = merchant.KestrumName,
                PlayableSessionConfig = merchant.PlayableSessionConfig,
                StoreDeployment = store.Stock(player, merchant.StoreDeployment.Id, []),
            };
        }
        return new() { SessionId = new(session.Id), Playable = playable };
    }
}
