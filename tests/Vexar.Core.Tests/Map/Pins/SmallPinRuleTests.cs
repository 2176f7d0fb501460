/*
 * Runs small pin rules against a stubbed pin and checks what each one changes. The constructor
 * starts the shipped content and its texts, then picks a language, so that text ids resolve before
 * any rule is built. Most of the rules do their work as they are constructed, so those tests
 * discard the rule and look at the recorded setter calls, the verb or the title. The tutorial rule
 * instead listens to the pin's selection event and must be disposed to stop.
 */
namespace Vexar.Core.Tests;

/// <summary>The rules that change one thing about a pin: its interaction, its verb, its title and its tutorial.</summary>
public sealed class SmallPinRuleTests : IDisposable
{
    /// <summary>
    /// In the chosen language this id reads "Fight" and the next one "Pedlar"; the tests compare
    /// those words, so they depend on the shipped texts.
    /// </summary>
    private static readonly LocId Done = new("pin/fight");
    private static readonly LocId Fizzled = new("pin/pedlar");
    private static readonly LocId Unknown = new("no/such/text");

    private readonly HeadlessHost _host = new();
    private readonly List<string> _tutorials = [];
    private readonly Bindable<LocId> _verb = new(LocId.Missing);
    private readonly SubEvent<PinSelectStateChange> _selection = new();
    private readonly List<string> _set = [];

    public SmallPinRuleTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var texts = new LocRepoSystem();
        SystemSet.Start(
            content,
            texts,
            Stub.Of<ITutorials>(
                (
                    "Show",
                    (TutorialRequest request) =>
                        _tutorials.Add($"{request.TId.Value} {request.Style} {request.Visibility}")
                )
            )
        );
        // Texts come from the first language set in the content, so the expected words are those
        // of that set.
        texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pins made here share the verb, the selection event and the list of setter calls within one
    /// test. The "set_" entries stand for property setters, so an assignment by a rule becomes a
    /// line in that list.
    /// </summary>
    private IPinChassis Pin(AffixableTitle? title = null, int seed = 0) =>
        Stub.Of<IPinChassis>(
            ("RandSeed", seed),
            ("DebugName", "pin"),
            ("Title", title ?? new AffixableTitle("Well", 0)),
            ("InteractLoc", _verb),
            ("OnSelectStateChanged", _selection),
            ("set_CanInteract", (bool can) => _set.Add($"can interact {can}")),
            ("set_InteractionProtocol", (PinInteractionProtocol protocol) => _set.Add($"protocol {protocol}"))
        );

    [Fact]
    public void TheInteractionRulesSetWhatThePinOffersAndAVerbOnlyWhenItHasAText()
    {
        _ = new CannotInteractPinRule(Pin(), new());
        _ = new CustomInteractUxPinRule(
            Pin(),
            new() { CustomInteractionProtocol = PinInteractionProtocol.AvatarGoesToInteractPoint }
        );
        // The id without a text goes first, while the verb is still missing; after a good verb,
        // the check would have to tell a skipped write from a lost one.
        _ = new InteractVerbPinRule(Pin(), new() { InteractLoc = Unknown });
        Assert.Equal(LocId.Missing, _verb.Now);
        _ = new InteractVerbPinRule(Pin(), new() { InteractLoc = Done });

        Assert.Equal(["can interact False", $"protocol {PinInteractionProtocol.AvatarGoesToInteractPoint}"], _set);
        Assert.Equal(Done, _verb.Now);
    }

    // A title's word is its text as read; a description that has no text gives none.
    [Fact]
    public void ATitleAffixCarriesItsTextAndADescriptionOnlyWhenItResolves()
    {
        var title = new AffixableTitle("Well", 0);
        _ = new PinTitleAffixPinRule(
            Pin(title),
            new()
            {
                Text = Done,
                Description = Fizzled,
                AffixType = AffixType.Suffix,
                Priority = 4,
            }
        );
        // Type and priority are left out here, and the expected row shows what they fall back to:
        // Prefix and 0.
        _ = new PinTitleAffixPinRule(Pin(title), new() { Text = Fizzled, Description = Unknown });

        Assert.Equal(
            [("Fight", "Pedlar", AffixType.Suffix, 4), ("Pedlar", "", AffixType.Prefix, 0)],
            title.AllAffixes.Select(affix => (affix.AffixText, affix.Description.ValOr(""), affix.Type, affix.Priority))
        );
        // The comparison above turns a missing description into an empty string, so it could not
        // tell the two apart; this line does.
        Assert.False(title.AllAffixes.Last().Description.HasVal);
    }

    // Only words with a text are drawn from, by the pin's own seed; with one such word it is always that one, and with
    // none the title is left as it is.
    [Fact]
    public void ATitleAffixFromASetDrawsOnlyResolvableWordsByThePinsSeed()
    {
        // The order matters to the slices below: the first two words hold one with a text, and the
        // first word alone holds none.
        RawAffix[] words =
        [
            new() { Text = Unknown },
            new() { Text = Done, Priority = 2 },
            new() { Text = Fizzled, AffixType = AffixType.Suffix },
        ];
        // Builds a fresh title and pin for each draw, so nothing carries over between seeds and
        // the joined text is just what this one rule added.
        string Drawn(RawAffix[] set, int seed)
        {
            var title = new AffixableTitle("Well", seed);
            _ = new PinTitleAffixFromSetPinRule(Pin(title, seed), new() { Affixes = set });
            return string.Join(",", title.AllAffixes.Select(affix => affix.AffixText));
        }

        // Twenty seeds are enough here for both words to turn up; the second run must then give
        // the same word for each seed.
        var draws = Enumerable.Range(0, 20).Select(seed => Drawn(words, seed)).ToArray();
        Assert.Equal(["Fight", "Pedlar"], draws.Distinct().Order());
        Assert.Equal(draws, Enumerable.Range(0, 20).Select(seed => Drawn(words, seed)));
        Assert.All(Enumerable.Range(0, 5), seed => Assert.Equal("Fight", Drawn(words[..2], seed)));
        Assert.Equal("", Drawn(words[..1], 0));
        // Written by the draw from the single unknown word, which also names the pin by its debug
        // name.
        Assert.Contains(
            _host.Logged,
            entry => entry.Message == "PinTitleAffixFromSetPinRule @ 'pin' failed, validAffixes is empty"
        );
    }

    // Each selection asks again, and whether it shows is the tutorials' own call; a pin that has gone asks no more.
    [Fact]
    public void ATutorialIsAskedForOnEachSelectionUntilTheRuleIsDisposed()
    {
        var rule = new ShowTutorialOnSelectPinRule(
            Pin(),
            new() { TutorialId = new(31), Visibility = TutorialVisibilityProtocol.AlwaysShow }
        );
        void Change(PinSelectState from, PinSelectState to) => _selection.Invoke(new(from, to, default));

        Change(PinSelectState.Deselected, PinSelectState.Selected);
        Change(PinSelectState.Selected, PinSelectState.Deselected);
        Change(PinSelectState.Deselected, PinSelectState.Selected);
        rule.Dispose();
        // Ends in Selected like the changes that asked before, so only the disposal can keep it
        // from adding a third request.
        Change(PinSelectState.Selected, PinSelectState.Selected);

        Assert.Equal(["31 PopUp AlwaysShow", "31 PopUp AlwaysShow"], _tutorials);
    }
}
