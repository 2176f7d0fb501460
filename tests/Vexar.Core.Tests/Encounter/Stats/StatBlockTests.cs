/*
 * Exercises a stat block's life cycle: creating, setting, reading and disposing stats, and the
 * events raised on the way. Subscribers write what they hear into one list, so the tests check the
 * order of events as well as their content. Mistakes that the block logs instead of throwing are
 * read from the headless host's errors, which is why a host is set up for each test and disposed
 * after it.
 */
namespace Vexar.Core.Tests;

public sealed class StatBlockTests : IDisposable
{
    private static readonly StatKey<int> Lives = new("lives");
    private static readonly StatKey<bool> Awake = new("awake");

    private readonly HeadlessHost _host = new();
    private readonly StatBlock _block = new("imp");
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEarlySubscriberHearsTheCreationAndThenOnlyRealChanges()
    {
        // The watcher subscribes before the creation listener yet hears second, so the block sets
        // that order. Creation raises a change event from 5 to 5, while setting 5 again stays
        // silent, and a set before creation is dropped without an error.
        Watch(Lives);
        _block.GetStatCreateEvent(Lives).Subscribe((int value) => _heard.Add($"created {value}"));

        _block.Set(Lives, 9);
        Assert.False(_block.Has(Lives));
        _block.Create(Lives, 5);
        _block.Set(Lives, 5);
        _block.Set(Lives, 6);

        Assert.Equal(["created 5", "5>5", "5>6"], _heard);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AValueSetByASubscriberStands()
    {
        _block.Create(Lives, 1);
        // This subscriber runs before the watcher and sets 3 while the change to 2 is still being
        // told. The inner change is told in full first, hence 2>3 before 1>2. Its own second call
        // sets 3 over 3, which raises nothing and ends the recursion.
        _block.GetChangeEvent(Lives).Subscribe(2, () => _block.Set(Lives, 3));
        Watch(Lives);

        _block.Set(Lives, 2);

        Assert.Equal(["2>3", "1>2"], _heard);
        Assert.Equal(3, _block.Get(Lives, 0));
    }

    [Fact]
    public void ADuplicateIsLoggedAndKeepsTheFirstValue()
    {
        _block.Create(Lives, 1);
        Watch(Lives);

        // The duplicate hands back the stat already there, so a caller goes on with the value 1
        // and not the 2 it passed.
        Assert.Equal(1, _block.Create(Lives, 2).Value);

        Assert.Empty(_heard);
        Assert.StartsWith("StatBlock::Create duplicate stat: 'lives' Int32", Assert.Single(_host.Errors).Message);
    }

    [Fact]
    public void AKeyOfTheWrongTypeReadsAsMissingButCannotBeTested()
    {
        _block.Create(Lives, 1);
        // The same label gives the same id, so only the value type differs. The typed Has compares
        // both, while the cast to IStatKey picks the overload that finds the stat by id alone.
        var wrong = new StatKey<bool>("lives");

        Assert.False(_block.Has(wrong));
        Assert.True(_block.Has((IStatKey)wrong));
        Assert.Throws<InvalidCastException>(() => _block.Is(wrong, Bool.True));
        Assert.Empty(_host.Errors);

        // Reads fall back to the given default and the write is dropped, each logging one error,
        // whereas Is throws and logs nothing.
        Assert.True(_block.Get(wrong, true));
        Assert.False(_block.GetStat(wrong, out _));
        _block.Set(wrong, true);

        Assert.Equal(1, _block.Get(Lives, 0));
        Assert.Equal(
            ["StatBlock::Get @ imp", "StatBlock::GetStat @ imp", "StatBlock::Set @ imp"],
            _host.Errors.Select(error => error.Message.Split(" encountered")[0])
        );
    }

    [Fact]
    public void ADisposedBlockStartsAfreshWithoutItsSubscribers()
    {
        _block.Create(Lives, 1);
        Watch(Lives);

        // Disposal drops values and subscribers but leaves the block usable: creating Lives again
        // is no duplicate, and the old watcher stays silent.
        _block.Dispose();
        Assert.True(_block.Get(Lives).IsNone);
        _block.Create(Awake, false);
        _block.Create(Lives, 2);
        _block.Set(Awake, true);

        Assert.Empty(_heard);
        Assert.Empty(_host.Errors);
        Assert.Equal(
            ["awake: True", "lives: 2"],
            _block.GetAllStats().Select(stat => $"{stat.GetKeyString()}: {stat.GetValueString()}")
        );
    }

    [Fact]
    public void EachStatHasEventsOfItsOwn()
    {
        var changed = new StatChangeKey<bool>("flip");

        // An event is found by the ids of the stat and the event together, so an equal key built
        // apart reaches the same object.
        Assert.Same(_block.GetEvent(Lives, changed), _block.GetEvent(new StatKey<int>(Lives.Id), changed));
        Assert.NotSame(_block.GetEvent(Lives, changed), _block.GetEvent(Awake, changed));
        // Both event keys get one id from "flip" but want different event classes. The first to
        // ask decides the class, and a later request for the other kind throws instead of
        // replacing it.
        var clash = Assert.Throws<InvalidOperationException>(() =>
            _block.GetEvent(Lives, new StatEventKey<bool>("flip"))
        );
        Assert.Equal(
            $"StatBlock::GetEvent @ 'imp' {MathMore.HashTwo(Lives.Id, changed.Id)} atkey: "
                + $"'{typeof(SubEventDelta<bool>)}' != expected 'SubEvent`1'",
            clash.Message
        );
        // The event of the other kind stays, and still serves its own.
        Assert.NotNull(_block.GetEvent(Lives, changed));
    }

    [Fact]
    public void AKindOfBlockMayOverrideItsDisposal() =>
        Assert.True(typeof(StatBlock).GetMethod(nameof(StatBlock.Dispose))!.IsVirtual && !typeof(StatBlock).IsSealed);

    [Fact]
    public void ACreationWhoseChangeEventIsOfAnotherKindStoresTheStatAndTellsItsCreationFirst()
    {
        // Takes the change event's id for a plain event before the stat exists. Create then stores
        // 4 and tells the creation before it fails on the change event, so the exception does not
        // undo the stat, and each later change would meet the same clash.
        _block.GetEvent(Lives, new StatEventKey<int>(StatNaming.ChangedBaseStr));
        _block.GetStatCreateEvent(Lives).Subscribe((int value) => _heard.Add($"created {value}"));

        Assert.Throws<InvalidOperationException>(() => _block.Create(Lives, 4));
        Assert.Equal(["created 4"], _heard);
        Assert.Equal(4, _block.Get(Lives, 0));
        Assert.Throws<InvalidOperationException>(() => _block.Set(Lives, 5));
    }

    [Fact]
    public void AHexBlockBehavesAlikeUnderItsOwnName()
    {
        var block = new HexStatBlock("bolt");
        var key = new HexStatKey<IntWithMaxStatValue>(5);
        block
            .GetChangeEvent(key)
            .Subscribe((ValChange<IntWithMaxStatValue> change) => _heard.Add($"{change.Old}>{change.New}"));

        block.Create(key, new(10));
        block.Set(key, new(3, 10));
        // Only the error this logs matters: the id 5 exists, but with another value type.
        block.Get(new HexStatKey<IntStatValue>(5));

        Assert.Equal(["10/10>10/10", "10/10>3/10"], _heard);
        Assert.Equal("3/10", $"{block.Get(key).Val}");
        Assert.True(block.Has((IHexStatKey)new HexStatKey<IntStatValue>(5)) && !block.Has<IntStatValue>(new(5)));
        Assert.Equal("3/10", Assert.Single(block.GetAllStats()).GetValueString());
        Assert.Equal(
            "HexStatBlock::Get @ bolt encountered unexpected stat type @ ''raw_stat5' IntStatValue (5)', stat ''raw_stat5' IntWithMaxStatValue (5): 3/10'",
            Assert.Single(_host.Errors).Message
        );
    }

    [Fact]
    public void ARecordStatWithANaNIsAnnouncedOnEverySetAndAManaPoolByItsOwnArray()
    {
        var level = new StatKey<FloatStatValue>("level");
        var mana = new StatKey<ManaPoolStatValue>("mana");
        _block
            .GetChangeEvent(level)
            .Subscribe((ValChange<FloatStatValue> change) => _heard.Add($"level {change.IsChange}"));
        _block
            .GetChangeEvent(mana)
            .Subscribe((ValChange<ManaPoolStatValue> change) => _heard.Add($"mana {change.IsChange}"));
        Id<ManaCrystal>[] crystals = [new(1)];
        _block.Create(level, new FloatStatValue(float.NaN, 0, 0, 0));
        _block.Create(mana, new ManaPoolStatValue(float.NaN, crystals));
        // Creation raises change events as well, so they are cleared to leave only those of the
        // four sets below.
        _heard.Clear();

        // NaN never equals itself under ==, so the level is announced both times. The pool with a
        // NaN charge stays silent while it holds the same array, and a new array with equal
        // contents counts as a change.
        _block.Set(level, new FloatStatValue(float.NaN, 0, 0, 0));
        _block.Set(level, new FloatStatValue(float.NaN, 0, 0, 0));
        _block.Set(mana, new ManaPoolStatValue(float.NaN, crystals));
        _block.Set(mana, new ManaPoolStatValue(float.NaN, [new(1)]));

        Assert.Equal(["level True", "level True", "mana True"], _heard);
    }

    [Fact]
    public void ACastIsAnnouncedWhenAnyOfItsPartsChangesAndNotWhenSetToItself()
    {
        var cast = HexCastStatValue.NotCasting;
        var hex = new HexInstanceRef(new(7, new("loadout")), new(new(3)));
        HexCastStatValue[] changes =
        [
            cast with
            {
                CurrentState = HexCastStatValue.State.Priming,
            },
            cast with
            {
                IsPendingAnimPayload = true,
            },
            cast with
            {
                IsPerfectCast = true,
            },
            cast with
            {
                InterruptionDuringCast = 0.5f,
            },
            cast with
            {
                DifficultyClashCastSpeedMulti = 2,
            },
            cast with
            {
                Subject = hex.Some(),
            },
            cast with
            {
                Cost = new([new(1)], 0),
            },
            cast with
            {
                ExtraUnspentCost = new([], 2),
            },
        ];
        _block.Create(RuntimeStat.HexCast, cast);
        var heard = 0;
        _block.GetChangeEvent(RuntimeStat.HexCast).Subscribe(() => heard++);

        // Each round is heard twice, on the change and on the way back; the equal copy in between
        // must be silent. The two NaN sets after the loop are both heard, so eight changes give 2
        // * 8 + 2 = 18.
        foreach (var changed in changes)
        {
            _block.Set(RuntimeStat.HexCast, changed);
            _block.Set(RuntimeStat.HexCast, changed with { });
            _block.Set(RuntimeStat.HexCast, cast);
        }

        var broken = cast with { InterruptionDuringCast = float.NaN };
        _block.Set(RuntimeStat.HexCast, broken);
        _block.Set(RuntimeStat.HexCast, broken);

        Assert.Equal(2 * changes.Length + 2, heard);
        Assert.Equal(cast.GetHashCode(), (cast with { }).GetHashCode());
    }

    /// <summary>
    /// Notes each change as old&gt;new. Where it is called among other subscriptions matters to the
    /// tests that check order.
    /// </summary>
    private void Watch(StatKey<int> key) =>
        _block.GetChangeEvent(key).Subscribe((ValChange<int> change) => _heard.Add($"{change.Old}>{change.New}"));
}
