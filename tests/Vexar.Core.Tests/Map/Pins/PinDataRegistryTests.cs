/*
 * Checks how the pin registry takes in, ranks, ends and forgets pins. The constructor starts the
 * registry beside stubs and logs in a character, and from then on Push raises the stubbed listener
 * event as the server's feed would. Pass steps the host and then updates the registry, which is
 * when expiry is noticed. Tests read the outcome from KnownPins, GetPinState and the _ended list,
 * which the constructor fills by subscription.
 */
namespace Vexar.Core.Tests;

public sealed class PinDataRegistryTests : IDisposable
{
    private static readonly Coordinate Here = new(5, 5);

    private readonly HeadlessHost _host = new();
    private readonly SubEvent<PinModelWithZoom> _pushed = new();
    private readonly PinDataRegistrySystem _registry = new(autoCreatePinsFromListener: true);
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly List<PinEndParams> _ended = [];

    public PinDataRegistryTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        SystemSet.Start(
            content,
            MinimalConfigSystem.Default,
            _presence,
            Stub.Of<IDeviceLocation>(("Location", Here), ("IsValid", true)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow))),
            Stub.Of<IPinsListener>(("OnNewPinFromBackend", _pushed)),
            Stub.Of<IPinChassisRegistry>(("Contains", (Func<PinInstanceId, bool>)(_ => false))),
            Stub.Of<IMapWorld>(),
            Stub.Of<IVexarNotifications>(),
            _registry
        );
        _presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        _registry.OnPinEnded.Subscribe(_ended.Add);
    }

    private static DateTime Now => WallClock.UtcNow;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pin_is_taken_once_and_an_expired_one_never()
    {
        Push(Pin("a"));
        Push(Pin("a"));
        // Already expired on arrival, so it is not listed, yet its id is remembered as dead and
        // the second push changes nothing.
        Push(Pin("old", expiry: Now.AddSeconds(-1)));
        Push(Pin("old"));

        Assert.Equal(["a"], _registry.KnownPins.Select(pin => pin.InstanceId.StrVal));
        Assert.Equal(PinDataState.KnownAndDead, _registry.GetPinState(new("old")));
        Assert.Single(_registry.KnownPinsByTile);
    }

    [Fact]
    public void An_ended_pin_stays_away_until_the_next_login()
    {
        Push(Pin("a"));
        _registry.EndPin(new(_registry.KnownPins.Single(), PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        Push(Pin("a"));
        Assert.Equal(PinDataState.KnownAndDead, _registry.GetPinState(new("a")));

        Push(Pin("b"));
        // Clear ends what is still alive, so b joins a in _ended without a being ended twice. It
        // also forgets the dead ids, without which the pushes below would be refused.
        _registry.Clear();
        Assert.Empty(_registry.KnownPinsByTile);
        Assert.Equal(["a", "b"], _ended.Select(end => end.Pin.InstanceId.StrVal));

        // After a logout the server pushes the same pins again, and the map must show them.
        Push(Pin("a"));
        Push(Pin("b"));
        Assert.Equal(2, _registry.KnownPinsCount);
    }

    [Fact]
    public void A_pin_expires_by_itself_unless_it_is_being_played_and_may_then_come_back()
    {
        Push(Pin("a", expiry: Now.AddSeconds(1)));
        var pin = _registry.KnownPins.Single();
        pin.IsBeingInteractedWith = true;
        Pass(2);
        Assert.Equal(PinDataState.KnownAndAlive, _registry.GetPinState(pin.InstanceId));

        pin.IsBeingInteractedWith = false;
        Pass(0.02f);
        Assert.Equal(PinEndParams.Cause.Expired, Assert.Single(_ended).EndCause);
        // A pin that runs out while listed becomes Unknown, where an activated one becomes
        // KnownAndDead; that is why the same id is accepted again below with a later expiry.
        Assert.Equal(PinDataState.Unknown, _registry.GetPinState(pin.InstanceId));

        Push(Pin("a", expiry: Now.AddHours(1)));
        Assert.Equal(PinDataState.KnownAndAlive, _registry.GetPinState(pin.InstanceId));
    }

    [Fact]
    public void Manual_pins_come_first_and_are_scored_with_their_importance()
    {
        Push(Pin("server"));
        // A kilometre off, which is worth 1, and its importance on top.
        var local = Pin("local", metresNorth: 1000);
        local.IsLocalPin = true;
        local.LocalPinImportanceScore = 2;
        _registry.AddManualPin(new(MapLayers.LocalStatePins, local, default, 17, 0, default, default));
        Pass(1.1f);

        // The manual pin leads although it was added second and scores less: 3 against the 10 of a
        // server pin 100 metres off.
        Assert.Equal(["local", "server"], _registry.KnownPins.Select(pin => pin.InstanceId.StrVal));
        Assert.Equal(3, _registry.KnownPins.First().RelevanceScore, 2);
        // Place in the list does not decide this one: it goes by score, and the Contains stub
        // reports neither pin as instantiated.
        Assert.Equal("server", _registry.HighestScoreUninstantiated.Val.InstanceId.StrVal);
    }

    [Fact]
    public void A_local_pin_made_again_keeps_the_place_it_was_first_given()
    {
        var started = new List<string>();
        _registry.OnPinStarted.Subscribe(pin => started.Add(pin.InstanceId.StrVal));
        // The map asks for a quest's pins each time it opens, round wherever the player then stands.
        foreach (var metres in (float[])[20, 500])
        {
            var local = Pin("quest_local_0", metresNorth: metres);
            local.IsLocalPin = true;
            _registry.AddManualPin(new(MapLayers.LocalStatePins, local, default, 17, 0, default, default));
        }

        var kept = Assert.Single(_registry.KnownPins);
        // The second request, 500 metres out, has the same id, so it neither moves the pin nor
        // starts it again.
        Assert.Equal(Here.GetWithRangeAndBearingDelta(20, 0), kept.PinModel.Location);
        Assert.Equal(["quest_local_0"], started);
    }

    /// <summary>
    /// The score is 1000 divided by the metres, with zero metres counted as one, and a local pin
    /// adds its importance: 1000 / 200 = 5, and 1000 / 1 + 1 = 1001. A failed condition replaces
    /// the whole sum by -1, even for the local pin that would have had 6.
    /// </summary>
    [Theory]
    [InlineData(200, false, 0, true, 5)]
    [InlineData(1000, false, 0, true, 1)]
    // One right where the player stands counts as a metre away: the nearest, not the least relevant.
    [InlineData(0, true, 1, true, 1001)]
    [InlineData(0, false, 0, true, 1000)]
    [InlineData(200, true, 1, false, -1)]
    public void Relevance_falls_with_distance_and_is_negative_while_a_condition_fails(
        float metres,
        bool isLocal,
        float importance,
        bool isMet,
        float expected
    )
    {
        var pin = Pin("p", metresNorth: metres);
        (pin.IsLocalPin, pin.LocalPinImportanceScore) = (isLocal, importance);
        // A chance of 1 or -1 settles the roll beforehand, so the random condition gives a fixed
        // result.
        pin.Prerequisites = [new RandomRollPrereq { ChanceOfPass = isMet ? 1 : -1 }];
        var context = new MapPinPrereqContext(_presence.CurrentLocalCharacter!, Stub.Of<IMapWorld>(), pin);

        Assert.Equal(expected, new MapPinRelevanceScoreEvaluator().Evaluate(Here, pin, context), 0.02f);
    }

    private void Pass(float seconds)
    {
        _host.StepFor(seconds);
        _registry.Update(seconds);
    }

    private void Push(PinModel pin) => _pushed.Invoke(new(pin, 17));

    /// <summary>
    /// By default a pin lies 100 metres north and lasts an hour, so it stays alive unless a test
    /// says otherwise.
    /// </summary>
    private static PinModel Pin(string id, DateTime? expiry = null, float metresNorth = 100) =>
        new()
        {
            InstanceId = id,
            PlayableId = id,
            Location = Here.GetWithRangeAndBearingDelta(metresNorth, 0),
            CreationTime = Now,
            ExpiryDate = expiry ?? Now.AddHours(1),
        };
}
