/*
 * Pins down the labels, order, rounding, names and tokens with which analytics records reach the
 * log and the analytics service. Many checks go through Reported, which sends a record to the log
 * reporter and returns the data part of the entry left in the host's log. Others ask a record
 * directly for its event name, token or text, or send it through AnalyticsReporterSystem to the
 * recording SentEvents. The checks on the whole catalogue find their records by reflection over
 * the assembly of IVexarAnalyticsEvent, so a new record is taken in by them without being listed
 * there.
 */
namespace Vexar.Core.Tests;

public sealed class AnalyticsEventTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of the theory below
    /// also gets a host of its own, disposed when the case ends.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_bundle_event_without_store_or_rack_names_the_defaults_and_the_price_s_low_bits()
    {
        // The amount is 4294967296 + 5, too large for 32 bits. Its low 32 bits are 5, which is the
        // price_currency_value expected below.
        var price = new CurrencyValueModel(new(3), (1L << 32) + 5);
        // The stub answers M with this one object, so the sale date set on bundle.M further down
        // is seen by the next event made from the same bundle.
        var bundle = Stub.Of<IStoreBundle>(
            (
                "M",
                new StoreBundle
                {
                    KestrumName = "sampler",
                    Id = new(7),
                    Price = price,
                }
            )
        );

        // The two default arguments are an absent store and an absent rack, which come out as id
        // 0, the name 'none' and the rack type 'items'. The currency id is taken from price
        // itself, so the test does not fix how such an id is written.
        Assert.Equal(
            "store_id: '0', store_kestrum_name: 'none', store_bundle_id: '7', store_bundle_kestrum_name: 'sampler', "
                + $"store_bundle_rack_type: 'items', price_currency_id: '{price.CurrencyId}', price_currency_value: '5'",
            Reported(new StoreBundleInspectStartedEvent(bundle, default, default))
        );
        // A sale that ended a minute and a half ago is told as time gone by, rounded as the time spent looking is.
        bundle.M.SaleEndDate = _host.Clock.GetUtcNow().UtcDateTime.AddSeconds(-90.25);
        // Both 4.25 and 90.25 are exact in binary and so true halves: to even they give 4.2 and
        // -90.2, away from zero they would give 4.3 and -90.3. The result also rests on the host's
        // clock standing still until the report, as a slightly later reading would round to -90.3.
        Assert.EndsWith(
            "time_elapsed: '4.2', remaining_sale_time: '-90.2', store_bundle_inspect_resolution: 'Abandoned'",
            Reported(
                new StoreBundleInspectEndedEvent(
                    bundle,
                    default,
                    default,
                    4.25f,
                    StoreBundleInspectEndedEvent.Resolution.Abandoned
                )
            )
        );
    }

    [Fact]
    public void A_bundle_event_in_a_store_names_the_store_by_its_typed_id_and_kestrum_name_and_the_rack_by_its_kind()
    {
        var bundle = Stub.Of<IStoreBundle>(
            (
                "M",
                new StoreBundle
                {
                    KestrumName = "sampler",
                    Id = new(7),
                    Price = new(new(3), 40),
                }
            )
        );
        // An Id<StoreDeployment> is written with its type, 'StoreDeployment 12', while the
        // bundle's id is written as a bare 7. The stub's DebugName is what the event sends as
        // store_kestrum_name.
        var store = Stub.Of<IStoreDeployment>(("Id", new Id<StoreDeployment>(12)), ("DebugName", "bazaar"));
        var rack = Stub.Of<IStoreRack>(("RackType", RackType.gold));

        // The expected start ends after the rack's closing quote and separator, so the price items
        // go unchecked here.
        Assert.StartsWith(
            "store_id: 'StoreDeployment 12', store_kestrum_name: 'bazaar', store_bundle_id: '7', "
                + "store_bundle_kestrum_name: 'sampler', store_bundle_rack_type: 'gold', ",
            Reported(new StoreBundlePurchaseStartedEvent(bundle, new(store), new(rack)))
        );
        // This record is given the id and the name themselves and no store, and must still write
        // the id in the same typed form.
        Assert.Equal(
            "store_id: 'StoreDeployment 12', store_kestrum_name: 'bazaar'",
            Reported(new StoreOpenedEvent(new(12), "bazaar".Some()))
        );
    }

    [Fact]
    public void An_alert_failure_tells_itself_by_the_failed_operation()
    {
        // ToString uses another label than the reported data: the text is failedOp here and
        // alert_failure in the catalogue of labels below, so the two forms are checked apart.
        Assert.Equal(
            "PopUpAlertFailureOccurredEvent failedOp: 'no signal'",
            new PopUpAlertFailureOccurredEvent("no signal".Some()).ToString()
        );
    }

    [Fact]
    public void An_exit_rounds_its_health_and_duration_halves_to_even_and_names_its_result()
    {
        // 0.125 and 12.25 are exact halves in a float, so they show the rule for ties: two
        // decimals give 0.12 and one decimal gives 12.2, where rounding halves up would give 0.13
        // and 12.3.
        Assert.Equal(
            "level_name: 'bog', player_level: '4', player_consumables_used: '1', player_health_percent_at_end: '0.12', "
                + "encounter_duration: '12.2', encounter_result: 'Defeat'",
            Reported(
                new EncounterExitResurrectAdEvent("bog".Some(), 4, 1, 0.125f, 12.25f, EncounterResultForPlayer.Defeat)
            )
        );
        // Every record of an encounter's end rounds the same two values the same way.
        IVexarAnalyticsEvent[] others =
        [
            new EncounterEndedEvent("bog".Some(), "fen".Some(), 4, 1, 9, 0.125f, 12.25f, default),
            new EncounterExitStartedEvent("fen".Some(), 4, 1, 0.125f, 12.25f, default, 10, 2, 1, 3),
            new EncounterExitDoubleRewardsAdEvent("bog".Some(), 4, 1, 0.125f, 12.25f, default, 10, 2, 1, 3),
        ];
        // The text looked for spans both values and the separator between them, so it also fails
        // if a record puts another item between health and duration.
        Assert.All(
            others,
            record =>
                Assert.Contains("player_health_percent_at_end: '0.12', encounter_duration: '12.2'", Reported(record))
        );
    }

    // The map's load and the time spent looking at a bundle are told to a tenth; a purchase's wait, the dial's call
    // and the download are told as measured, and so is every download's size.
    [Fact]
    public void Only_the_load_and_the_look_at_a_bundle_are_rounded_the_other_times_and_sizes_go_as_measured()
    {
        // No price is set on this bundle; the endings looked for lie after the price items, so
        // that makes no difference here.
        var bundle = Stub.Of<IStoreBundle>(("M", new StoreBundle { KestrumName = "sampler", Id = new(7) }));
        (IVexarAnalyticsEvent Record, string Ending)[] cases =
        [
            (new MapLoadedEvent(12.25f), "time_elapsed: '12.2'"),
            (
                new StoreBundleInspectEndedEvent(bundle, default, default, 12.25f, default),
                "time_elapsed: '12.2', remaining_sale_time"
            ),
            (new StoreBundlePurchaseCompletedEvent(bundle, default, default, 12.25f), "time_elapsed: '12.25'"),
            (
                new StoreBundlePurchaseFailedEvent(bundle, default, default, 12.25f, "gone".Some()),
                "time_elapsed: '12.25', alert_failure: 'gone'"
            ),
            (new OnboardZedozCompletedEvent(12.25f), "time_elapsed: '12.25'"),
            (new StartupDlAddressablesCompletedEvent(1024.5f, 12.25f), "dl_size: '1024.5', time_elapsed: '12.25'"),
            (new StartupDlAddressablesAcceptedEvent(1024.5f), "dl_size: '1024.5'"),
        ];

        // The closing quote in the expected endings matters: without it, '12.2 would also be found
        // in '12.25 and an unrounded time would pass.
        Assert.All(cases, c => Assert.Contains(c.Ending, Reported(c.Record)));
    }

    // Each record reports its own properties in its own order, whatever another record shares with it.
    [Fact]
    public void Every_record_reports_its_properties_in_its_own_order()
    {
        // The coordinate goes into the expected texts by its own formatting, so the test fixes
        // where the location stands among the items and not how it is written.
        var here = new Coordinate(1.5f, 2.25f);
        // The three whole numbers differ (level 4, consumables 1, damage 9), so swapped items
        // would show. A duration of 3f is written as '3', with no decimal part.
        Assert.Equal(
            "level_name: 'bog', playable_kestrum_name: 'fen', player_level: '4', player_consumables_used: '1', "
                + "player_damage_taken: '9', player_health_percent_at_end: '0.5', encounter_duration: '3', "
                + "encounter_result: 'Victory'",
            Reported(
                new EncounterEndedEvent("bog".Some(), "fen".Some(), 4, 1, 9, 0.5f, 3f, EncounterResultForPlayer.Victory)
            )
        );
        // The first argument here is the level's name, while EncounterExitStartedEvent takes the
        // playable's name in the same place. Both are optional strings, so the compiler would not
        // notice one passed for the other.
        Assert.StartsWith(
            "level_name: 'bog', player_level: '4'",
            Reported(new EncounterExitDoubleRewardsAdEvent("bog".Some(), 4, 1, 0.5f, 3f, default, 10, 2, 1, 3))
        );
        Assert.Equal(
            "pin_instance_id: 'p', playable_instance_id: 'q', pin_kestrum_name: 'well', pin_title: 'Well', "
                + $"pin_location: '{here}', pin_distance_from_user: '7.2', pin_challenge_rating: '2'",
            Reported(new MapPinInteractedEvent("p".Some(), "q".Some(), "well".Some(), "Well".Some(), here, 7.25f, 2))
        );
        // A pin let go rounds both its distance and the time it was held to a tenth, halves to even.
        Assert.Equal(
            "pin_instance_id: 'p', playable_instance_id: 'q', pin_kestrum_name: 'well', "
                + $"pin_location: '{here}', pin_distance_from_user: '7.2', pin_challenge_rating: '2', "
                + "time_elapsed: '12.2', pin_deselect_cause: 'PinExpired'",
            Reported(
                new MapPinDeselectedEvent(
                    "p".Some(),
                    "q".Some(),
                    "well".Some(),
                    here,
                    7.25f,
                    2,
                    12.25f,
                    MapPinDeselectedEvent.DeselectCause.PinExpired
                )
            )
        );
        // Interfaces are left out but classes are kept, so that the value type check below can
        // catch a record declared as a class.
        var records = typeof(IVexarAnalyticsEvent)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IVexarAnalyticsEvent)) && !type.IsInterface)
            .ToArray();
        // A new record breaks this count, which is the cue to add its row to the theory below;
        // that holds 40 rows, one for each record.
        Assert.Equal(40, records.Length);
        // Later tests make records with Activator.CreateInstance and no arguments, which yields a
        // zeroed struct even if its declared constructor takes arguments. Two of them also select
        // by IsValueType and would silently pass over a class, so this check keeps them complete.
        Assert.All(records, type => Assert.True(type.IsValueType, type.Name));
    }

    // The analytics service's reports read these labels: each record sends exactly these, in this order.
    [Theory]
    [InlineData(
        nameof(EncounterEndedEvent),
        "level_name playable_kestrum_name player_level player_consumables_used player_damage_taken player_health_percent_at_end encounter_duration encounter_result"
    )]
    [InlineData(
        nameof(EncounterExitDoubleRewardsAdEvent),
        "level_name player_level player_consumables_used player_health_percent_at_end encounter_duration encounter_result gold_reward gems_reward item_reward_count item_reward_highest_rarity"
    )]
    [InlineData(
        nameof(EncounterExitResurrectAdEvent),
        "level_name player_level player_consumables_used player_health_percent_at_end encounter_duration encounter_result"
    )]
    [InlineData(
        nameof(EncounterExitStartedEvent),
        "playable_kestrum_name player_level player_consumables_used player_health_percent_at_end encounter_duration encounter_result gold_reward gems_reward item_reward_count item_reward_highest_rarity"
    )]
    [InlineData(
        nameof(EncounterStartedEvent),
        "level_name playable_kestrum_name playable_instance_id player_level pin_challenge_rating baddy_count"
    )]
    [InlineData(nameof(IntroSignInAttemptedEvent), "sign_in_provider")]
    [InlineData(nameof(LevelUpEvent), "player_level")]
    [InlineData(nameof(MapLoadedEvent), "time_elapsed")]
    [InlineData(
        nameof(MapPinDeselectedEvent),
        "pin_instance_id playable_instance_id pin_kestrum_name pin_location pin_distance_from_user pin_challenge_rating time_elapsed pin_deselect_cause"
    )]
    [InlineData(
        nameof(MapPinInteractedEvent),
        "pin_instance_id playable_instance_id pin_kestrum_name pin_title pin_location pin_distance_from_user pin_challenge_rating"
    )]
    [InlineData(
        nameof(MapPinSelectedEvent),
        "pin_instance_id playable_instance_id pin_kestrum_name pin_location pin_distance_from_user pin_challenge_rating"
    )]
    [InlineData(nameof(OnboardZedozCompletedEvent), "time_elapsed")]
    [InlineData(nameof(OnboardMaskChosenEvent), "initial_mask_chosen")]
    [InlineData(nameof(PopUpAlertFailureOccurredEvent), "alert_failure")]
    [InlineData(nameof(PromoCodeClaimCompleteEvent), "claim_str")]
    [InlineData(nameof(PromoCodeClaimStartEvent), "claim_str")]
    [InlineData(nameof(PromoCodeClaimFailEvent), "claim_str fail_details")]
    [InlineData(nameof(QuestCompletedEvent), "quest_id quest_kestrum_name")]
    [InlineData(
        nameof(RecipeCraftCompleteEvent),
        "recipe_id recipe_kestrum_name crafting_table_id crafting_table_kestrum_name"
    )]
    [InlineData(
        nameof(RecipeCraftStartEvent),
        "recipe_id recipe_kestrum_name crafting_table_id crafting_table_kestrum_name"
    )]
    [InlineData(
        nameof(RecipeCraftFailEvent),
        "recipe_id recipe_kestrum_name crafting_table_id crafting_table_kestrum_name fail_details"
    )]
    [InlineData(nameof(StartupDlAddressablesAcceptedEvent), "dl_size")]
    [InlineData(nameof(StartupDlAddressablesDeniedEvent), "dl_size")]
    [InlineData(nameof(StartupDlAddressablesPromptEvent), "dl_size")]
    [InlineData(nameof(StartupDlAddressablesCompletedEvent), "dl_size time_elapsed")]
    [InlineData(
        nameof(StoreBundleInspectEndedEvent),
        "store_id store_kestrum_name store_bundle_id store_bundle_kestrum_name store_bundle_rack_type price_currency_id price_currency_value time_elapsed remaining_sale_time store_bundle_inspect_resolution"
    )]
    [InlineData(
        nameof(StoreBundleInspectStartedEvent),
        "store_id store_kestrum_name store_bundle_id store_bundle_kestrum_name store_bundle_rack_type price_currency_id price_currency_value"
    )]
    [InlineData(
        nameof(StoreBundlePurchaseStartedEvent),
        "store_id store_kestrum_name store_bundle_id store_bundle_kestrum_name store_bundle_rack_type price_currency_id price_currency_value"
    )]
    [InlineData(
        nameof(StoreBundlePurchaseCompletedEvent),
        "store_id store_kestrum_name store_bundle_id store_bundle_kestrum_name store_bundle_rack_type price_currency_id price_currency_value time_elapsed"
    )]
    [InlineData(
        nameof(StoreBundlePurchaseFailedEvent),
        "store_id store_kestrum_name store_bundle_id store_bundle_kestrum_name store_bundle_rack_type price_currency_id price_currency_value time_elapsed alert_failure"
    )]
    [InlineData(nameof(StoreOpenedEvent), "store_id store_kestrum_name")]
    [InlineData(nameof(ZodedodPaybackStartEvent), "")]
    [InlineData(nameof(ZodedodPaybackMoveTutorialCompleteEvent), "")]
    [InlineData(nameof(ZodedodPaybackManaTutorialCompleteEvent), "")]
    [InlineData(nameof(ZodedodPaybackHexTutorialCompleteEvent), "")]
    [InlineData(nameof(ZodedodPaybackFightStartedEvent), "")]
    [InlineData(nameof(ZodedodPaybackFightWonEvent), "")]
    [InlineData(nameof(ZodedodPaybackOutroCompleteEvent), "")]
    [InlineData(nameof(OnboardZedozStartedEvent), "")]
    [InlineData(nameof(OnboardNameChosenEvent), "")]
    public void Each_record_sends_the_labels_of_the_catalogue_in_their_order(string record, string labels)
    {
        // The rows give bare type names, so a record has to live in the namespace Vexar.Core.Web.
        // With throwOnError a wrong name fails here, naming the type, and not later as a null.
        var type = typeof(IVexarAnalyticsEvent).Assembly.GetType($"Vexar.Core.Web.{record}", throwOnError: true)!;

        // A zeroed record is enough to show the labels. Its texts are absent, so no value can
        // bring in a ", " that would upset the splitting below.
        var sent = Reported((IVexarAnalyticsEvent)Activator.CreateInstance(type)!);

        // An item reads label: 'value', so the text before its first colon is the label. A record
        // without data reports an empty string, which would split into one empty entry; there
        // IndexOf gives -1 and the range would throw. Dropping that entry lets the join give "",
        // as the rows for such records expect.
        Assert.Equal(
            labels,
            string.Join(
                ' ',
                sent.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(item => item[..item.IndexOf(':')])
            )
        );
    }

    [Fact]
    public void Only_the_token_carrying_events_name_an_attribution_event_and_an_empty_event_reports_nothing()
    {
        var signIn = new IntroSignInAttemptedEvent(IntroSignInAttemptedEvent.SignInProviderType.Email);

        Assert.Equal("sign_in_provider: 'Email'", Reported(signIn));
        Assert.True(signIn.GetAdjustEventId().HasVal);
        // The prompt itself has no token, although the accepted, denied and completed records of
        // the same download do.
        Assert.False(new StartupDlAddressablesPromptEvent(1024).GetAdjustEventId().HasVal);
        Assert.Equal("", Reported(new OnboardNameChosenEvent()));
    }

    // The service knows each event by the record's name, less "Event", with a lower-case first letter; the answers to
    // the download prompt are known by their bare verbs. Exactly five records are counted for attribution,
    // each under a token of its own.
    [Fact]
    public void Each_record_is_sent_under_its_own_name_and_five_under_their_own_attribution_tokens()
    {
        // Names and tokens are read from zeroed records, so neither may depend on what a
        // constructor was given.
        var records = typeof(IVexarAnalyticsEvent)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IVexarAnalyticsEvent)) && type.IsValueType)
            .Select(type => (IVexarAnalyticsEvent)Activator.CreateInstance(type)!)
            .ToList();

        Assert.All(
            records,
            record =>
            {
                // Takes off the last five characters, so records are expected to end in "Event":
                // QuestCompletedEvent becomes QuestCompleted and then questCompleted.
                var name = record.GetType().Name[..^"Event".Length];
                var expected = $"{char.ToLowerInvariant(name[0])}{name[1..]}";
                // The shortening is kept to the StartupDl records:
                // StartupDlAddressablesDeniedEvent is sent as startupDlAddressablesDeny, while
                // StoreBundlePurchaseCompletedEvent keeps its "Completed". The prompt record
                // contains none of the three words and passes unchanged.
                if (name.StartsWith("StartupDl"))
                    expected = expected
                        .Replace("Accepted", "Accept")
                        .Replace("Completed", "Complete")
                        .Replace("Denied", "Deny");
                Assert.Equal(expected, record.GetEngineEventName());
            }
        );
        var tokens = records
            .Where(record => record.GetAdjustEventId().HasVal)
            .ToDictionary(record => record.GetType().Name, record => record.GetAdjustEventId().Val);
        // Reflection promises no order of types, so the keys are sorted, and the names listed here
        // have to stand in alphabetical order.
        Assert.Equal(
            [
                nameof(IntroSignInAttemptedEvent),
                nameof(QuestCompletedEvent),
                nameof(StartupDlAddressablesAcceptedEvent),
                nameof(StartupDlAddressablesCompletedEvent),
                nameof(StartupDlAddressablesDeniedEvent),
            ],
            tokens.Keys.Order()
        );
        // The dictionary is keyed by record name, so two records with the same token would both be
        // in it; the count of distinct values is what shows the clash.
        Assert.Equal(5, tokens.Values.Distinct().Count());
        Assert.All(tokens.Values, token => Assert.Matches("^[a-z0-9]{6}$", token));
    }

    // Every text a record carries may be absent; the service is then sent the text "null" in its place, and the
    // log reporter leaves it empty. A record made with nothing set reports every one of its texts as absent.
    [Fact]
    public void A_text_a_record_lacks_reaches_the_service_as_null_and_the_log_as_empty()
    {
        var records = typeof(IVexarAnalyticsEvent)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IVexarAnalyticsEvent)) && type.IsValueType)
            .ToArray();
        var kinds = records
            .SelectMany(type => type.GetProperties().Where(ReflectionMore.Has<AnalyticData>))
            .Select(property => property.PropertyType)
            .Distinct();
        // The kinds are sorted by their runtime names, Int32, Option and Single, hence int first
        // and float last. Of the three, the option alone can be absent, and a property of a new
        // kind fails here until its reporting is settled.
        Assert.Equal([typeof(int), typeof(Option<string>), typeof(float)], kinds.OrderBy(kind => kind.Name));

        var service = new SentEvents();
        // The recording service is put in place before SystemInit, so that both the start-up and
        // the reports after it meet this service.
        var reporter = new AnalyticsReporterSystem(new DummyUserPresence()) { _core = service };
        reporter.SystemInit();
        reporter.Report(new QuestCompletedEvent(default, "q".Some()));
        // With nothing set, the numbers go out as 0 and the texts as "null", including the
        // deselect cause, which the constructor takes as an enum.
        reporter.Report(new MapPinDeselectedEvent());

        Assert.Equal(
            [
                "questCompleted [quest_id, null][quest_kestrum_name, q]",
                "mapPinDeselected [pin_instance_id, null][playable_instance_id, null][pin_kestrum_name, null]"
                    + "[pin_location, null][pin_distance_from_user, 0][pin_challenge_rating, 0][time_elapsed, 0]"
                    + "[pin_deselect_cause, null]",
            ],
            service.Sent
        );
        Assert.Equal("quest_id: '', quest_kestrum_name: 'q'", Reported(new QuestCompletedEvent(default, "q".Some())));
        Assert.Equal(
            "PopUpAlertFailureOccurredEvent failedOp: ''",
            new PopUpAlertFailureOccurredEvent(default).ToString()
        );
    }

    /// <summary>A game-services core, started at once, that keeps what it is sent.</summary>
    private sealed class SentEvents : IAnalyticsService, IEngineAnalytics
    {
        /// <summary>
        /// Holds one line for each call of Record, in the order of the calls.
        /// </summary>
        public List<string> Sent { get; } = [];

        public AnalyticsServiceState State { get; private set; }

        public Task Initialize()
        {
            // The state changes before the completed task is handed back, so a caller that goes
            // straight on after Initialize finds the service started.
            State = AnalyticsServiceState.Initialized;
            return Task.CompletedTask;
        }

        /// <summary>
        /// One object is both the service and its analytics, so events recorded through the result
        /// land in the same Sent list.
        /// </summary>
        public IEngineAnalytics? GetAnalytics() => this;

        public Task<List<string>> GetRequiredConsents() => Task.FromResult<List<string>>([]);

        /// <summary>
        /// Concat joins the pairs, which .NET writes as [key, value]. A null reference would come
        /// out as [quest_id, ], so the expected [quest_id, null] proves that the word itself was
        /// sent.
        /// </summary>
        public void Record(string eventName, IReadOnlyDictionary<string, object?> data) =>
            Sent.Add($"{eventName} {string.Concat(data)}");
    }

    /// <summary>
    /// Sends the record to the log reporter and returns its data without the header line; a record
    /// without data gives an empty string.
    /// </summary>
    private string Reported(IVexarAnalyticsEvent reported)
    {
        new LogAnalyticsReporterSystem().Report(reported);
        var line = $"LogAnalyticsReporterSystem::Report '{reported.GetEngineEventName()}'\n";
        // The last match is taken, as a test may report the same kind of event more than once. The
        // header's closing quote and newline keep an event name from matching a longer one, and
        // Last throws if nothing was logged.
        return _host.Logged.Last(entry => entry.Message.StartsWith(line, StringComparison.Ordinal)).Message[
            line.Length..
        ];
    }
}
