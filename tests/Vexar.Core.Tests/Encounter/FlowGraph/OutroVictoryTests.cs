/*
 * Checks how a fight's ending pays out and reports. Reflection pins the shape of the two ending
 * nodes. ApplyRewards runs on a virtual pawn whose stats hold the tally, against character stubs
 * that write the names of called members to _calls, so that both the set and the order of calls
 * can be compared. Two further tests listen to the log while it runs, and the last checks the
 * figures of Outro.Summary.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class OutroVictoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    // Each ending is a node of its own, straight on the base node, with its own start, end and reward summary.
    [Theory]
    [InlineData(typeof(OutroVictoryEfgNode))]
    [InlineData(typeof(OutroDefeatEfgNode))]
    public void EachEndingIsANodeOfItsOwnWithItsOwnSummary(Type ending)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Assert.Equal(typeof(BaseEfgNode), ending.BaseType);
        // The lookup also finds inherited methods, so the declaring type is what shows that the
        // ending has its own version and does not fall back on the base node's.
        foreach (var step in new[] { "StartEncounterNode", "EndEncounterNode" })
            Assert.Equal(ending, ending.GetMethod(step, Members)!.DeclaringType);
        var summary = ending.GetNestedType("RewardAnalyticsData", BindingFlags.NonPublic | BindingFlags.Public);
        Assert.NotNull(summary);
        // This pins one public constructor with five numbers followed by the item text, so adding,
        // removing or moving a parameter of another type fails here.
        Assert.Equal(
            [typeof(int), typeof(int), typeof(int), typeof(int), typeof(int), typeof(string)],
            summary.GetConstructors().Single().GetParameters().Select(parameter => parameter.ParameterType)
        );
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(
        true,
        "AddXp Handle_GetLootFromBaddy Delta Handle_EncounterWinNoHitsTaken Handle_EncounterWin Handle_EncounterWinWithBuff"
    )]
    public void OnlyAWinPaysTheTallyAndRecordsTheWin(bool didWin, string expected)
    {
        // The level and the graph are null, so ApplyRewards may use nothing but the level context
        // in these tests.
        var node = new SceneObject("victory").Add<OutroVictoryEfgNode>();
        node.SetNodeContext(new(null!, null!, Context()));
        var pawn = new VirtualPawnChassis("player", "player", PawnTeam.Neutral);
        // The stack of three leads to one inventory call, because the quantity goes along as an
        // argument.
        var draught = new ItemAndQuantity(Id<InventoryItem>.CastFrom(new Id<ConsumableHexItem>(7)), 3);
        pawn.Stats.Create(
            PlayerStat.RewardAwareness,
            new RewardAwarenessStatValue(0, [], xpGained: 25, [], [draught], [])
        );
        // The empty list means that no hit was received, which is why a win also records
        // Handle_EncounterWinNoHitsTaken.
        pawn.Stats.Create(RuntimeStat.ReceivedHitAwareness, new ReceivedHitAwarenessStatValue([], default, default));

        node.ApplyRewards(pawn, didWin);

        // The joined string checks order as well as presence, and the empty string for a loss
        // means that no recorded member was called.
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    // With the log on, the tally's record changes are told for any ending; the currency only where a win banks it.
    [Theory]
    [InlineData(false, "didWin records")]
    [InlineData(true, "didWin applying currency records")]
    public void TheRecordChangesAreToldWhetherOrNotTheFightWasWon(bool didWin, string expected)
    {
        var node = new SceneObject("victory").Add<OutroVictoryEfgNode>();
        node._showLog = true;
        node.SetNodeContext(new(null!, null!, Context()));
        var pawn = new VirtualPawnChassis("player", "player", PawnTeam.Neutral);
        // The tally has no currencies and no record changes, so the lines are expected even when
        // there is nothing to list.
        pawn.Stats.Create(PlayerStat.RewardAwareness, new RewardAwarenessStatValue(0, [], xpGained: 25, [], [], []));
        List<string> heard = [];
        void Hear(LogEntry entry)
        {
            const string Prefix = "OutroVictoryEfgNode::ApplyRewards ";
            // The event carries messages from other code too, so the prefix picks out this
            // method's. What remains is cut at the first colon or quote: "records: verb_kill"
            // becomes "records". The lock allows for messages written from several threads.
            if (entry.Message.StartsWith(Prefix))
                lock (heard)
                    heard.Add(entry.Message[Prefix.Length..].Split(':', '\'')[0].Trim());
        }
        // Log.Written is static, so the handler must be taken off again even when the call throws,
        // or it would go on hearing later tests.
        Log.Written += Hear;
        try
        {
            node.ApplyRewards(pawn, didWin);
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    // The records line walks the tally's changes as they are kept, one a line: each as its key's words, its way and its
    // amount. A key is only itself, so a phrase counted under two keys is told twice, while one key's changes add up.
    [Fact]
    public void TheRecordsLineTellsEachChangeOfTheTallyByItsWordsWayAndAmount()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var (kill, wolf) = (new Id<ContentKeyword>(880001), new Id<ContentKeyword>(880002));
        content.AppendToRepository(
            typeof(ContentKeyword),
            [
                new ContentKeyword { Id = kill, KestrumName = "verb_kill" },
                new ContentKeyword { Id = wolf, KestrumName = "noun_wolf" },
            ]
        );
        // The keywords are added before the systems start on this content, and the expected text
        // spells the keys by their KestrumName values.
        SystemSet.Start(content);
        var node = new SceneObject("victory").Add<OutroVictoryEfgNode>();
        node._showLog = true;
        node.SetNodeContext(new(null!, null!, Context()));
        var (first, second) = (new RecordKey(kill, wolf), new RecordKey(kill, wolf));
        // Four changes become three lines. The first key adds 1 + 2 = 3, the second key has the
        // same words but keeps its own 1, and the last is a Set of 4 under a key of one word.
        var tally = new RewardAwarenessStatValue(0, []).WithRecordChanges([
            first.AsPlusOne(),
            new(first, 2, RecordKeyChangeProtocol.Delta),
            second.AsPlusOne(),
            new(new RecordKey(kill), 4, RecordKeyChangeProtocol.Set),
        ]);
        var pawn = new VirtualPawnChassis("player", "player", PawnTeam.Neutral);
        pawn.Stats.Create(PlayerStat.RewardAwareness, tally);
        List<string> told = [];
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("OutroVictoryEfgNode::ApplyRewards records: "))
                lock (told)
                    told.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            node.ApplyRewards(pawn, didWin: false);
        }
        finally
        {
            Log.Written -= Hear;
        }

        // The three lines arrive as one log message, joined by line breaks, so exactly one message
        // must have been heard.
        Assert.Equal(
            "OutroVictoryEfgNode::ApplyRewards records: verb_kill, noun_wolf Delta '3'\n"
                + "verb_kill, noun_wolf Delta '1'\nverb_kill Set '4'",
            Assert.Single(told)
        );
    }

    // The summary's rarity starts at -1 and keeps the highest of the frames it finds; currencies count their first entry.
    [Fact]
    public void TheSummaryKeepsTheHighestRarityFromMinusOneAndTheFirstEntryOfEachCurrency()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var manifest = content.GetTheOnly<ContentItemManifest>();
        // A ranking of -3 lies below the starting value of -1, so the highest rarity has to stay
        // at -1 although a frame was found.
        content.AppendToRepository(typeof(ItemFrame), [new ItemFrame { Id = new(880001), RarityRanking = -3 }]);
        // The ingredient and the frame can share a number because ids are typed and each kind has
        // its own repository.
        content.AppendToRepository(typeof(Ingredient), [new Ingredient { Id = new(880001), FrameId = new(880001) }]);
        var pawn = new VirtualPawnChassis("player", "player", PawnTeam.Neutral);
        var odd = new ItemAndQuantity(Id<InventoryItem>.CastFrom(new Id<Ingredient>(880001)), 2);
        CurrencyValueModel Gold(long value) => new(manifest.GoldId, value);
        pawn.Stats.Create(
            PlayerStat.RewardAwareness,
            new RewardAwarenessStatValue(0, [], xpGained: 7, [Gold(50), Gold(50)], [odd], [])
        );

        var summary = Outro.Summary(pawn, content);

        // Two entries of 50 gold give 50 and not 100, and gems without an entry give 0. The item
        // count is 1, for one stack, though the stack holds 2.
        Assert.Equal(
            (7, 50, 0, 1, -1),
            (summary.Xp, summary.Gold, summary.Gems, summary.ItemCount, summary.HighestRarity)
        );
        Assert.Equal($"items: {odd.InventoryItemId} x2", summary.Items);
    }

    /// <summary>
    /// Calls to the wallet or the buffs leave no trace in _calls, so the expected strings say
    /// nothing about them.
    /// </summary>
    private LevelContext Context()
    {
        var records = Stub.Of<ICharacterRecords>(
            Record("Handle_GetLootFromBaddy"),
            Record("Handle_EncounterWinNoHitsTaken"),
            Record("Handle_EncounterWin"),
            Record("Handle_EncounterWinWithBuff")
        );
        var character = Stub.Of<ICharacter>(
            ("Records", records),
            ("Stats", Stub.Of<ICharacterStats>(Record("AddXp"))),
            ("Inventory", Stub.Of<ICharacterInventory>(("Delta", (Id<InventoryItem> _, int _) => Call("Delta")))),
            ("Wallet", Stub.Of<ICharacterWallet>()),
            ("Buffs", Stub.Of<ICharacterBuffs>())
        );
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(("PlayableT", new EncounterPlayableModel()));
        return TestLevels.Context(character, session);
    }

    /// <summary>
    /// Binds a stub member to an action that notes its name. Delta has a lambda of its own because
    /// it takes arguments and returns a value.
    /// </summary>
    private (string, object) Record(string member) => (member, (Action)(() => Call(member)));

    /// <summary>
    /// The null result is there for Delta, which has to return something; the other members ignore
    /// it.
    /// </summary>
    private IItemAndQuantity? Call(string member)
    {
        _calls.Add(member);
        return null;
    }
}
