/*
 * Drives the local map state system headlessly, with the shipped content and a stubbed playable
 * service that holds each request until a test answers it. A test asks for the pins of one quest,
 * of the whole character or of a map tile, then responds to the held requests in an order of its
 * choosing and checks what was answered and when. The constructor starts the systems and then sets
 * the user, so that each test finds a character in place. Request order matters throughout, since
 * tests pick a held request by its index. Small helpers build pins and quests and measure where a
 * pin was placed.
 */
namespace Vexar.Core.Tests;

public sealed class LocalMapStateTests : IDisposable
{
    /// <summary>
    /// Both the device location and the point handed to the asks, so offsets and relevance scores
    /// are measured from the same spot.
    /// </summary>
    private static readonly Coordinate Here = new(5, 5);

    private readonly HeadlessHost _host = new();
    private readonly IContentRepo _repo = ContentFolder.Shipped.LoadRepo();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly LocalMapStateSystem _local = new();
    /// <summary>
    /// Sessions asked for and not refused at once, in the order of asking. Answered requests stay
    /// in the list, so an index keeps its meaning and one request can be answered again.
    /// </summary>
    private readonly List<IFailableRequest<PlayableSessionModel>> _generating = [];
    /// <summary>
    /// Read by the config stub at each lookup, so a test can set it after the constructor has run.
    /// </summary>
    private bool _showAscension;

