/*
 * Checks how LocRepoSystem turns identifiers into text, with fallbacks, random picks, language
 * changes and the report of missing texts, and how AffixableTitle composes a title. The
 * constructor publishes one language set, starts the systems and chooses language 0, so tests
 * begin with that language active. _texts stays shared with that set: a test that removes an entry
 * changes what _loc finds. Missing codes gather inside _loc and are reported when it is disposed,
 * which is why several tests dispose it themselves and then read the log.
 */
namespace Vexar.Core.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<LocId, string> _texts = new() { [new("hello")] = "Hi {0}", [LocId.Missing] = "???" };
    private readonly ContentRepo _content = new();
    private readonly LocRepoSystem _loc;

    public LocalizationTests()
    {
        // The order matters: the set must be in the content before SetLanguage looks it up, and
        // the systems must be started together before _loc can reach the content. A set that can't
        // be found is logged as an error and leaves the language as it was.
        Offer(new LanguageLocalizationSet(new(0), default, _texts));
        _loc = new();
        // The content reaches the texts through the resolver, as in the game.
        SystemSet.Start(new ContentTypesSystem(), _content, _loc);
        _loc.SetLanguage(new(0));
    }

    /// <summary>
    /// Puts a repository holding just this set in place of the one before, so a second call takes
    /// the earlier set out of the content.
    /// </summary>
    private void Offer(LanguageLocalizationSet set) =>
        _content.AddOrReplaceRepository(
            typeof(LanguageLocalizationSet),
            TypedRepos.Of(typeof(LanguageLocalizationSet), [set])
        );

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An absent code shows the missing text with its parameters behind it, ??? (5); a null code or
    /// an invalid kind shows the parameters alone. A pre-resolved code is its own format, and
    /// {oops, which is no valid format, comes back as it stands. For an engine text Get leaves the
    /// placeholder, +{0} XP, while TryGet fills it in, +5 XP. A null in the last column means that
    /// TryGet gives none.
    /// </summary>
    [Theory]
    [InlineData("hello", LocIdType.UseAsCode, "Hi 5", "Hi 5")]
    [InlineData("bye", LocIdType.UseAsCode, "??? (5)", null)]
    [InlineData(null, LocIdType.UseAsCode, "5", null)]
    [InlineData("hello", LocIdType.Invalid, "5", null)]
    [InlineData("{0}!", LocIdType.PreResolvedUseAsIs, "5!", "5!")]
    [InlineData("{oops", LocIdType.PreResolvedUseAsIs, "{oops", "{oops")]
    [InlineData(AppLocKey.Notification_XpGain, LocIdType.UseAsEngineLoc, "+{0} XP", "+5 XP")]
    public void EachKindOfIdentifierBecomesText(string? code, LocIdType kind, string got, string? tried)
    {
        Assert.Equal(got, _loc.Get(new LocId(code, kind), [5]));
        Assert.Equal(tried, _loc.TryGet(new LocId(code, kind), [5]).ValOr(null));
    }

    // Any failure of an interface text, even a parameter that cannot be written, is logged and shows nothing.
    [Fact]
    public void AnInterfaceTextThatFailsInAnyWayGivesAnEmptyText()
    {
        // This key exists but its parameter throws when written; the next key does not exist. Both
        // end as a logged VexarException, so the count must be 2.
        Assert.Equal("", _loc.GetAsEngineKey(AppLocKey.Notification_XpGain, [new Unwritable()]));
        Assert.Equal("", _loc.GetAsEngineKey("no_such_interface_text", []));
        Assert.Equal(2, _host.Logged.Count(entry => entry.Exception is VexarException));
    }

    [Fact]
    public void AnInterfaceTextBindableShowsItsKeyThenItsText()
    {
        var seen = new List<(string Old, string New)>();
        var text = new EngineLocalizationBindable();
        // CallOnChange leaves out the value held at binding: the first call seen is the change
        // from the empty text to the key, not one for the empty text itself.
        text.Bind(change => seen.Add((change.Old, change.New)), BindProtocol.CallOnChange);

        text.Set(AppLocKey.Notification_XpGain);

        Assert.Equal([("", AppLocKey.Notification_XpGain), (AppLocKey.Notification_XpGain, "+{0} XP")], seen);
        Assert.Equal("EngineLocalizationBindable::OnLocSolved +{0} XP", _host.Logged[^1].Message);
    }

    private sealed class Unwritable
    {
        public override string ToString() => throw new InvalidOperationException("no text of its own");
    }

    // A language's table is keyed by code alone, so an id of another kind still finds its text.
    [Fact]
    public void IdsAreTheSameByTheirCodeWhateverTheirKind()
    {
        var asIs = new LocId("hello", LocIdType.PreResolvedUseAsIs);
        Assert.Equal(new LocId("hello"), asIs);
        Assert.True(new LocId("hello") == asIs);
        Assert.False(new LocId("hello") != asIs);
        Assert.True(asIs.Equals((object)new LocId("hello")));
        // A plain value: nothing to take apart or copy with changes.
        Assert.Null(typeof(LocId).GetMethod("Deconstruct"));
        // The entry was stored under a UseAsCode id, so finding it needs equal hashes as well as
        // Equals. A null code hashes to 0 and yet differs from an empty one.
        Assert.Equal("Hi {0}", _texts[asIs]);
        Assert.Equal(0, new LocId(null).GetHashCode());
        Assert.NotEqual(new LocId(null), new LocId(""));
    }

    [Fact]
    public void MissingTextsAreReportedOnceEach()
    {
        // With the missing text gone too, the code itself is made readable: underscores become
        // spaces and each word gets a capital.
        _texts.Remove(LocId.Missing);
        Assert.Equal("Big Red Door", _loc.Get(new LocId("big_red_door"), []));
        Assert.Equal("Hi 1", _loc.Get(new LocId("big_red_door"), new LocId("hello"), [1]));
        _loc.Dispose();
        // big_red_door is asked for twice but counts once; hello is found, so the other count is
        // left for LocId.Missing.
        Assert.StartsWith("missing locids: 2\n", _host.Logged[^1].Message);
    }

    [Fact]
    public void TheReportListsEachLanguagesMissingCodesOnce()
    {
        _loc.Get(new LocId("bye"), [1, 2]);
        Assert.Equal("??? (1, 2)", _loc.Get(new LocId("bye"), [1, 2]));
        // Language 4 is not in the content, and the code is recorded under that identifier all the
        // same.
        _loc.LogMissingLocalization(new LocId("farewell"), new(4));

        _loc.Dispose();
        // The count taken after the first Dispose places the report at logged - 1 and shows that a
        // second Dispose adds no line.
        var logged = _host.Logged.Count;
        _loc.Dispose();

        Assert.Equal(
            "missing locids: 2\n"
                + "language: LanguageLocalizationSet 0... 'UseAsCode 'bye''\n"
                + "language: LanguageLocalizationSet 4... 'UseAsCode 'farewell''\n",
            _host.Logged[logged - 1].Message
        );
        Assert.Equal(logged, _host.Logged.Count);

        var track = new MissingLocTrack();
        // Both ids have the code a, so they are equal despite their kinds and count once.
        track.Add(new LocId("a"), new(0));
        track.Add(new LocId("a", LocIdType.PreResolvedUseAsIs), new(0));
        // Held across Clear to show that the language's own collection is emptied, not merely
        // dropped from the track.
        var kept = track.Missings[new(0)];
        Assert.Equal((1, true), (track.Count, track.Any));
        track.Clear();
        Assert.Equal((0, false), (track.Count, track.Any));
        Assert.Empty(kept);
    }

    // A fallback stands in for an absent text. The forms that give text record the absent one; a single fallback
    // tried quietly does not, and neither do the random picks that pass over absent ones.
    [Fact]
    public void FallbacksStandInForAnAbsentTextAndOnlySomeFormsRecordIt()
    {
        var hello = new LocId("hello");

        // lost is absent, then nope, then hello is found. The report below lists lost but not
        // nope: the id first asked for is recorded, an absent fallback is not.
        Assert.Equal("Hi 2", _loc.Get(new LocId("lost"), [new LocId("nope"), hello], [2]));
        Assert.Equal("Hi 2", _loc.Get(new LocId("gone"), hello, [2]));
        Assert.Equal("Hi 2", _loc.TryGet(new LocId("quiet"), hello, [2]).ValOr(null));
        Assert.Equal("Hi 2", _loc.TryGet(new LocId("tried"), [hello], [2]).ValOr(null));
        Assert.Equal("Hi 2", _loc.TryGet(hello.Some(), [2]).ValOr(null));
        Assert.True(_loc.TryGet(Option<LocId>.None, [2]).IsNone);

        _loc.Dispose();
        Assert.Equal(
            "missing locids: 3\nlanguage: LanguageLocalizationSet 0... 'UseAsCode 'lost', UseAsCode 'gone', UseAsCode 'tried''\n",
            _host.Logged[^1].Message
        );
    }

    [Fact]
    public void BeforeALanguageIsChosenCodesShowTheirFormalFormAndTheRestWorks()
    {
        // Neither started nor given a language, so a table lookup can't succeed. Pre-resolved and
        // engine texts need no table and still come out.
        var loc = new LocRepoSystem();

        Assert.Equal("Big Red Door", loc.Get(new LocId("big_red_door"), [1]));
        Assert.True(loc.TryGet(new LocId("hello"), []).IsNone);
        Assert.Equal("1!", loc.Get(new LocId("{0}!", LocIdType.PreResolvedUseAsIs), [1]));
        Assert.Equal("+{0} XP", loc.Get(new LocId(AppLocKey.Notification_XpGain, LocIdType.UseAsEngineLoc), [1]));
        Assert.Equal(
            [
                "no active language",
                "Vexar.Core.Content.LocRepoSystem::LogMissingLocalization failed,ActiveLanguage is none",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void RandomPicksAndLanguagesSayWhenThereIsNothingToPick()
    {
        var changes = 0;
        _loc.OnLanguageChanged.Subscribe(() => changes++);
        // Language 0 is already active with the same set, and 9 is not in the content: neither
        // counts as a change, though 9 logs an error.
        _loc.SetLanguage(new(0));
        _loc.SetLanguage(new(9));
        Assert.Equal(0, changes);

        Assert.Equal("", _loc.GetRandom([new("a"), new("b"), new("c")], []));
        Assert.True(_loc.TryGetRandom([new("a")], []).IsNone);
        // LocId.Missing has an entry in _texts, yet asking for it gives none, so a caller is not
        // handed ??? as a found text.
        Assert.True(_loc.TryGet(LocId.Missing, []).IsNone && _loc.TryGet(new LocId(""), []).IsNone);
        // a is absent, so hello is the one id left to pick and the result does not hang on chance.
        Assert.Equal("Hi 3", _loc.GetRandom([new("a"), new("hello")], [3]));
        Assert.Equal(
            [
                "LocRepoSystem::SetLanguage failed to resolve LanguageLocalizationSet @ 'LanguageLocalizationSet 9'",
                "LocRepoSystem::GetRandom failed - no valid fallbacks",
                "LocRepoSystem::TryGetRandom failed - no valid ids",
            ],
            _host.Errors.Select(entry => entry.Message).Where(message => message.StartsWith(nameof(LocRepoSystem)))
        );

        // The minimal form answers with the code itself, joined to its parameters by underscores.
        // Its random pick is the first id here, and an empty list shows ???.
        Assert.Equal("quest_title_1_2", MinimalLocRepoSystem.Default.Get(new LocId("quest_title"), [1, 2]));
        Assert.Equal("a_1", MinimalLocRepoSystem.Default.GetRandom([new("a"), new("b")], [1]));
        Assert.Equal("???", MinimalLocRepoSystem.Default.GetAsEngineKeyRandom([], []));
    }

    // Synchronised content brings a new set under the same identifier; choosing that language again takes it up.
    [Fact]
    public void ANewSetOfTheActiveLanguageReplacesTheOldOneAndIsAnnounced()
    {
        var changes = 0;
        _loc.OnLanguageChanged.Subscribe(() => changes++);
        var synced = new LanguageLocalizationSet(new(0), default, new() { [new("hello")] = "Hello {0}" });
        Offer(synced);

        // The synced set has the identifier of the active one but is another object. The first
        // call takes it up and announces it; the second finds it already active, so changes stays
        // at 1.
        _loc.SetLanguage(new(0));
        _loc.SetLanguage(new(0));

        Assert.Equal(1, changes);
        Assert.Same(synced, _loc.ActiveLanguage.Val);
        Assert.Equal("Hello 7", _loc.Get(new LocId("hello"), [7]));
    }

    [Fact]
    public void ATitleShowsOneAffixWhateverOrderTheyCameIn()
    {
        LocalizedAffix[] affixes =
        [
            new("Haunted", default, AffixType.Prefix, default, 1),
            new("of Ash", default, AffixType.Suffix, default, 2),
        ];
        // Each seed composes the title twice, with the affixes in either order. Twenty seeds leave
        // just two distinct pairs, and the halves of each agree, so the seed decides between
        // prefix and suffix and the order of adding does not. The suffix's higher priority, 2
        // against 1, does not settle it either.
        var titles = Enumerable
            .Range(0, 20)
            .Select(seed => (Compose(seed, affixes), Compose(seed, Enumerable.Reverse(affixes))))
            .Distinct()
            .Order();
        Assert.Equal([("Grove of Ash", "Grove of Ash"), ("Haunted Grove", "Haunted Grove")], titles);

        static string Compose(int seed, IEnumerable<LocalizedAffix> affixes)
        {
            var title = new AffixableTitle("Grove", seed);
            foreach (var affix in affixes)
                title.AddAffix(affix);
            return title.CompiledTitle;
        }
    }

    // A core replacement stands in the base's place; each affix taken is told and filed by its kind, highest priority
    // first, while one of no known kind is refused with one error and changes nothing.
    [Fact]
    public void AnAffixOfNoKnownKindChangesNothingAndACoreReplacementStandsAlone()
    {
        var title = new AffixableTitle("Grove", 3);
        var told = new List<string>();
        title.OnNewAffix.Subscribe(affix => told.Add(affix.AffixText));

        title.AddAffix(new("Ruins", default, AffixType.CoreReplace, default, 1));
        Assert.Equal("Ruins", title.CompiledTitle);
        title.AddAffix(new("Haunted", default, AffixType.Prefix, default, 5));
        title.AddAffix(new("of Ash", default, AffixType.Suffix, default, 3));
        // Kept for comparison rather than spelled out, since the seed has a say in which affix
        // shows.
        var shown = title.CompiledTitle;
        // 7 is no known kind, and priority 9 would put this affix ahead of the others if it were
        // taken.
        title.AddAffix(new("Odd", default, (AffixType)7, default, 9));

        Assert.Equal(shown, title.CompiledTitle);
        // Subscribers hear of affixes in the order of adding; AllAffixes below goes by priority:
        // 5, 3, 1.
        Assert.Equal(["Ruins", "Haunted", "of Ash"], told);
        Assert.Equal(3, title.AffixCount);
        Assert.Equal(["Haunted", "of Ash", "Ruins"], title.AllAffixes.Select(affix => affix.AffixText));
        Assert.Equal(["Ruins"], title.CoreReplaces.Select(affix => affix.AffixText));
        Assert.Equal(["Haunted", "of Ash"], title.AllPrefixesAndSuffixes.Select(affix => affix.AffixText));
        Assert.Equal(("Haunted", "of Ash"), (title.Prefixes[^1].AffixText, title.Suffixes[^1].AffixText));
        Assert.Equal((1, 1), (title.Prefixes.Count, title.Suffixes.Count));
        // The base is still written as Grove, although the core replacement stands in its place in
        // the title.
        Assert.Equal("pre: 'Haunted (Prefix p5)', base: 'Grove', suff: 'of Ash (Suffix p3)'", title.ToString());
        Assert.Equal(
            "AffixableTitle::AddAffix could not handle LocalizedAffix 'Odd (7 p9)'",
            Assert.Single(_host.Errors).Message
        );
    }
}
