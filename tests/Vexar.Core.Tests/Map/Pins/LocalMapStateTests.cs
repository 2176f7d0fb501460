namespace Vexar.Core.Tests;

public sealed class LocalMapStateTests : IDisposable
{
    private static readonly Coordinate Here = new(5, 5);

    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly LocalMapStateSystem _local = new();
    private readonly List<IFailableRequest<PlayableSessionModel>> _generating = [];

    public LocalMapStateTests()
    {
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            MinimalConfigSystem.Default,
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
            Stub.Of<IPinDataRegistry>(
                ("GetPinState", (Func<PinInstanceId, PinDataState>)(_ => PinDataState.KnownAndAlive))
            ),
            _local
        );
        _presence.SetUserAndInitCharacter(new UserBlock(new()), new());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_quest_answers_once_all_its_pins_are_back_each_named_by_its_place_in_the_quest()
    {
        var quest = new QuestModel
        {
            KestrumName = "squash_imps",
            LocalStatePins = [Pin(1), Pin(2, qualifies: false), Pin(3), Pin(null)],
        };
        var answers = new List<PinModelWithLocalMeta[]>();

        Ask(quest, answers);
        Assert.Equal(2, _generating.Count);
        Assert.Empty(answers);
        Assert.Contains(_host.Errors, entry => entry.Message.Contains("quest 'squash_imps' localStatePin #3"));

        _generating[1].Respond(Session());
        Assert.Empty(answers);
        _generating[0].Respond(Session());

        var pins = Assert.Single(answers);
        Assert.Equal(["squash_imps_local_0", "squash_imps_local_2"], pins.Select(pin => pin.InstanceId.StrVal).Order());
        var from = WebMercator.LatLonToMeters(Here.ToMapSdkVector());
        var offsets = new List<Vector2d>();
        foreach (var pin in pins)
        {
            Assert.Equal(MapLayers.LocalStatePins, pin.Layer);
            Assert.True(pin.PlayableOverride.HasVal);
            var offset = WebMercator.LatLonToMeters(pin.PinModel.Location.ToMapSdkVector()) - from;
            Assert.Equal(20, Length(offset), 0.5);
            // Beside the avatar as the map opens, looking north: neither behind it nor towards the eye.
            var fromNorth = Math.Abs(double.RadiansToDegrees(Math.Atan2(offset.X, offset.Y)));
            Assert.InRange(fromNorth, LocalPinPlacement.FromNorth - 0.01, LocalPinPlacement.ToNorth + 0.01);

            // Scored from where the device is: 1 / km of a pin 20 m away, and the importance of a made pin.
            Assert.Equal(51, pin.RelevanceScore, 1f);
            offsets.Add(offset);
        }
        Assert.True(Length(offsets[0] - offsets[1]) >= LocalPinPlacement.Apart, "the two pins apart");
    }

    // A pin keeps its place, whoever asks again and wherever the player has gone; another character's seed places the
    // same pin elsewhere.
    [Fact]
    public void A_pin_keeps_its_place_and_another_seed_moves_it()
    {
        var here = new Vector2d(1000, 2000);
        var placement = new LocalPinPlacement(7);
        var first = placement.Place("jack_local_0", 20, here, Standing);
        placement.Place("jill_local_0", 20, here, Standing);

        Assert.Equal(first, placement.Place("jack_local_0", 20, here + new Vector2d(300, 0), Standing));
        Assert.NotEqual(first, new LocalPinPlacement(8).Place("jack_local_0", 20, here, Standing));
    }

    // As many pins as a level brings stand apart, on the circles of their distances and beside the avatar, on every
    // seed: they fit only when each stands close to an end of its arc or to another pin.
    [Fact]
    public void Pins_placed_together_stand_apart()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var (here, placement) = (new Vector2d(0, 0), new LocalPinPlacement(seed));
            float[] distances = [20, 20, 32, 40, 40];
            var placed = distances
                .Select((d, i) => (d, At: placement.Place($"crowd_local_{i}", d, here, Standing)))
                .ToList();

            foreach (var (d, at) in placed)
            {
                Assert.Equal(d, Length(at), 1e-6);
                var fromNorth = Math.Abs(double.RadiansToDegrees(Math.Atan2(at.X, at.Y)));
                Assert.InRange(fromNorth, LocalPinPlacement.FromNorth - 1e-6, LocalPinPlacement.ToNorth + 1e-6);
            }
            foreach (var (a, i) in placed.Select((a, i) => (a.At, i)))
            foreach (var b in placed.Skip(i + 1))
                Assert.True(Length(a - b.At) >= LocalPinPlacement.Apart, $"seed {seed}: {a} and {b.At} apart");
        }
    }

    // The place of a pin that has left the map goes to the next, so that a won quest's pin does not keep the quests
    // that follow it to one side.
    [Fact]
    public void A_pin_gone_from_the_map_leaves_its_place_free()
    {
        var here = new Vector2d(0, 0);
        for (var seed = 0; seed < 20; seed++)
        {
            var placement = new LocalPinPlacement(seed);
            var first = placement.Place("lesson_local_0", 20, here, Standing);
            var gone = (Func<string, bool>)(id => id == "lesson_local_0");
            var sides = new[] { "kappas_local_0", "bees_local_0" }.Select(id =>
                Math.Sign(placement.Place(id, 20, here, gone).X)
            );

            Assert.Equal([-1, 1], sides.Order());
            Assert.Equal(first, placement.Place("lesson_local_0", 20, here, Standing));
        }
    }

    private static bool Standing(string id) => false;

    private static double Length(Vector2d v) => Math.Sqrt(v.X * v.X + v.Y * v.Y);

    [Fact]
    public void A_quest_none_of_whose_pins_may_be_made_answers_at_once_with_none()
    {
        var answers = new List<PinModelWithLocalMeta[]>();

        Ask(new QuestModel { KestrumName = "later", LocalStatePins = [Pin(1, qualifies: false)] }, answers);

        Assert.Empty(Assert.Single(answers));
        Assert.Empty(_generating);
    }

    private void Ask(QuestModel quest, List<PinModelWithLocalMeta[]> answers) =>
        _local.GetLocalPinsForQuest(
            new(new QuestInstance(quest), quest),
            _presence.CurrentLocalCharacter!,
            Here,
            17,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins => answers.Add([.. pins]))
        );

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

    private static PlayableSessionModel Session() => new() { Playable = new HarvestPlayableModel() };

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
