/*
 * Tests the block that holds a character's records, each a count kept under a phrase of a verb
 * and, for some, a subject. Block builds one from given records and gathers each change it raises
 * from then on in _changes, which the tests compare with the stored progress and the dirty
 * records. The handler tests feed in game events and check which phrases they count.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterRecordsTests
{
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this list starts out empty every
    /// time.
    /// </summary>
    private readonly List<RecordKeyChange> _changes = [];

    private ContentKeywordManifest Words => _content.GetTheOnly<ContentKeywordManifest>();
    private Id<ContentKeyword> A => Words.NounHexAttack;
    private Id<ContentKeyword> B => Words.VerbGetHarvest;

    private CharacterRecordsBlock Block(params CharacterRecordModel[] records)
    {
        var block = new CharacterRecordsBlock(new("c"), new() { Id = new("r"), Records = records }, _content);
        // Subscribed only once the block is built, so nothing raised while the document is loaded
        // is gathered.
        block.OnRecordChanged.Subscribe(_changes.Add);
        return block;
    }

    [Fact]
    public void ADuplicatePhraseInTheDocumentKeepsTheFirstAndLogsOnce()
    {
        var errors = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Error)
                errors.Add($"{entry.Message}");
        }
        // The constructor reports the duplicate, so the listener must be in place before the block
        // is made. It is taken off again in the finally, or it would go on hearing the log after
        // this test.
        Log.Written += Hear;
        try
        {
            var block = Block(new([Words.VerbGet, A], 3), new([Words.VerbGet, A], 9));
            // The -1 is what a missing record would give, so 3 shows that the first was kept and
            // the 9 dropped.
            Assert.Equal(3, block.GetProgress(new(Words.VerbGet, A), -1));
            Assert.StartsWith(
                $"CharacterRecordsBlock model contains duplicate dictId: {new RecordKey(Words.VerbGet, A).GetHashCode()} recordM: ",
                Assert.Single(errors)
            );
            Assert.False(block.HasDirtyRecords);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    // A key is only itself, so the records find one by its words: a key made afresh finds it, and two phrases of one
    // hash are two records.
    [Fact]
    public void RecordsAreFoundByTheWordsOfTheirPhraseAndNotByItsHash()
    {
        // The two hash alike if the verb weighs 31 times the subject: 3 × 31 + 36 and 4 × 31 + 5
        // are both 129.
        var (block, key, twin) = (Block(), new RecordKey(new(3), new(36)), new RecordKey(new(4), new(5)));
        Assert.Equal(key.GetHashCode(), twin.GetHashCode());
        Assert.NotEqual(key, new RecordKey(new(3), new(36)));
        Assert.NotEqual(new CharacterRecord(key, 1), new CharacterRecord(new RecordKey(new(3), new(36)), 1));

        block.DeltaProgress(key, 2);
        block.DeltaProgress(new RecordKey(new(3), new(36)), 3);
        block.DeltaProgress(twin, 1);

        // The first record gathers 2 + 3 from two separate key objects, while the twin keeps its
        // own 1.
        Assert.Equal((5, 1), (block.GetProgress(new(new(3), new(36)), 0), block.GetProgress(new(new(4), new(5)), 0)));
        Assert.Equal(2, block.DirtyRecords.Count());
    }

    [Fact]
    public void AddingSettingAndRemovingRaiseWhatTheyChangeAndMarkItDirty()
    {
        var (block, key) = (Block(), new RecordKey(Words.VerbGet, A));

        block.DeltaProgress(key, 5, createIfMissing: false);
        Assert.True(block.Get(key).IsNone);
        Assert.Empty(_changes);

        block.DeltaProgress(key, 5);
        block.DeltaProgress(key, 2);
        Assert.Equal(7, block.GetProgress(key, 0));
        // Each change carries the amount added, 5 and then 2, not the total of 7.
        Assert.Equal<RecordKeyChange[]>(
            [new(key, 5, RecordKeyChangeProtocol.Delta), new(key, 2, RecordKeyChangeProtocol.Delta)],
            [.. _changes]
        );

        var (set, gone) = (new RecordKey(Words.VerbEquip), new RecordKey(Words.VerbInteract));
        block.Set(set, 4);
        // This record never existed, but removing it still raises a set to 0 and marks it dirty.
        block.Remove(gone);
        Assert.Equal(4, block.GetProgress(set, 0));
        Assert.True(block.Get(gone).IsNone);
        Assert.Equal(new RecordKeyChange(set, 4, RecordKeyChangeProtocol.Set), _changes[^2]);
        Assert.Equal(new RecordKeyChange(gone, 0, RecordKeyChangeProtocol.Set), _changes[^1]);
        Assert.Equal([key, set, gone], block.DirtyRecords.ToHashSet());
    }

    [Fact]
    public void EventsCountEachVerbAloneThenEachVerbWithEachSubject()
    {
        var block = Block();
        block.Handle_InteractNpc(new NpcPlayableModel { Keywords = [A, B] });
        var (interact, npc) = (Words.VerbInteract, Words.VerbInteractNpc);
        // Two verbs and two subjects give 2 + 2 × 2 = 6 changes. The comparer goes by the words,
        // since keys made afresh are not equal to those in the changes.
        Assert.Equal<RecordKey>(
            [new(interact), new(npc), new(interact, A), new(interact, B), new(npc, A), new(npc, B)],
            [.. _changes.Select(change => change.Key)],
            SameRecordPhrase.Instance
        );
        Assert.All(_changes, change => Assert.Equal(1, change.Value));

        _changes.Clear();
        // A lost encounter counts its verb alone, even when it has a keyword.
        block.Handle_EncounterLose(new() { Keywords = [A] });
        Assert.Equal(
            [new RecordKey(Words.VerbEncounterLose)],
            _changes.Select(change => change.Key),
            SameRecordPhrase.Instance
        );
    }

    [Fact]
    public void APurchaseCountsWhatWasPaidAsAPositiveAmount()
    {
        var currency = new CurrencyModel { Id = new(900), Keywords = [A] };
        // The handler is given only the currency's id, so the currency must be in the content for
        // its keyword to be counted.
        _content.AppendToRepository(typeof(CurrencyModel), [currency]);
        var block = Block();

        block.Handle_GetStore([], new(currency.Id, -30));

        Assert.Equal(30, block.GetProgress(new(Words.VerbSpendCurrency), 0));
        Assert.Equal(30, block.GetProgress(new(Words.VerbSpendCurrency, A), 0));
    }

    // Both lines are worded as the game has always logged them.
    [Theory]
    [InlineData("craft", "CharacterRecordsBlock::Handle_GetCraft could not hande CraftingRecipeType 7")]
    [InlineData("buff", "CharacterRecordsBlock::Handle_ReceiveBuff could resolve buff id 'BuffItem 987654'")]
    public void ACraftOfAnUnknownKindOrAnUnknownBuffCountsNothing(string what, string error)
    {
        using var host = new HeadlessHost();
        var block = Block();
        if (what == "craft")
            block.Handle_GetCraft(new CraftingRecipe { RecipeType = (CraftingRecipeType)7 }, []);
        else
            block.Handle_ReceiveBuff(new BuffSession(new(987654), 0, default));
        Assert.Empty(_changes);
        // Only the last error is compared, so others logged before it do not fail the test.
        Assert.Equal(error, host.Errors[^1].Message);
    }
}
