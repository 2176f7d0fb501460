/*
 * Pins down how ContentRepo files typed stores under content classes and how reads, appends,
 * filings and removals behave when the type, record or argument is missing, duplicate or of the
 * wrong kind. Each test files small stores, made with TypedRepos.Of or directly as
 * KestrumTypedContentRepo, calls the repository, then compares the results with the messages the
 * host collected. Messages are compared in order and mostly word for word, so the order of calls
 * inside a test is part of what it checks. Loud reads tell faults from both the store and the
 * repository, while quiet ones leave out the repository's own line. xUnit builds a new instance
 * for each test, so no log or filing carries over.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class ContentRepoTests : IDisposable
{
    /// <summary>
    /// Its log gathers everything told during one test, in order. Adding a read to a test can
    /// therefore add lines in the middle of the expected list.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _repo = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ids 5, 7 and 5 go in, and the second 5 is refused, which leaves two records and one error.
    /// After that Get of 6 tells two lines, one from the store and one from the repository. TryGet
    /// of 8 and TryGetOut of 9 tell only the store's line, and Has of 10 tells nothing, so five
    /// errors are expected.
    /// </summary>
    [Fact]
    public void A_record_twice_under_one_id_keeps_the_first_and_a_missing_one_is_told_by_every_read_but_Has()
    {
        var notes = new KestrumTypedContentRepo(
            typeof(Note),
            [(5, new Note(5, "a")), (7, new Note(7, "b")), (5, new Note(5, "c"))]
        );
        _repo.AddOrReplaceRepository(typeof(Note), notes);

        // The out count and the sequence itself are checked apart, since the refused duplicate
        // must show in neither.
        Assert.Equal(2, _repo.GetAll<Note>(out var count).Count());
        Assert.Equal(2, count);
        Assert.Equal(["a", "b"], notes.Content.Select(entry => ((Note)entry.Value).Text));
        // Keys come back in the order they were first inserted, and the refused duplicate does not
        // move 5 behind 7.
        Assert.Equal([5, 7], notes.Content.Keys);
        // The map is the store's own field, open to read and never swapped for another.
        Assert.Equal([("Content", true)], OpenFields.Of(typeof(KestrumTypedContentRepo)));
        Assert.Equal("a", _repo.Get(new Id<Note>(5)).Text);
        Assert.Null(_repo.Get(new Id<Note>(6)));
        // The quiet forms answer none and say nothing of their own, but the dangling id is still told.
        Assert.True(_repo.TryGet(new Id<Note>(8)).IsNone);
        Assert.False(_repo.TryGetOut(new Id<Note>(9), out _));
        Assert.False(_repo.Has(new Id<Note>(10)));
        Assert.Collection(
            _host.Errors,
            error => Assert.StartsWith("KestrumTypedContentRepo::Insert failed duplicate ", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 6", error.Message),
            error => Assert.StartsWith("ContentRepo::Get failed no result @ ", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 8", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 9", error.Message)
        );
    }

    /// <summary>
    /// Three appends that cannot be done each tell one error and raise no update. The fourth call
    /// files a store under a null type, which also fails with an error but does raise one.
    /// </summary>
    [Fact]
    public void Appending_to_no_type_nothing_or_a_type_not_filed_changes_nothing_and_is_told()
    {
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);

        _repo.AppendToRepository(null, [new Note(1, "a")]);
        _repo.AppendToRepository(typeof(Note), null);
        _repo.AppendToRepository(typeof(Note), [new Note(1, "a")]);
        // Checked here because the next filing raises the count to 1, which would hide an update
        // raised by one of the appends.
        Assert.Equal(0, updates);
        // A repository given without a type is filed nowhere, but a repository was given, so the change is announced.
        _repo.AddOrReplaceRepository(null, TypedRepos.Of(typeof(Note), []));

        Assert.False(_repo.Has<Note>());
        Assert.Equal(1, updates);
        Assert.Equal(
            [
                "ContentRepo::AppendToRepository cannot handle null contentType",
                "ContentRepo::AppendToRepository cannot handle null newData for type: 'Note'",
                "ContentRepo::AppendToRepository has no repo for for type: 'Note'",
                "ContentRepo::AddOrReplaceRepo cannot handle null contentType for repo: 'KestrumTypedContentRepo type: 'Vexar.Core.Tests.ContentRepoTests+Note' #0 contents'",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    /// <summary>
    /// Starting from 1 a and 2 b, appending 3 c and then 1 z gives z, b, c: record 1 is replaced
    /// where it stands although it was appended last, and 3 goes to the end.
    /// </summary>
    [Fact]
    public void Appending_replaces_a_record_in_its_place_and_adds_a_new_one_after_without_an_announcement()
    {
        _repo.AddOrReplaceRepository(typeof(Note), TypedRepos.Of(typeof(Note), [new Note(1, "a"), new Note(2, "b")]));
        // The subscription comes after the first filing, so the filing's own announcement is not
        // counted and the expected number is 0.
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);

        _repo.AppendToRepository(typeof(Note), [new Note(3, "c"), new Note(1, "z")]);

        Assert.Equal(["z", "b", "c"], _repo.GetAll<Note>().Select(note => note.Text));
        Assert.Equal(0, updates);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Insert differs from append in that an id already taken keeps its old record, so 1 stays a
    /// and c is dropped with an error.
    /// </summary>
    [Fact]
    public void Inserting_adds_a_record_but_never_replaces_one_and_a_type_with_nothing_filed_drops_it()
    {
        var notes = TypedRepos.Of(typeof(Note), [new Note(1, "a")]);
        _repo.AddOrReplaceRepository(typeof(Note), notes);

        _repo.Insert(new Id<Note>(2), new Note(2, "b"));
        _repo.Insert(new Id<Note>(1), new Note(1, "c"));
        // No store is filed for Tally, so this one call tells two lines: the lookup's, then the
        // insert's own. A failed insert does not create a store either, as the later Has shows.
        _repo.Insert(new Id<Tally>(1), new Tally(1));
        // Goes straight to the store rather than through the repository, so the message carries
        // the store's class name and the type it was made for.
        notes.AddOrReplace(null);

        Assert.Equal(["a", "b"], _repo.GetAll<Note>().Select(note => note.Text));
        Assert.False(_repo.Has<Tally>());
        Assert.Collection(
            _host.Errors.Select(error => error.Message),
            message =>
                Assert.StartsWith("KestrumTypedContentRepo::Insert failed duplicate Note content @ id: 1", message),
            message =>
                Assert.Equal(
                    "ContentRepo::GetRepositoryFor failed has no repo for content type Tally\nvalid types: 'Note'",
                    message
                ),
            message =>
                Assert.Equal(
                    $"ContentRepo::Insert failed no repo for type Tally @ id {new Id<Tally>(1)}\nvalid types: 'Note'",
                    message
                ),
            message => Assert.Equal("KestrumTypedContentRepo::AddOrReplace @ 'Note' could not handle null m", message)
        );
    }

    /// <summary>
    /// Two stores are dropped but only one announcement follows, so the count goes with the call
    /// and not with the number of stores.
    /// </summary>
    [Fact]
    public void Clearing_drops_every_repository_and_announces_it_once()
    {
        _repo.AddOrReplaceRepository(typeof(Note), TypedRepos.Of(typeof(Note), [new Note(1, "a")]));
        _repo.AddOrReplaceRepository(typeof(Tally), TypedRepos.Of(typeof(Tally), [new Tally(1)]));
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);

        _repo.Clear();

        Assert.Equal([false, false], [_repo.Has<Note>(), _repo.Has<Tally>()]);
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// The charm and the equipment share the id 5, so only the class carried inside the identifier
    /// can tell which store to read. The static type InventoryItem is the same for both.
    /// </summary>
    [Fact]
    public void An_identifier_reads_from_the_repository_of_the_class_it_names_and_a_family_is_filed_under_each_kind()
    {
        _repo.AddOrReplaceRepository(typeof(Charm), TypedRepos.Of(typeof(Charm), [new Charm { Id = new(5) }]));
        _repo.AddOrReplaceRepository(
            typeof(Equipment),
            TypedRepos.Of(typeof(Equipment), [new Equipment { Id = new(5) }])
        );
        var hexes = TypedRepos.Of(
            typeof(HexRuleModel),
            [new ArchMassHexModel { Id = new(typeof(ArchMassHexModel).Some(), 4) }]
        );
        // The store holds a single ArchMassHexModel, yet Has is also true for
        // ExplodingCometHexModel: Has asks whether a store is filed for the class, not whether it
        // holds a record of that kind.
        _repo.AddOrReplaceRepository(typeof(HexRuleModel), hexes);

        Assert.IsType<Charm>(_repo.Get(new Id<InventoryItem>(typeof(Charm).Some(), 5)));
        Assert.IsType<Equipment>(_repo.Get(new Id<InventoryItem>(typeof(Equipment).Some(), 5)));
        Assert.True(_repo.Has<HexRuleModel>() && _repo.Has<ArchMassHexModel>() && _repo.Has<ExplodingCometHexModel>());
        Assert.IsType<ArchMassHexModel>(_repo.Get(new Id<HexRuleModel>(typeof(ArchMassHexModel).Some(), 4)));
        // The repository of a base class answers for no class but its own.
        Assert.False(_repo.Has<InventoryItem>());
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Shape, Square and Cube are declared in this test class, not in the game's code. Cube derives
    /// from Shape only through Square, so the check covers indirect descendants as well as direct
    /// ones, and the abstract base too.
    /// </summary>
    [Fact]
    public void A_family_is_filed_under_each_kind_its_own_code_module_defines()
    {
        _repo.AddOrReplaceRepository(typeof(Shape), TypedRepos.Of(typeof(Shape), [new Cube(3)]));

        Assert.True(_repo.Has<Shape>() && _repo.Has<Square>() && _repo.Has<Cube>());
        Assert.IsType<Cube>(_repo.Get(new Id<Shape>(typeof(Cube).Some(), 3)));
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// With two records there is no single answer. GetTheOnly returns null and tells two lines, the
    /// store's and the repository's; TryGetTheOnly returns none and tells only the store's, which
    /// makes three.
    /// </summary>
    [Fact]
    public void The_only_record_of_a_type_is_refused_when_there_are_several_and_the_quiet_form_adds_nothing()
    {
        _repo.AddOrReplaceRepository(typeof(Tally), TypedRepos.Of(typeof(Tally), [new Tally(1), new Tally(2)]));

        Assert.Null(_repo.GetTheOnly<Tally>());
        Assert.True(_repo.TryGetTheOnly<Tally>().IsNone);
        Assert.Equal(
            [
                "KestrumTypedContentRepo::GetTheOnly failed 2 (>1) Tally content exists",
                "ContentRepo::GetTheOnly failed no result",
                "KestrumTypedContentRepo::GetTheOnly failed 2 (>1) Tally content exists",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    // A record that is not of the type asked for is told by each loud read that finds it, and answered with nothing;
    // the default and the quiet forms answer as for a missing record and say nothing of their own.
    [Fact]
    public void A_record_of_another_type_than_the_one_asked_for_is_told_and_answered_with_nothing()
    {
        var note = new Note(1, "a");
        // A store of notes is filed under Tally on purpose. The filing itself tells nothing; the
        // mismatch comes out only when a read finds the note. Id 1 is in the store, so each lookup
        // succeeds and it is the type of the result that fails.
        _repo.AddOrReplaceRepository(typeof(Tally), TypedRepos.Of(typeof(Note), [note]));
        var fallback = new Tally(9);

        Assert.Null(_repo.Get(new Id<Tally>(1)));
        Assert.Same(fallback, _repo.Get(new Id<Tally>(1), fallback));
        Assert.True(_repo.TryGet(new Id<Tally>(1)).IsNone);
        Assert.Null(_repo.GetTheOnly<Tally>());
        Assert.True(_repo.TryGetTheOnly<Tally>().IsNone);
        // The store holds one record, so the random pick can only be the note and the outcome does
        // not depend on the draw.
        Assert.Null(_repo.Random<Tally>());

        // Built from the note's own text form, so the expected messages follow along if the
        // record's properties change.
        var found = $"'{note}'";
        Assert.Equal(
            [
                $"ContentRepo::Get failed result {found} @ 'Tally 1' is not of type Tally",
                $"ContentRepo::GetTheOnly failed result {found} is not of type Tally",
                $"ContentRepo::Random failed result {found} is not of type Tally",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    /// <summary>
    /// Seven entries are expected, in call order. Get with a fallback tells an error with an
    /// exception, and GetAll a warning without one. Get of an unset id tells two errors, the
    /// lookup's with an exception and its own without. TryGet, Has and GetAll of a null type then
    /// tell one untyped error each.
    /// </summary>
    [Fact]
    public void A_missing_repository_is_a_fault_to_the_loud_reads_and_a_warning_to_the_quiet_ones()
    {
        var fallback = new Note(0, "fallback");

        // The fallback is returned, yet the missing repository is still told as an error: a
        // default covers the answer and not the fault.
        Assert.Same(fallback, _repo.Get(new Id<Note>(1), fallback));
        Assert.Empty(_repo.GetAll<Note>(out var count));
        Assert.Equal(0, count);
        Assert.Null(_repo.Get(default(Id<Note>)));
        // An unset identifier names no type at all, which the quiet forms tell as a fault too.
        Assert.True(_repo.TryGet(default(Id<Note>)).IsNone);
        Assert.False(_repo.Has(default(Id<Note>)));
        Assert.Empty(_repo.GetAll(null!));

        const string Missing =
            "ContentRepo::GetRepositoryFor failed has no repo for content type Note\nvalid types: ''";
        const string Untyped = "ContentRepo::GetRepositoryFor failed, null contentType";
        Assert.Equal(
            [
                (LogSeverity.Error, Missing, true),
                (LogSeverity.Warning, Missing, false),
                (LogSeverity.Error, Untyped, true),
                (
                    LogSeverity.Error,
                    "ContentRepo::Get failed no repo for type Note @ id " + default(Id<Note>) + "\nvalid types: ''",
                    false
                ),
                (LogSeverity.Error, Untyped, true),
                (LogSeverity.Error, Untyped, true),
                (LogSeverity.Error, Untyped, true),
            ],
            _host.Logged.Select(entry => (entry.Severity, entry.Message, entry.Exception is not null))
        );
    }

    // Every read of a type with nothing filed, by the way it tells the missing repository: as a fault (loud), as a
    // warning (quiet), or not at all.
    private static readonly Dictionary<string, Action<ContentRepo>> ReadsOfNothingFiled = new()
    {
        ["Has"] = repo => repo.Has<Note>(),
        ["Has by id"] = repo => repo.Has(new Id<Note>(1)),
        ["GetTheOnly"] = repo => repo.GetTheOnly<Tally>(),
        ["TryGetTheOnly"] = repo => repo.TryGetTheOnly<Tally>(),
        ["Get"] = repo => repo.Get(new Id<Note>(1)),
        ["Get or default"] = repo => repo.Get(new Id<Note>(1), new Note(0, "fallback")),
        ["Get of an option"] = repo => repo.Get(new Id<Note>(1).Some()),
        ["TryGet"] = repo => repo.TryGet(new Id<Note>(1)),
        ["TryGetOut"] = repo => repo.TryGetOut(new Id<Note>(1), out _),
        ["TryGetOut of an option"] = repo => repo.TryGetOut(new Id<Note>(1).Some(), out _),
        ["GetAll of a type"] = repo => repo.GetAll(typeof(Note)).ToList(),
        ["GetAll"] = repo => repo.GetAll<Note>().ToList(),
        ["GetAll with its count"] = repo => repo.GetAll<Note>(out _).ToList(),
        ["Random"] = repo => repo.Random<Note>(),
    };

    /// <summary>
    /// The name picks the read from ReadsOfNothingFiled, so a new read needs an entry there and a
    /// row here; a name without an entry throws. In isLoud, true expects one error with an
    /// exception, false one warning without, and null no line at all.
    /// </summary>
    [Theory]
    [InlineData("Has", null)]
    [InlineData("Has by id", false)]
    [InlineData("GetTheOnly", true)]
    [InlineData("TryGetTheOnly", false)]
    [InlineData("Get", true)]
    [InlineData("Get or default", true)]
    [InlineData("Get of an option", true)]
    [InlineData("TryGet", false)]
    [InlineData("TryGetOut", false)]
    [InlineData("TryGetOut of an option", false)]
    [InlineData("GetAll of a type", false)]
    [InlineData("GetAll", false)]
    [InlineData("GetAll with its count", false)]
    [InlineData("Random", true)]
    public void Each_read_tells_a_type_with_nothing_filed_as_a_fault_or_a_warning_as_it_is_loud_or_quiet(
        string read,
        bool? isLoud
    )
    {
        // The answer is thrown away, as only the log matters. The sequence reads end in ToList so
        // that a read that runs lazily still does its work before the log is looked at.
        ReadsOfNothingFiled[read](_repo);

        // The prefix stops before the type name, so it matches Tally for the reads of the only
        // record as well as Note for the others. Further lines that a loud read adds under its own
        // name are filtered out.
        var told = _host
            .Logged.Where(entry => entry.Message.StartsWith("ContentRepo::GetRepositoryFor failed has no repo "))
            .Select(entry => (entry.Severity, entry.Exception is not null));
        // Compares whole sequences, so a read that told the missing repository twice would fail
        // too.
        Assert.Equal(
            isLoud switch
            {
                null => [],
                true => [(LogSeverity.Error, true)],
                false => [(LogSeverity.Warning, false)],
            },
            told
        );
    }

    [Fact]
    public void A_random_record_comes_from_the_repository_s_own_generator_evenly_and_none_comes_from_an_empty_one()
    {
        // Rand.Source is static and outlives this test, so the old value is taken before the try
        // and put back in the finally, even when an assertion throws.
        var kept = Rand.Source;
        try
        {
            var notes = TypedRepos.Of(typeof(Note), [new Note(1, "a"), new Note(2, "b"), new Note(3, "c")]);
            _repo.AddOrReplaceRepository(typeof(Note), notes);
            var shared = new CountedDraws();
            Rand.Source = shared;

            var drawn = Enumerable
                .Range(0, 300)
                .Select(_ => _repo.Random<Note>().Text)
                .CountBy(text => text)
                .ToDictionary();

            Assert.Equal(["a", "b", "c"], drawn.Keys.Order());
            // An even pick gives each of three records about 100 of 300 draws, with a standard
            // deviation near 8. The range of 60 to 140 is almost five deviations wide on each
            // side, so chance hardly ever fails the test while a clear bias does.
            Assert.All(drawn.Values, times => Assert.InRange(times, 60, 140));
            // The repository draws from its own generator; the game's shared source is left alone.
            Assert.Equal(0, shared.Draws);
            // Files an empty store over the full one. Random then returns null and tells two
            // lines, the store's and the repository's.
            _repo.AddOrReplaceRepository(typeof(Note), TypedRepos.Of(typeof(Note), []));
            Assert.Null(_repo.Random<Note>());
            Assert.Equal(
                [
                    "KestrumTypedContentRepo::Random failed 0 Note content exists",
                    "ContentRepo::Random failed no result",
                ],
                _host.Errors.Select(error => error.Message)
            );
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    /// <summary>
    /// One filing puts the same store under the base class and each of its subclasses. Replacing it
    /// disposes the old store once for each of those entries, while each call announces just once,
    /// so two calls give two updates however many kinds there are.
    /// </summary>
    [Fact]
    public void Replacing_a_family_lets_go_of_the_old_repository_under_each_kind_and_announces_each_filing_once()
    {
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);
        var old = new CountedDisposals(typeof(HexRuleModel));
        _repo.AddOrReplaceRepository(typeof(HexRuleModel), old);
        // IsSubclassOf is false for the class itself, so 1 is added for the base.
        var kinds = 1 + GameCode.Types.Count(type => type.IsSubclassOf(typeof(HexRuleModel)));

        _repo.AddOrReplaceRepository(typeof(HexRuleModel), TypedRepos.Of(typeof(HexRuleModel), []));

        // Guards the test itself: with only one or two kinds, the disposal count would say little
        // about filing under a whole family.
        Assert.True(kinds > 2, $"only {kinds} kinds of hex");
        Assert.Equal(kinds, old.Disposals);
        Assert.Equal(2, updates);
        Assert.Empty(_host.Errors);
    }

    // Filing by hand either only adds or only replaces, lets go of nothing, and announces each filing it is given a
    // repository for, whether or not it could file it.
    [Fact]
    public void Registering_only_adds_and_replacing_only_replaces_without_letting_go_of_the_old_one()
    {
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);
        // The stores hold the ids 1, 2 and 3 in turn, so the id read back tells which of them is
        // filed.
        var first = new CountedDisposals(typeof(Tally));
        first.Insert(1, new Tally(1));
        var second = new CountedDisposals(typeof(Tally));
        second.Insert(2, new Tally(2));

        // Nothing is filed yet, so this is refused with an error. The next call files first, and
        // the one after is refused as a duplicate. All three still announce, and the later
        // replacement makes four.
        _repo.ReplaceRepository(typeof(Tally), first);
        _repo.RegisterRepository(typeof(Tally), first);
        _repo.RegisterRepository(typeof(Tally), second);
        // Read before the replacement below, to show that the refused duplicate left the first
        // store in place.
        var registered = _repo.GetTheOnly<Tally>().Id;
        _repo.ReplaceRepository(typeof(Tally), TypedRepos.Of(typeof(Tally), [new Tally(3)]));
        // Null stores are told but not announced, so the count stays at 4 after both calls.
        _repo.RegisterRepository(typeof(Tally), null);
        _repo.ReplaceRepository(typeof(Tally), null);

        Assert.Equal((1, 3), (registered, _repo.GetTheOnly<Tally>().Id));
        Assert.Equal((0, 0, 4), (first.Disposals, second.Disposals, updates));
        Assert.Equal(
            [
                "ContentRepo::ReplaceRepo cannot replace Tally provider that does not exist!",
                "ContentRepo::AddRepo given duplicate Tally provider!",
                "ContentRepo::RegisterRepository cannot handle null newRepo for type: 'Tally'",
                "ContentRepo::ReplaceRepository cannot handle null newRepo for type: 'Tally'",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    /// <summary>
    /// The notes go in as 2 and then 1 and come out in that order, so the list follows insertion
    /// and is not sorted by id.
    /// </summary>
    [Fact]
    public void The_contents_as_json_are_one_object_for_each_record_in_order_with_its_type_named()
    {
        var notes = TypedRepos.Of(typeof(Note), [new Note(2, "b"), new Note(1, "a")]);

        var json = notes.GetContentAsJson();

        Assert.Equal(["b", "a"], json.Select(note => (string?)note["text"]));
        Assert.All(json, note => Assert.Contains(nameof(Note), (string?)note["$type"]));
    }

    /// <summary>
    /// The identifier is typed as InventoryItem but carries Charm, and the message names Charm, the
    /// more exact of the two.
    /// </summary>
    [Fact]
    public void Content_that_cannot_be_done_without_is_named_by_its_identifier_when_missing()
    {
        var id = new Id<InventoryItem>(typeof(Charm).Some(), 12);

        var missing = new ContentNotFoundException(id);

        Assert.IsAssignableFrom<VexarException>(missing);
        Assert.Equal("no content @ \"Charm 12\"", missing.Message);
        Assert.Equal(id, missing.MissingContent);
        Assert.Equal([("MissingContent", true)], OpenFields.Of(typeof(ContentNotFoundException)));
    }

    // Beyond its two interfaces the repository offers only its filing by hand and its start-up hook, and each
    // operation of the interfaces can be overridden.
    [Fact]
    public void The_repository_offers_its_interfaces_overridable_and_nothing_more_than_its_own_filing()
    {
        // DeclaredOnly leaves out what comes from object, the special-name filter drops property
        // and event accessors, and Distinct folds overloads into one name. A new public member on
        // ContentRepo fails this test until its name is added below.
        var offered = typeof(ContentRepo)
            .GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => member is not ConstructorInfo and not MethodInfo { IsSpecialName: true })
            .Select(member => member.Name)
            .Distinct()
            .Order();

        Assert.Equal(
            [
                "AddOrReplaceRepository",
                "AppendToRepository",
                "Clear",
                "Get",
                "GetAll",
                "GetTheOnly",
                "Has",
                "Insert",
                "OnRepoUpdated",
                "Random",
                "RegisterRepository",
                "ReplaceRepository",
                "SystemInit",
                "TryGet",
                "TryGetOut",
                "TryGetTheOnly",
            ],
            offered
        );
        // A method that implements an interface is marked virtual even when it is not declared so,
        // but is then final as well. Both flags are needed to prove that a derived class can
        // override it.
        foreach (var face in new[] { typeof(IContentRepo), typeof(IContentRepoWriteable), typeof(ISystemHasInit) })
            Assert.All(
                typeof(ContentRepo).GetInterfaceMap(face).TargetMethods,
                method => Assert.True(method.IsVirtual && !method.IsFinal, method.Name)
            );
    }

    // A repository or a store made from these tells its faults, and shows itself, under its own class's name.
    [Fact]
    public void A_repository_made_from_these_tells_its_faults_under_its_own_name()
    {
        // Repository and store are both derived classes, and the store is empty. GetTheOnly tells
        // a line from each under its own name, and Get of an unfiled type tells two lines from the
        // repository alone.
        var repo = new NamedRepo();
        var store = new CountedDisposals(typeof(Tally));
        repo.AddOrReplaceRepository(typeof(Tally), store);

        Assert.Null(repo.GetTheOnly<Tally>());
        Assert.Null(repo.Get(new Id<Note>(1)));

        Assert.StartsWith("CountedDisposals type: ", store.ToString());
        Assert.Equal(
            [
                "CountedDisposals::GetTheOnly failed 0 Tally content exists",
                "NamedRepo::GetTheOnly failed no result",
                "NamedRepo::GetRepositoryFor failed has no repo for content type Note\nvalid types: 'Tally'",
                "NamedRepo::Get failed no repo for type Note @ id Note 1\nvalid types: 'Tally'",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    private sealed class NamedRepo : ContentRepo;

    /// <summary>
    /// Starts with no records, so tests insert what they need. Dispose only counts and does not
    /// call the base, so one store can be let go of many times and still be asked for its total.
    /// </summary>
    private sealed class CountedDisposals(Type contentType) : KestrumTypedContentRepo(contentType, [])
    {
        public int Disposals { get; private set; }

        public override void Dispose() => Disposals++;
    }

    /// <summary>
    /// The fixed seed gives the same sequence on every run. Both bounded forms of Next count before
    /// drawing, so a count of zero shows that neither was called.
    /// </summary>
    private sealed class CountedDraws() : Random(3)
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }

        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }
    }

    /// <summary>
    /// Carries ISingularContent, which Note does not, and is the record used with GetTheOnly and
    /// TryGetTheOnly.
    /// </summary>
    private sealed record Tally(int Id) : IContentModel, ISingularContent
    {
        public string KestrumName => $"tally {Id}";

        public int GetIdVal() => Id;
    }

    private abstract record Shape(int Id) : IContentModel
    {
        public string KestrumName => $"shape {Id}";

        public int GetIdVal() => Id;
    }

    /// <summary>
    /// Left unsealed and concrete so that the family has a middle level between the abstract base
    /// and Cube.
    /// </summary>
    private record Square(int Id) : Shape(Id);

    private sealed record Cube(int Id) : Square(Id);

    /// <summary>
    /// The text tells apart two records of one id, which is how the tests see whether a duplicate
    /// was kept, replaced or refused.
    /// </summary>
    private sealed record Note(int Id, string Text) : IContentModel
    {
        public string KestrumName => Text;

        public int GetIdVal() => Id;
    }
}
