/*
 * Plays the testers' battle buttons through a GeneralTesterActionHandler on a headless host, and
 * checks what a choice leaves in the configuration, the answered count and the call log. The
 * constructor builds the stage with stubs for the navigator, the encounter factory and the
 * tutorials that write to _calls, so a started battle reads back as an ordered list of steps. A
 * test opens a button with a request from Row(), lets the host run so that the pop-up stands, then
 * acts on it through Pick, LeaveTheList or PickTypedSeed. Content and Config come from Resolve, so
 * the stage has to be built before they are used.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

/// <summary>
/// The four buttons of the testers' own battles: the body they fight in, how the battles are seeded, the level, and a
/// battle against an enemy picked from the list, with the real pop-ups and the real configuration.
/// </summary>
public sealed class TestCombatActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Presence _presence = new();
    /// <summary>
    /// Steps in the order they happened; tests compare the whole list, so an extra or misplaced
    /// step fails them.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly GeneralTesterActionHandler _handler;
    /// <summary>
    /// Runs on through a test and is not reset between openings, so the expected numbers are
    /// running totals.
    /// </summary>
    private int _answered;

    public TestCombatActionsTests()
    {
        // The same value is handed out as the flow's DefaultEnd below and compared in Clear. A
        // handler that clears with other ends logs "?" and fails the comparison of _calls.
        var ends = new FlowPipeEndSet(null!, default!);
        var navigator = Stub.Of<IAppNavigator>(
            (
                nameof(IAppNavigator.Clear),
                (FlowPipeEndSet given) =>
                    _calls.Add(given.Equals(ends) ? "navigator cleared with the default ends" : "?")
            )
        );
        _stage = new(
            _host,
            _presence,
            navigator,
            Stub.Of<IAppFlow>((nameof(IAppFlow.DefaultEnd), ends)),
            Stub.Of<IMapWorld>(
                (nameof(IMapWorld.IsActive), false),
                (nameof(IMapWorld.MapO), Option<MapMasterController>.None),
                (nameof(IMapWorld.LocalPlayerPinO), Option<PlayerPinChassis>.None)
            ),
            Stub.Of<ILocalEncounterFactory>(
                (
                    nameof(ILocalEncounterFactory.BuildMapEncounterForPawnDefinition),
                    (Id<PawnDefinition> baddy, int level, int count) =>
                    {
                        // The name, level and count go into one line, so a single string
                        // comparison covers the three arguments.
                        _calls.Add($"built {Content.Get(baddy).KestrumName} at level {level}, {count} of them");
                        return new EncounterPlayableModel();
                    }
                )
            ),
            // The map flow takes the battle over; this character has no hexes on, and so it is told so instead.
            Stub.Of<ITutorials>(
                (nameof(ITutorials.Show), (TutorialRequest request) => _calls.Add("the map flow took the battle"))
            ),
            Stub.Of<IDeviceInfo>(
                ("GetValidMasterGraphics", new[] { MasterGraphicsQualityConfig.Normal }),
                ("GetLowFramerate", 30),
                ("GetHighFramerate", 60),
                ("GetMaxFramerate", 60)
            ),
            new ServerConnectionSystem(ServerTarget.Dev),
            (Action<Transform>)(services => services.Child<MapFlow>("map_flow"))
        );
        // Comes after the stage, because assembling the character needs Content, which is resolved
        // rather than passed in.
        _presence.Character = new CharacterBlocks(
            new CharacterModel { Id = new("tester") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        _handler = new();
    }

    public void Dispose() => _host.Dispose();

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;
    private static ConfigSystem Config => (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;

    /// <summary>
    /// A new request per opening; its answer is what raises _answered.
    /// </summary>
    private Request Row() => new(() => _answered++);

    private static string[] Listed()
    {
        // A view counts as open when its Id has a value. Single fails both when no list is open
        // and when two are.
        var list = Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        // A row reads as its name followed by ": '" and more text, and the cut keeps what stands
        // before the first such mark. A row without the mark gives an index of -1 and throws, so a
        // changed row format shows up at once.
        return
        [
            .. list.GetAllInChildren<DevContentExplorerElementWidget>()
                .Where(row => row.SceneObject.IsActiveInHierarchy)
                .Select(row => row.CurrentText[..row.CurrentText.IndexOf(": '", StringComparison.Ordinal)]),
        ];
    }

    /// <summary>
    /// Needs an open list. The ": '" is part of the match, so that picking "Ann" cannot hit a row
    /// named "Anna"; First throws when no active row fits.
    /// </summary>
    private void Pick(string message)
    {
        Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .First(row =>
                row.SceneObject.IsActiveInHierarchy
                && row.CurrentText.StartsWith(message + ": '", StringComparison.Ordinal)
            )
            .SelectButton.OnClicked.Invoke();
        // Gives the list time to close and the row its answer before the caller asserts.
        _host.Wait(1);
    }

    private void LeaveTheList()
    {
        Assert
            .Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal)
            .GetInChildren<BackWidget>()!
            .Click();
        _host.Wait(1);
    }

    /// <summary>
    /// Sorted with the comparer of the culture current at the call, so it matches a list only if
    /// that was opened under the same culture.
    /// </summary>
    private static string[] PawnNames() =>
        [.. Content.GetAll<PawnDefinition>().Select(pawn => pawn.KestrumName).Order(StringComparer.CurrentCulture)];

    [Fact]
    public void The_body_override_lists_none_first_lays_a_layer_of_the_chosen_pawn_and_none_takes_it_away()
    {
        var pawns = PawnNames();
        // The list shows names while the configuration keeps ids, so the definition is looked up
        // to compare the two.
        var first = Content.GetAll<PawnDefinition>().First(pawn => pawn.KestrumName == pawns[0]);

        _handler.SelectPawnOverride(Row());
        _host.Wait(1);
        // NONE stands outside the sorting: it leads whatever the pawns are called.
        Assert.Equal(["NONE", .. pawns], Listed());
        Pick(pawns[0]);
        Assert.Equal(1, _answered);
        Assert.Equal(first.Id.Some(), Config.Get(Configs.LocalPlayerPawnOverride));

        // Another pawn lays a layer of its own in place of the first.
        _handler.SelectPawnOverride(Row());
        _host.Wait(1);
        Pick(pawns[1]);
        Assert.Equal(
            Content.GetAll<PawnDefinition>().First(pawn => pawn.KestrumName == pawns[1]).Id.Some(),
            Config.Get(Configs.LocalPlayerPawnOverride)
        );

        _handler.SelectPawnOverride(Row());
        _host.Wait(1);
        Pick("NONE");
        // Three openings, three answers; this also covers the second pick, whose answer was not
        // checked on its own.
        Assert.Equal(3, _answered);
        Assert.False(Config.Get(Configs.LocalPlayerPawnOverride).HasVal);

        // Leaving without a choice must still answer, or the row would wait for good.
        _handler.SelectPawnOverride(Row());
        _host.Wait(1);
        LeaveTheList();
        Assert.Equal(4, _answered);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_typed_seed_is_kept_as_typed_random_empties_it_and_going_back_keeps_what_was_there()
    {
        _handler.SelectTestCombatSeed(Row());
        var input = PickTypedSeed();
        // The leading space is deliberate: it shows that the seed is stored without trimming.
        input._inputField.Text = " abc";
        _host.Wait(0.3f);
        input._confirmAction._crier.OnClickConfirm.Invoke();
        // A confirmed seed leaves to the left, one given up to the right.
        var slide = input.GetInChildren<SlidingViewTransitor>()!._rect;
        // The direction can only be read while the slide is under way, so the usual wait of 1 is
        // split into 0.1 before the check and 0.9 after it.
        _host.Wait(0.1f);
        Assert.True(slide.LocalPosition.X < 0);
        _host.Wait(0.9f);
        Assert.Equal(1, _answered);
        Assert.Equal(" abc".Some(), Config.Get(Configs.ManualEncounterSeed));
        // Read a second time from the user's own configuration, to show that the value was written
        // there and is not just what the system as a whole reports.
        Assert.Equal(" abc".Some(), Config.ActiveUserConfig.Get(Configs.ManualEncounterSeed));

        _handler.SelectTestCombatSeed(Row());
        // Both the pop-up and its slide are looked up again, since the view now holding the model
        // need not be the earlier one.
        input = PickTypedSeed();
        slide = input.GetInChildren<SlidingViewTransitor>()!._rect;
        input._back.Click();
        _host.Wait(0.1f);
        Assert.True(slide.LocalPosition.X > 0);
        _host.Wait(0.9f);
        Assert.Equal(2, _answered);
        // Still the seed from the first round: going back neither empties nor rewrites it.
        Assert.Equal(" abc".Some(), Config.Get(Configs.ManualEncounterSeed));
        Assert.DoesNotContain(Scenes.FindAll<PopUpCastBlockViewController>(), view => view.Id.HasVal);

        _handler.SelectTestCombatSeed(Row());
        _host.Choose("Random");
        Assert.Equal(3, _answered);
        // Random is stored as no value at all, not as some special text.
        Assert.False(Config.Get(Configs.ManualEncounterSeed).HasVal);
        Assert.Empty(_host.Errors);
    }

    // A seed of nothing, or of nothing but spaces, cannot be confirmed and says why; anything else is taken whole.
    [Fact]
    public void A_seed_of_nothing_but_spaces_is_refused_with_its_reason()
    {
        _handler.SelectTestCombatSeed(Row());
        var input = PickTypedSeed();
        (bool, string) Typed(string text)
        {
            input._inputField.Text = text;
            _host.Wait(2);
            // Pairs whether confirming is possible with the reason on show, so that neither can
            // change without the other.
            return (input._confirmAction._isInteractable, input._feedbackText.Text);
        }

        var refused = (false, "seed must not be null or whitespace");
        Assert.Equal(refused, Typed("   "));
        Assert.Equal((true, ""), Typed(" abc"));
        // Comes after an accepted text, so the refusal and its reason have to return and not
        // merely be there from the start.
        Assert.Equal(refused, Typed(""));
        Assert.Empty(_host.Errors);
    }

    // Each choice is written to the player's stored settings at once, so it outlives the app.
    [Fact]
    public void The_seed_and_the_level_are_stored_with_the_players_settings_as_they_are_chosen()
    {
        // The store is a static that other code shares, so a fresh one is put in for this test and
        // the old one is put back in the finally block, even when an assertion throws.
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            // Reads through a new PlayerPrefMutatorHandler at each call, going round the
            // ConfigSystem, whose value in memory would prove nothing about storage.
            static T Stored<T>(MutatorConfigKey<T> key) =>
                new PlayerPrefMutatorHandler().Get(ConfigSystem.UserConfigPrefKey).Val.Get(key);

            _handler.SelectTestCombatSeed(Row());
            var input = PickTypedSeed();
            input._inputField.Text = "abc";
            _host.Wait(0.3f);
            input._confirmAction._crier.OnClickConfirm.Invoke();
            _host.Wait(1);
            Assert.Equal("abc".Some(), Stored(Configs.ManualEncounterSeed));

            var level = Content.GetAll<LevelDefinition>().First();
            _handler.SelectManualEncounterLevel(Row());
            _host.Wait(1);
            Pick(level.KestrumName);
            Assert.Equal(level.Id.Some(), Stored(Configs.ManualEncounterLevelId));

            _handler.SelectTestCombatSeed(Row());
            _host.Choose("Random");
            // Emptying has to reach the store as well, or the old "abc" would return at the next
            // start.
            Assert.False(Stored(Configs.ManualEncounterSeed).HasVal);
            Assert.Equal(3, _answered);
            Assert.Empty(_host.Errors);
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    [Fact]
    public void The_level_list_puts_default_ahead_of_the_levels_and_stores_the_choice()
    {
        // A lazy query, run again at each use below; its comparer is the one of the culture
        // current here.
        var levels = Content
            .GetAll<LevelDefinition>()
            .OrderBy(level => level.KestrumName, StringComparer.CurrentCulture);
        var chosen = levels.First();

        _handler.SelectManualEncounterLevel(Row());
        _host.Wait(1);
        Assert.Equal(["default", .. levels.Select(level => level.KestrumName)], Listed());
        Pick(chosen.KestrumName);
        Assert.Equal(chosen.Id.Some(), Config.Get(Configs.ManualEncounterLevelId));

        _handler.SelectManualEncounterLevel(Row());
        _host.Wait(1);
        Pick("default");
        Assert.Equal(2, _answered);
        Assert.False(Config.Get(Configs.ManualEncounterLevelId).HasVal);
        Assert.Empty(_host.Errors);
    }

    // The lists follow the player's language: in Swedish Ö comes after Z, and a small letter before a capital of a
    // later letter, neither of which a fixed or a code-point order gives.
    [Theory]
    [InlineData("body")]
    [InlineData("level")]
    [InlineData("enemy")]
    public void The_lists_sort_by_the_current_languages_order(string list)
    {
        // By code point these would run Zeta, alpha, Ödla, as Z is 90, a is 97 and Ö is 214; an
        // order that treats Ö as a kind of O gives alpha, Ödla, Zeta. Swedish gives alpha, Zeta,
        // Ödla, so the three names tell the orders apart.
        var (culture, names) = (CultureInfo.CurrentCulture, new[] { "Ödla", "Zeta", "alpha" });
        var writeable = (IContentRepoWriteable)Content;
        // Ids 990001 to 990003. Levels and pawns get the same names, so one expectation serves the
        // three lists.
        writeable.AppendToRepository(
            typeof(LevelDefinition),
            [.. names.Select((name, i) => new LevelDefinition { Id = new(990001 + i), KestrumName = name })]
        );
        writeable.AppendToRepository(
            typeof(PawnDefinition),
            [.. names.Select((name, i) => new PawnDefinition { Id = new(990001 + i), KestrumName = name })]
        );
        // Stays switched through the opening and the wait, so that a list sorted during either
        // sees Swedish; the finally block restores it for the tests that follow.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Action<IRequest> open = list switch
            {
                "body" => _handler.SelectPawnOverride,
                "level" => _handler.SelectManualEncounterLevel,
                _ => _handler.StartEncounter,
            };
            open(Row());
            _host.Wait(1);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // Keeps just the added names, in the order of the list, which leaves out the leading entry
        // and the other content.
        Assert.Equal(["alpha", "Zeta", "Ödla"], Listed().Where(names.Contains));
    }

    [Fact]
    public void Picking_an_enemy_answers_the_row_closes_the_screens_and_builds_one_of_it_at_the_characters_level()
    {
        _handler.StartEncounter(Row());
        _host.Wait(1);
        var pawns = PawnNames();
        // Unlike the body override, this list has no NONE entry, as a battle needs an enemy.
        Assert.Equal(pawns, Listed());
        LeaveTheList();
        Assert.Equal(1, _answered);
        // Leaving the list answers the row but must not clear a screen or build a battle.
        Assert.Empty(_calls);

        // This request also writes to _calls, which places the answer in order among the other
        // steps; Row() would only count it.
        _handler.StartEncounter(
            new Request(() =>
            {
                _answered++;
                _calls.Add("row answered");
            })
        );
        _host.Wait(1);
        Pick(pawns[0]);
        Assert.Equal(
            [
                "row answered",
                "navigator cleared with the default ends",
                $"built {pawns[0]} at level {_presence.Character!.Stats.Level}, 1 of them",
                "the map flow took the battle",
            ],
            _calls
        );
        // The loading pop-up stood until the map flow took over, which put it away.
        Assert.DoesNotContain(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // With nobody signed in there is no one to fight: the row is answered and no list opens.
    [Fact]
    public void Without_a_character_the_start_answers_the_row_and_opens_nothing()
    {
        // Takes away the character that the constructor signed in.
        _presence.Character = null;

        _handler.StartEncounter(Row());
        _host.Wait(1);

        Assert.Equal(1, _answered);
        Assert.DoesNotContain(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        Assert.Empty(_calls);
        Assert.Empty(_host.Errors);
    }

    // A typed seed seeds and names every battle started with it; with none stored, each battle draws a fresh one.
    [Fact]
    public void The_stored_seed_seeds_the_battle_and_without_one_each_battle_draws_its_own()
    {
        // The seed is read out of the map flow's log message, so its logging has to be on before
        // the first battle.
        Resolve.Find<MapFlow>()!.SetShowLog(true);
        var pawn = PawnNames()[0];
        string SeedOfABattle()
        {
            // Entries logged before this battle are skipped, so that Single finds the step of this
            // one and not of an earlier one.
            var before = _host.Logged.Count;
            _handler.StartEncounter(Row());
            _host.Wait(1);
            Pick(pawn);
            var step = Assert.Single(
                _host.Logged.Skip(before),
                entry => entry.Message.StartsWith("MapFlow::HandlePlayable_Encounter", StringComparison.Ordinal)
            );
            // The lazy group stops at the first ", Challenge". Without a match the value is an
            // empty string.
            var seed = System
                .Text.RegularExpressions.Regex.Match(step.Message, "RandomSeed = (.*?), Challenge")
                .Groups[1]
                .Value;
            // The battle's session is named by the same seed.
            Assert.Contains($"@ session \"{seed}\"", step.Message, StringComparison.Ordinal);
            return seed;
        }

        var first = SeedOfABattle();
        var second = SeedOfABattle();
        // "D" is the form of 32 hexadecimal digits in five groups joined by hyphens. The seed
        // itself is passed as the message, so a failure shows it.
        Assert.True(Guid.TryParseExact(first, "D", out _), first);
        Assert.True(Guid.TryParseExact(second, "D", out _), second);
        Assert.NotEqual(first, second);

        Config.ActiveUserConfig.Set(Configs.ManualEncounterSeed, "abc".Some());
        Config.Refresh();
        // A stored seed draws no identifier of its own: the next one is the first of the seeded run.
        Rand.Seed(7);
        Assert.Equal("abc", SeedOfABattle());
        // Had the battle drawn one identifier, this would be the second of the run and would
        // differ from the first one drawn after seeding again.
        var next = Rand.NewGuid();
        Rand.Seed(7);
        Assert.Equal(Rand.NewGuid(), next);
        Assert.Empty(_host.Errors);
    }

    // In the settings a tester finds the buttons under the battle's title, each labelled from the configuration, and the
    // start only over an active map. A button reads its label afresh once its pop-ups are done, chosen or not.
    [Fact]
    public void The_settings_rows_read_their_labels_again_once_their_pop_ups_are_done()
    {
        // Role and switches are set before the rows are made, because GetContent is called once
        // and its result kept.
        _presence.Roles = [UserRole.Tester];
        Config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        Config.ActiveUserConfig.Set(Configs.ShowSettingsRoleEnabled, true);
        Config.Refresh();
        var rows = new GeneralCat(_handler, new(true, true, true, true))
            .GetContent(Config.ActiveUserConfig, new CancelBundle(), new(() => { }, _ => { }, () => { }))
            .ToArray();
        var buttons = rows.OfType<SettingsButtonLabelWidget.Virtual>().Select(row => row.M).ToArray();
        Assert.Equal(
            [
                ("settings/test_combat/local_pawn_override", "<color=#78718E>none</color>"),
                ("settings/test_combat/seed", "<color=#78718E>random</color>"),
                ("settings/test_combat/level", "<color=#78718E>none</color>"),
            ],
            buttons.Select(row => (row.Title.Code, row.InitialLabelVal))
        );
        Assert.Contains(rows.OfType<SettingsTitleWidget.Virtual>(), row => row.M.Title.Now == Title("title"));
        // The stage's map world reports IsActive as false, so the start row has to be missing.
        Assert.DoesNotContain(rows.OfType<ActionWidget.Virtual>(), row => row.M.Title == Title("start"));

        var labels = new List<string>();
        // Index 1 is the seed row, by the order just asserted.
        buttons[1].OnClicked(new Request<string>(labels.Add));
        var input = PickTypedSeed();
        input._inputField.Text = "abc";
        _host.Wait(0.3f);
        input._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);
        buttons[1].OnClicked(new Request<string>(labels.Add));
        _host.Choose("Pre-Defined");
        Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal)._back.Click();
        _host.Wait(1);
        // One label from the confirmed seed and one from going back. Both show "abc", since the
        // second round changed nothing but still had to answer.
        Assert.Equal([GeneralCat.GetSeedStr("abc".Some()), GeneralCat.GetSeedStr("abc".Some())], labels);
        Assert.Empty(_host.Errors);

        static LocId Title(string key) => $"settings/test_combat/{key}".ToEngineLocKey();
    }

    /// <summary>
    /// Opens the base class's character and roles to the tests, which set them directly instead of
    /// signing someone in.
    /// </summary>
    private sealed class Presence : UserPresenceBase
    {
        public ICharacter? Character
        {
            get => CurrentLocalCharacter;
            set => CurrentLocalCharacter = value;
        }

        public UserRole[] Roles
        {
            set => RefreshForRoles(value);
        }
    }

    // Choosing a typed seed opens the input pop-up; the one that holds a model is the one on screen.
    private PopUpInputFieldViewController PickTypedSeed()
    {
        _host.Choose("Pre-Defined");
        return Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
    }
}