    public LocalMapStateTests()
    {
        SystemSet.Start(
            _repo,
            // The game's baseline settings, but for the developer's switch that opens the ascension tree on the map.
            Stub.Of<IConfig>(
                (
                    "Get",
                    (Func<IConfigKey, object?>)(
                        key =>
                            key == Configs.MapShowAscension
                                ? _showAscension
                                : BaselineMutatorDefinition.Baseline.Get(key)
                    )
                )
            ),
            _presence,
            Stub.Of<IPlayableApi>(
                (
                    "GeneratePlayable",
                    (Action<ServerContentId<IPlayable>?, OId<CharacterModel>, IFailableRequest<PlayableSessionModel>>)
                        Generate
                )
            ),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow))),
            Stub.Of<IDeviceLocation>(("Location", Here), ("IsValid", true)),
            Stub.Of<IMapWorld>(),
            _local
        );
        // The tests ask in the name of this character, read back through CurrentLocalCharacter.
        _presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_quest_answers_once_all_its_pins_are_back_each_named_by_its_place_in_the_quest()
    {
        // Of the four pins, those at 0 and 2 can be made; 1 fails its prerequisite and 3 has no
        // playable.
        var quest = new QuestModel
        {
            KestrumName = "squash_imps",
            LocalStatePins = [Pin(1), Pin(2, qualifies: false), Pin(3), Pin(null)],
        };
        var answers = new List<PinModelWithLocalMeta[]>();

        Ask(quest, answers);
        // Neither the unqualified pin nor the one without a playable leaves a request waiting. The
        // latter is logged with its index and does not fail the quest's answer.
        Assert.Equal(2, _generating.Count);
        Assert.Empty(answers);
        Assert.Contains(_host.Errors, entry => entry.Message.Contains("quest 'squash_imps' localStatePin #3"));

        // Answered last first: one session of two must not release the answer, whichever pin it
        // belongs to.
        _generating[1].Respond(Session());
        Assert.Empty(answers);
        _generating[0].Respond(Session());

        var pins = Assert.Single(answers);
        // The number in an id is the pin's index in LocalStatePins, counting those left out, hence
        // 0 and 2 and not 0 and 1. Sorting keeps the check free of the order in which sessions
        // came.
        Assert.Equal(["squash_imps_local_0", "squash_imps_local_2"], pins.Select(pin => pin.InstanceId.StrVal).Order());
        foreach (var pin in pins)
        {
            Assert.Equal(MapLayers.LocalStatePins, pin.Layer);
            Assert.True(pin.PlayableOverride.HasVal);
            Assert.Equal(20, Length(OffsetOf(pin)), 0.1);
            // Scored from where the device is: 1 / km of a pin 20 m away (a little over 50, as 20 web-mercator metres
            // are a little less on the ground), and the importance of a made pin.
            Assert.Equal(51.2f, pin.RelevanceScore, 0.3f);
        }
    }

    // Each pin goes out as its session comes, whatever the order the pins were asked in, on the circle of its distance
    // at a bearing drawn from the game's random numbers: the same numbers give the same bearings.
    [Theory]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 0 })]
    public void Each_pin_goes_out_as_its_session_comes_at_a_bearing_of_the_games_random_numbers(int[] answerOrder)
    {
        // The pins are added one by one, not through a quest, so each has its own request and is
        // delivered without waiting for the others.
        var made = new List<PinModelWithLocalMeta>();
        var character = _presence.CurrentLocalCharacter!;
        foreach (var id in (string[])["first", "second", "third"])
            _local.AddLocalPin(
                id,
                Pin(1),
                character,
                Here,
                17,
                new FailableRequest<PinModelWithLocalMeta>(made.Add, failure => throw failure)
            );

        // The random source is static and shared, so it is put back in the finally block even when
        // an assertion throws.
        var source = Rand.Source;
        try
        {
            Rand.Source = new Random(11);
            // A rehearsal of the draws: one point on the unit circle for each answer. Seeding
            // again with 11 makes the system draw the same points, which holds only if it draws
            // once per pin, and when the session comes rather than when the pin is asked for.
            var bearings = answerOrder.Select(_ => Rand.OnCircle).ToArray();
            Rand.Source = new Random(11);
            for (var i = 0; i < answerOrder.Length; i++)
            {
                _generating[answerOrder[i]].Respond(Session());
                Assert.Equal(i + 1, made.Count);
                // With the order 2, 1, 0 the first answer makes "third", and that pin takes
                // bearings[0]: draws follow the answers, not the asking.
                Assert.Equal(new[] { "first", "second", "third" }[answerOrder[i]], made[i].InstanceId.StrVal);
                var offset = OffsetOf(made[i]);
                // The unit bearing scaled by the pin's 20 metres gives the expected offset on each
                // axis.
                Assert.Equal(20 * bearings[i].X, offset.X, 0.1);
                Assert.Equal(20 * bearings[i].Y, offset.Y, 0.1);
            }
        }
        finally
        {
            Rand.Source = source;
        }
    }

    [Fact]
    public void A_pin_that_fails_holds_back_none_of_those_asked_after_it()
    {
        var made = new List<string>();
        var failed = new List<string>();
        var character = _presence.CurrentLocalCharacter!;
        // A failure records the id here instead of throwing, so the test can see which pin failed.
        void Add(string id) =>
            _local.AddLocalPin(
                id,
                Pin(1),
                character,
                Here,
                17,
                new FailableRequest<PinModelWithLocalMeta>(pin => made.Add(pin.InstanceId.StrVal), _ => failed.Add(id))
            );
        Add("first");
        Add("second");
        Add("third");

        // The two later pins are answered while the first is still open, and must be delivered
        // then, not queued behind it.
        _generating[2].Respond(Session());
        _generating[1].Respond(Session());
        Assert.Equal(["third", "second"], made);
        _generating[0].Respond(new VexarException("the server is away"));

        Assert.Equal(["first"], failed);
        // The failure of the first neither removes nor repeats what was already delivered.
        Assert.Equal(["third", "second"], made);
    }

    // The lesson is won (or given up) before its pin comes: the pin must not be made, nor hold back the pin asked for
    // after it.
    [Theory]
    [InlineData("before its session comes")]
    [InlineData("before its session comes, with the later pin's already come")]
    public void A_pin_whose_quest_is_gone_before_it_comes_is_not_made_and_holds_back_none(string when)
    {
        // The quest's only pin takes request 0 and the later pin takes request 1.
        var (character, lesson, instance, quest) = TheLessonTaken(Pin(1));
        var made = new List<PinModelWithLocalMeta>();
        var answers = new List<PinModelWithLocalMeta[]>();
        string[] Made() => [.. made.Select(pin => pin.InstanceId.StrVal)];

        Ask(quest, instance, answers);
        _local.AddLocalPin(
            "later",
            Pin(2),
            character,
            Here,
            17,
            new FailableRequest<PinModelWithLocalMeta>(made.Add, failure => throw failure)
        );
        // The two cases differ only in whether the later pin's session comes before or after the
        // quest is completed; the outcome must be the same.
        if (when.Contains("already"))
            _generating[1].Respond(Session());
        // Completing the quest is what settles its open ask, with an empty answer, as its session
        // has not come yet.
        character.Quests.CompleteQuest(lesson.Id, WallClock.UtcNow);
        if (!when.Contains("already"))
            _generating[1].Respond(Session());
        Assert.Equal(["later"], Made());
        Assert.Equal(20, Length(OffsetOf(made[0])), 0.1);

        // The gone pin's answer coming late changes nothing.
        _generating[0].Respond(Session());
        // The same request is answered a second time, now with a failure, to show that neither a
        // late session nor a late error is acted on.
        _generating[0].Respond(new VexarException("late"));
        Assert.Equal(["later"], Made());

        // Exactly one answer, and an empty one: the late replies must not bring a second.
        Assert.Empty(Assert.Single(answers));
        Assert.Empty(_host.Errors);
        // This log line is written when a pin is placed, as the next test shows, so its absence
        // means the gone pin never got that far.
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("@ lesson_local_0 maxDist"));
    }

    // A quest's pins reach the map together, so one placed while another still comes waits with the answer: were the
    // quest won in between, it would reach the map after its quest had gone, and nothing would take it away.
    [Fact]
    public void A_quest_gone_while_its_pins_come_takes_those_already_placed_too()
    {
        var (character, lesson, instance, quest) = TheLessonTaken(Pin(1), Pin(2));
        var answers = new List<PinModelWithLocalMeta[]>();

        Ask(quest, instance, answers);
        _generating[0].Respond(Session());
        // The log is the only sign that the first pin has been placed, since the answer still
        // waits for the second.
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("@ lesson_local_0 maxDist"));
        Assert.Empty(answers);
        character.Quests.CompleteQuest(lesson.Id, WallClock.UtcNow);
        // The answer is empty although one pin was ready: that pin is dropped with its quest.
        Assert.Empty(Assert.Single(answers));

        // What comes late, and a later quest of the same name, change nothing in the answer given.
        _generating[1].Respond(Session());
        // The same quest is taken and completed again. Were the first ask still listening for its
        // removal, a second answer would appear here.
        Assert.True(character.Quests.AddQuest(instance, new(_repo, Stub.Of<ILocRepo>(), character)).HasVal);
        character.Quests.CompleteQuest(lesson.Id, WallClock.UtcNow);
        Assert.Empty(Assert.Single(answers));
        Assert.Empty(_host.Errors);
    }

    private static double Length(DoubleVector2 v) => Math.Sqrt(v.X * v.X + v.Y * v.Y);

    /// <summary>
    /// Both points are turned into web-mercator metres before subtracting, so X runs east, Y north,
    /// and lengths are map metres, slightly more than metres on the ground.
    /// </summary>
    private static DoubleVector2 OffsetOf(PinModelWithLocalMeta pin) =>
        WebMercator.LatLonToMeters(pin.PinModel.Location.ToMapSdkVector())
        - WebMercator.LatLonToMeters(Here.ToMapSdkVector());

    [Fact]
    public void A_quest_none_of_whose_pins_may_be_made_answers_at_once_with_none()
    {
        var answers = new List<PinModelWithLocalMeta[]>();

        // No session is requested, so nothing could release a waiting answer later; it has to come
        // within the call itself.
        Ask(new QuestModel { KestrumName = "later", LocalStatePins = [Pin(1, qualifies: false)] }, answers);

        Assert.Empty(Assert.Single(answers));
        Assert.Empty(_generating);
    }

    // The character's tree has a root on every fifth tile across and down.
    [Theory]
    [InlineData(false, new[] { "EnvProp", "CannotInteractRuleModel" })]
    [InlineData(true, new[] { "EnvProp", "InteractVerbRuleModel", "WaystoneRuleModel" })]
    public void A_tile_over_a_root_of_the_ascension_tree_holds_one_waystone_the_same_each_time(
        bool showAscension,
        string[] rules
    )
    {
        _showAscension = showAscension;
        // 38741 is not a multiple of five, so this tile has no root, though its row 46890 is one.
        Assert.Empty(Waystones(new(17, 38741, 46890)));

        var tiles = new MapTileId[] { new(17, 38740, 46890), new(17, 38745, 46890), new(17, 38740, 46895) };
        // Single also checks that each tile holds exactly one waystone.
        var firsts = tiles.Select(tile => Waystones(tile).Single()).ToArray();
        var seconds = tiles.Select(tile => Waystones(tile).Single()).ToArray();

        // Each tile is asked twice: the prop and the id must come out the same both times, while
        // the ids differ between tiles.
        Assert.Equal(firsts.Select(Prop), seconds.Select(Prop));
        Assert.Equal(3, firsts.Select(pin => pin.InstanceId).Distinct().Count());
        Assert.Equal(firsts.Select(pin => pin.InstanceId), seconds.Select(pin => pin.InstanceId));
        // Built with the same zoom and size as the ask in Waystones, so its coordinate is where
        // the pin should stand.
        var (waystone, home) = (firsts[0], new MapTileTransform(tiles[0], 17, 30));
        Assert.Equal(rules, waystone.PinModel.Rules!.Select(rule => rule.GetType().Name));
        // The prop comes first in both rule lists, which this cast and the Prop helper depend on.
        var prop = (EnvProp)waystone.PinModel.Rules![0];
        Assert.Equal((new Vector3(1.5f), PropScaleMode.ByRelative), (prop.Scale, prop.ScaleMode));
        Assert.Equal(
            (MapLayers.LocalStatePins, tiles[0], 17, home.Coordinate, "Waystone", 0f),
            (
                waystone.Layer,
                waystone.HomeTileId,
                waystone.HomeTileZoom,
                waystone.PinModel.Location,
                waystone.PinModel.DisplayName.Code,
                waystone.RelevanceScore
            )
        );
        Assert.True(waystone.PinModel is { RequiresProximity: true, IsLocalPin: true, HasLifeTime: false });
        var session = waystone.PlayableOverride.Val;
        // The session takes its id from the pin, so the two can be matched without a generated
        // session.
        Assert.Equal(waystone.InstanceId.StrVal, session.SessionId.ToString());
        // The tile divided by five: 38740 / 5 = 7748 across and 46890 / 5 = 9378 down.
        Assert.Equal(new AscensionPos(7748, 9378), ((AscensionRootPlayableModel)session.Playable).Pos);
    }

    [Fact]
    public void Of_all_the_quests_one_that_may_be_claimed_places_no_pins_though_asked_for_alone_it_does()
    {
        var quests = _repo.GetAll<QuestModel>().ToDictionary(quest => quest.KestrumName);
        var (won, going) = (quests["learn_to_fight"], quests["story_subway_air"]);
        var claimable = QuestProgressEval.Empty with { CanClaim = true };
        // This character holds three quests: one that may be claimed, one under way, and one known
        // only by an id, from which no pins are expected.
        var character = Stub.Of<ICharacter>(
            ("Id", _presence.CurrentLocalCharacter!.Id),
            (
                "Quests",
                Stub.Of<ICharacterQuests>(
                    (
                        "StandardQuests",
                        new QuestInstance[]
                        {
                            new(won),
                            new(going),
                            new() { QuestId = new(987654) },
                        }
                    ),
                    (
                        "TryGetEval",
                        (Func<Id<QuestModel>, Option<QuestProgressEval>>)(
                            id => id == won.Id ? claimable.Some() : QuestProgressEval.Empty.Some()
                        )
                    ),
                    ("OnQuestRemoved", new SubEvent<QuestInstance>())
                )
            )
        );
        var answers = new List<PinModelWithLocalMeta[]>();

        _local.GetLocalPins(
            character,
            Here,
            17,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins => answers.Add([.. pins]))
        );
        // The copy keeps the loop valid should an answer add further requests to the list.
        foreach (var generating in _generating.ToArray())
            generating.Respond(Session());
        Assert.Equal(
            going.LocalStatePins.Select((_, i) => $"story_subway_air_local_{i}"),
            Assert.Single(answers).Select(pin => pin.InstanceId.StrVal).Order()
        );

        // Cleared so that the single answer checked below can only be that of the second ask.
        answers.Clear();
        _local.GetLocalPinsForQuest(
            new(new(won), won),
            character,
            Here,
            17,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins => answers.Add([.. pins]))
        );
        // The first ask left one request for each pin of the quest under way; skipping those
        // leaves only the ones made by the second ask.
        foreach (var generating in _generating.Skip(going.LocalStatePins.Length).ToArray())
            generating.Respond(Session());
        // The claimable quest was passed over among all quests, yet places its pin when asked for
        // by itself.
        Assert.Equal(["learn_to_fight_local_0"], Assert.Single(answers).Select(pin => pin.InstanceId.StrVal));
    }

    /// <summary>
    /// Tile pins need no generated session, so the answer must already be there when the call
    /// returns; exactly one is required, even if empty.
    /// </summary>
    private IEnumerable<PinModelWithLocalMeta> Waystones(MapTileId tile)
    {
        var answers = new List<PinModelWithLocalMeta[]>();
        _local.GetLocalPinsForTile(
            _presence.CurrentLocalCharacter!,
            new(tile, 17, 30),
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins => answers.Add([.. pins]))
        );
        return Assert.Single(answers);
    }

    private static string Prop(PinModelWithLocalMeta pin) => $"{((EnvProp)pin.PinModel.Rules![0]).PrefabId}";

    /// <summary>
    /// Wraps the quest in a fresh instance that the character has not taken, for tests in which the
    /// quest is not completed.
    /// </summary>
    private void Ask(QuestModel quest, List<PinModelWithLocalMeta[]> answers) =>
        Ask(quest, new QuestInstance(quest), answers);

    /// <summary>
    /// Takes the instance from the caller, so a test can ask with the very one the character holds
    /// and then complete it.
    /// </summary>
    private void Ask(QuestModel quest, QuestInstance instance, List<PinModelWithLocalMeta[]> answers) =>
        _local.GetLocalPinsForQuest(
            new(instance, quest),
            _presence.CurrentLocalCharacter!,
            Here,
            17,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins => answers.Add([.. pins]))
        );

    /// <summary>
    /// Stands in for the server: a missing playable is refused within the call, and any other
    /// request is held until a test responds to it.
    /// </summary>
    private void Generate(
        ServerContentId<IPlayable>? playable,
        OId<CharacterModel> character,
        IFailableRequest<PlayableSessionModel> request
    )
    {
        if (playable is null)
            request.Respond(new VexarException("no playable to generate"));
        else
            _generating.Add(request);
    }

    // The character takes the first quest of the content that places pins, and asks for these in its stead.
    private (ICharacter Character, QuestModel Lesson, QuestInstance Instance, QuestModel Quest) TheLessonTaken(
        params LocalMapStatePin[] pins
    )
    {
        var character = _presence.CurrentLocalCharacter!;
        // First throws if the content has no quest with local pins, so such a quest must exist.
        var lesson = _repo.GetAll<QuestModel>().First(quest => quest.LocalStatePins.Length > 0);
        var instance = new QuestInstance(lesson);
        Assert.True(character.Quests.AddQuest(instance, new(_repo, Stub.Of<ILocRepo>(), character)).HasVal);
        // The returned quest shares the lesson's id, so completing the lesson ends it too, but it
        // has the test's own pins and a name that gives ids such as lesson_local_0.
        return (
            character,
            lesson,
            instance,
            new QuestModel
            {
                Id = lesson.Id,
                KestrumName = "lesson",
                LocalStatePins = pins,
            }
        );
    }

    private static PlayableSessionModel Session() => new() { Playable = new HarvestPlayableModel() };

    /// <summary>
    /// A null playable makes a pin whose session cannot be generated. The one prerequisite decides
    /// whether the pin may be made, and the distance of 20 is what the offset checks expect.
    /// </summary>
    private static LocalMapStatePin Pin(int? playable, bool qualifies = true) =>
        new()
        {
            PlayableId = playable is { } value ? new(value, "harvest_playable_model") : null!,
            SpawnMaxDistance = 20,
            Prerequisites =
            [
                Stub.Of<ILocalMapPrereq>(
                    ("IsPrereqMet", qualifies ? LocalMapPrereqEval.Pass : LocalMapPrereqEval.Fail)
                ),
            ],
        };
}
