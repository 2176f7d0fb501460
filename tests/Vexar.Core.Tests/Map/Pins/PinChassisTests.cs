/*
 * Exercises one pin chassis through its life on the map: being set, selected, measured, moved
 * between tiles, hidden, ended and set again. The constructor starts real content, text, presence
 * and registry systems beside stubs for the map world, device and pools, then bakes a template and
 * instantiates the chassis from it. Tests steer the stubs through the fields they read, so a map,
 * an avatar or a device place has to be in its field before the chassis is set. The helpers at the
 * end build pins at a given distance, tiles and creatures.
 */
namespace Vexar.Core.Tests;

public sealed class PinChassisTests : IDisposable
{
    private static readonly Coordinate Here = new(5, 5);
    /// <summary>
    /// The height that the stubbed map world gives for any position. Creatures are put down at
    /// height 0, so one that ends at 2.16 was moved by the chassis.
    /// </summary>
    private const float Ground = 2.16f;

    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly PinChassis _chassis;
    private readonly PinDataRegistrySystem _registry = new(autoCreatePinsFromListener: true);
    /// <summary>
    /// Empty until a test calls Map or Avatar. The map world stub reads both fields at each call,
    /// so a map or avatar made after the constructor is still found.
    /// </summary>
    private Option<MapMasterController> _map;
    private Option<PlayerPinChassis> _avatar;
    /// <summary>
    /// The device starts where the pins are measured from, so a pin's distance is the metres given
    /// to it. The edge-of-sight test moves the device instead, before it sets the pin.
    /// </summary>
    private Coordinate _deviceAt = Here;

    public PinChassisTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var texts = new LocRepoSystem();
        // The stubs take lambdas where an answer has to change or does not exist yet: the chassis
        // registry hands out the _chassis field, which is filled only further down. It also claims
        // to contain whatever pin it is asked about, so the real pin registry treats a test's pin
        // as one that is on the map.
        SystemSet.Start(
            content,
            texts,
            MinimalConfigSystem.Default,
            _presence,
            Stub.Of<IMapWorld>(
                ("MapO", (Func<Option<MapMasterController>>)(() => _map)),
                ("LocalPlayerPinO", (Func<Option<PlayerPinChassis>>)(() => _avatar)),
                ("GetWorldPosWithHeight", (Func<Vector3, Vector3>)(at => at with { Y = Ground }))
            ),
            Stub.Of<IPools>(("GetForScene", (Func<object?>)(() => AssetPoolResult<PawnAnatomyController>.Invalid))),
            Stub.Of<IFxFactory>(),
            Stub.Of<IDeviceLocation>(
                ("Location", (Func<Coordinate>)(() => _deviceAt)),
                ("IsValid", true),
                ("OnLocationChanged", new SubEventDelta<Coordinate>()),
                ("Heading", 0f)
            ),
            Stub.Of<ISuperOstrelShader>(("SetHorizonOrigin", () => { })),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow))),
            Stub.Of<IPinsListener>(("OnNewPinFromBackend", new SubEvent<PinModelWithZoom>())),
            Stub.Of<IPinChassisRegistry>(
                ("Contains", (Func<PinInstanceId, bool>)(_ => true)),
                ("TryGetChassis", (Func<PinInstanceId, Option<PinChassis>>)(_ => new(_chassis)))
            ),
            Stub.Of<IVexarNotifications>(),
            new DozurTileProvider(),
            _registry
        );
        texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        // The tests read CurrentLocalCharacter without a null check, so the user and character
        // have to be in place before any of them runs.
        _presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());

        // The template stays inactive while its child and the chassis component are added and
        // baked. The tests work on an instance of it, which is switched on only when it is
        // complete.
        var template = new SceneObject("pin").Transform.Inactive();
        template.Child("emoji_root");
        template.Add<PinChassis>();
        _chassis = template.Bake().SceneObject.Get<PinChassis>()!.Instantiate(new SceneObject("world").Transform);
        _chassis.SceneObject.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    // What every pin offers, the avatar and the stand-in alike; a pin's turn and its interaction state are the full
    // chassis's own, so that nothing that handles any pin comes to lean on them.
    [Fact]
    public void Every_pin_offers_the_same_operations_and_no_more()
    {
        // Property names come first, then methods, with the accessors and event methods left out
        // by IsSpecialName. The comparison is by order as well as by name, so adding, renaming or
        // moving a member of the interface means changing the list below.
        var type = typeof(IPinChassis);
        var offered = type.GetProperties()
            .Select(property => property.Name)
            .Concat(type.GetMethods().Where(method => !method.IsSpecialName).Select(method => method.Name));
        Assert.Equal(
            [
                "Title",
                "InteractLoc",
                "DebugName",
                "HomeTileId",
                "HomeTile",
                "PinInstanceId",
                "RandSeed",
                "IsInRange",
                "DistanceFromPlayerInMeters",
                "CanBeCulled",
                "CanInteract",
                "TimeSinceInstantiated",
                "TimeSincePinModelSpawn",
                "NormalizedRange",
                "RelevanceScore",
                "SelectState",
                "IsHovered",
                "VisibilityState",
                "Position",
                "InteractionProtocol",
                "LookFocus",
                "InteractPoint",
                "EmojiRoot",
                "Props",
                "Pawns",
                "Emojis",
                "Challenge",
                "OnHoverStart",
                "OnHoverCancel",
                "OnInteractInit",
                "OnInteractReady",
                "OnInteractEnd",
                "OnInteractStateChanged",
                "OnSelectStateChanged",
                "OnVisibilityChanged",
                "OnInRangeChanged",
                "OnHomeTileChanged",
                "HandleHoverStart",
                "HandleHoverCancel",
                "HandleInteractInit",
                "HandleInteractReady",
                "HandleInteractEnd",
                "SetSelectState",
                "SetVisibility",
                "SetEmojiRoot",
                "RefreshForTile",
            ],
            offered
        );
        // GetInterfaces also returns the inherited ones. An interface is kept only if no other in
        // the set has it among its own, which leaves those that are not implied by another.
        Assert.Equal(
            [typeof(IRuleChassisCanAdd<IPinRuleController>), typeof(IHasOptionTransform), typeof(IHasSelfAsTarget)],
            type.GetInterfaces().Where(face => type.GetInterfaces().All(other => !other.GetInterfaces().Contains(face)))
        );
    }

    // A herb patch on the west edge of its tile, as the map placed it: half a tile from the centre and a rounding over.
    [Theory]
    [InlineData(12.083333f, 12.083333f, true)]
    [InlineData(12.083333f, 2.0f, true)]
    [InlineData(12.0f, 12.083333f, false)]
    [InlineData(20.0f, 42.2f, false)]
    public void A_pin_on_the_edge_of_its_tile_stands_on_it(float pinX, float pinZ, bool isOnTile) =>
        Assert.Equal(isOnTile, PinChassis.IsOnTile(new(pinX, 5, pinZ), new(27.083334f, 0, 12.083333f), 15));

    // The pin's tile runs from x -1.75 to 28.25, and its neighbour to the west is built after the creatures were put
    // down: one on the shared edge and one over it stand on the neighbour, one well inside the pin's tile does not.
    [Theory]
    [InlineData(-1.75f, Ground)]
    [InlineData(-4f, Ground)]
    [InlineData(5f, 0f)]
    public void A_creature_is_set_on_the_ground_of_a_neighbouring_tile_once_that_tile_is_built(float x, float height)
    {
        // The lower x in the tile id lies to the west. The pin is given the home id but no tile
        // object, so the only tile that can lift a creature here is the one refreshed below.
        var (home, west) = (new MapTileId(17, 38739, 46891), new MapTileId(17, 38738, 46891));
        var pin = Pin(100);
        _chassis.Set(
            new(new(MapLayers.ServerPins, pin.PinModel, home, 17, 0, default, default), true, default, default)
        );
        // The stub's getter and setter share this variable, so a move made by the chassis shows up
        // in it. For x = 5 it has to stay at height 0.
        var at = new Vector3(x, 0, 0.83f);
        _chassis.Pawns.Register(
            Stub.Of<IPawnChassis>(
                ("IsValid", true),
                ("Position", () => at),
                ("set_Position", (Vector3 moved) => at = moved),
                ("Dispose", () => { })
            )
        );

        // The pin's tile is 30 wide, so its western neighbour is centred at -16.75 and reaches
        // from -31.75 to -1.75. A creature at -1.75 is right on its edge and one at -4 well
        // inside; one at 5 is outside.
        _chassis.RefreshForTile(Tile(west, -16.75f));

        Assert.Equal(height, at.Y);
    }

    // A box of twelve edges and four anchors of sixteen strokes, once the pin is valid and selected or switched on.
    [Fact]
    public void A_pin_draws_its_bounds_and_anchors_only_while_valid_and_selected_or_switched_on()
    {
        // Other tests draw at the same time, on threads of their own.
        var (lines, thread) = (new List<DebugLine>(), Environment.CurrentManagedThreadId);
        // LineDrawn is a static event, so this handler also hears lines drawn by tests on other
        // threads. Only those from this test's thread are counted.
        void Keep(DebugLine line)
        {
            if (Environment.CurrentManagedThreadId == thread)
                lines.Add(line);
        }
        DebugLines.LineDrawn += Keep;
        try
        {
            // No pin has been set yet, so the chassis is not valid and being selected is not
            // enough to draw.
            _chassis.DrawGizmos(isSelected: true);
            Assert.Empty(lines);

            _chassis.Set(new(Pin(100), true, new(4000, 0, 0), default));
            _chassis.DrawGizmos(isSelected: false);
            Assert.Empty(lines);
            _chassis.DrawGizmos(isSelected: true);
            // The box gives 12 lines and the anchors 4 * 16 = 64, so 76 in all. A change to how
            // either is drawn changes this sum and the one below.
            Assert.Equal(12 + 4 * 16, lines.Count);

            // The list is emptied so that the next count holds only what the switch draws without
            // a selection.
            lines.Clear();
            _chassis.AlwaysDrawPropGizmos = true;
            _chassis.DrawGizmos(isSelected: false);
            Assert.Equal(12 + 4 * 16, lines.Count);
        }
        finally
        {
            // The static event outlives the test, so the handler has to come off even when an
            // assertion fails; otherwise it would go on collecting and keep the list alive.
            DebugLines.LineDrawn -= Keep;
        }
    }

    [Fact]
    public void Selecting_twice_tells_the_state_again_but_not_the_selection_and_deselecting_ends_an_interaction()
    {
        // The listeners are added after the pin is set, so the lists hold only what the four calls
        // below cause.
        Set(Pin(100));
        var (selections, states) = (new List<PinSelectStateChange>(), new List<PinInteractStateChange>());
        _chassis.OnSelectStateChanged.Subscribe(selections.Add);
        _chassis.OnInteractStateChanged.Subscribe(states.Add);
        var context = Interactions.Seeded(_presence.CurrentLocalCharacter!);

        _chassis.SetSelectState(PinSelectState.Selected, context);
        _chassis.SetSelectState(PinSelectState.Selected, context);
        _chassis.HandleInteractReady(context);
        _chassis.SetSelectState(PinSelectState.Deselected, context);

        Assert.Equal([PinSelectState.Selected, PinSelectState.Deselected], selections.Select(change => change.New));
        // The second selection raises no selection event but does raise a state event marked
        // NoChange. Deselecting goes from Interacting straight to None in one event, with no call
        // to end the interaction first.
        Assert.Equal(
            [
                (false, PinInteractState.PinIsSelected),
                (true, PinInteractState.PinIsSelected),
                (false, PinInteractState.Interacting),
                (false, PinInteractState.None),
            ],
            states.Select(change => (change.NoChange, change.New))
        );
    }

    [Fact]
    public void A_pin_the_player_has_picked_or_is_playing_is_never_the_one_to_swap_off_the_map()
    {
        // The swap candidate is first shown to be this very pin. Without that, the empty answers
        // later could come from a pin that was never scored at all.
        var pin = Pin(1000);
        Set(pin);
        _registry.AddManualPin(pin);
        _host.StepFor(6);
        var context = Interactions.Seeded(_presence.CurrentLocalCharacter!);

        // LowestScoreInstantiated holds the outcome of the last scoring, so each change to the pin
        // needs a new Update before it can be read. The registry is driven by hand here, with a
        // step of 1.1 seconds.
        Option<PinModelWithLocalMeta> LowestAfterScoring()
        {
            _registry.Update(1.1f);
            return _registry.LowestScoreInstantiated;
        }

        Assert.Equal(pin.InstanceId, LowestAfterScoring().Val.InstanceId);
        _chassis.SetSelectState(PinSelectState.Selected, context);
        Assert.True(LowestAfterScoring().IsNone);
        // The selection is taken back before the pin is marked as being played, so each of the two
        // reasons is seen to protect the pin by itself.
        _chassis.SetSelectState(PinSelectState.Deselected, context);
        pin.IsBeingInteractedWith = true;
        Assert.True(LowestAfterScoring().IsNone);
    }

    // The avatar walks to this point, so it must stand clear of a pin however large the pin is drawn.
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(2, 0, 0, 4)]
    [InlineData(0.5f, 90, 1, 0)]
    [InlineData(3, 90, 6, 0)]
    public void The_interact_point_is_two_of_the_pins_own_units_ahead_of_it(float size, float yaw, float x, float z)
    {
        // The pin stands away from the origin, and its position is subtracted below, so only the
        // offset counts. At size 0.5 and yaw 90 the two units shrink to 1 and turn from Z to X,
        // giving (1, 0, 0).
        _chassis.Set(new(Pin(100), true, new(10, 1, 20), default));
        _chassis.Scale = new(size);
        _chassis.Rotation = Quaternion.FromEuler(new(0, yaw, 0));

        var ahead = _chassis.InteractPoint.Position - _chassis.Position;

        Assert.Equal(x, ahead.X, 0.001f);
        Assert.Equal(0, ahead.Y, 0.001f);
        Assert.Equal(z, ahead.Z, 0.001f);
    }

    [Fact]
    public void A_pin_stands_on_its_home_tile_and_takes_the_next_tile_under_it_once_that_tile_is_gone()
    {
        var map = Map();
        var (home, east) = (new MapTileId(17, 38739, 46891), new MapTileId(17, 38740, 46891));
        var pin = Pin(10, home: home);
        var homeTile = Tile(home, 0);
        var moves = 0;
        _chassis.OnHomeTileChanged.Subscribe(() => moves++);

        // The listener is already there, so this set counts as the first move. The position passed
        // in is zero, yet the pin has to end at the place the map works out from its coordinates;
        // the check against zero makes sure the two can be told apart.
        _chassis.Set(new(pin, true, Vector3.Zero, new(homeTile)));
        var place = map.Space.GeoToWorldPos(pin.PinModel.Location, queryHeight: true);
        Assert.NotEqual(Vector3.Zero, place);
        Assert.Equal(place, _chassis.Position);
        Assert.Equal((homeTile, 1), (_chassis.HomeTile.Val, moves));

        // Another tile over the same ground is not the pin's while its own is there.
        var eastTile = Tile(east, 0);
        map.TileBuilder.OnTileRefreshed.Invoke(eastTile);
        Assert.Equal((home, 1), (_chassis.HomeTileId.Val, moves));

        // Losing the home tile clears both the tile and its id and is told as a move of its own,
        // the second.
        map.TileBuilder.OnTileRemoved.Invoke(homeTile);
        Assert.Equal((true, 2), (_chassis.HomeTile.IsNone && _chassis.HomeTileId.IsNone, moves));

        // A tile that does not lie under the pin does not take it; the next one that does is its new home.
        map.TileBuilder.OnTileRefreshed.Invoke(Tile(east, 3 * homeTile.HalfScaleInEngineMeters));
        Assert.True(_chassis.HomeTileId.IsNone);
        map.TileBuilder.OnTileRefreshed.Invoke(eastTile);
        Assert.Equal((east, eastTile, 3), (_chassis.HomeTileId.Val, _chassis.HomeTile.Val, moves));
    }

    // The avatar stands at the centre of the map, 10 m south of the pin; the creatures are in world units of 10 m.
    [Fact]
    public void A_pin_is_looked_at_and_measured_at_its_creature_nearest_the_avatar()
    {
        // The avatar comes first, since it would leap onto a map that is already there. The pin is
        // set after both, so that it can be placed on the map.
        Avatar(Vector3.Zero);
        Map();
        Set(Pin(10));
        // With no creatures the look focus is one unit above the pin itself.
        Assert.Equal(_chassis.Position + Vector3.Up, _chassis.LookFocus.Position);

        // The second of two creatures as near as each other does not take the eye from the first.
        foreach (var at in new Vector3[] { new(0, 0, 3), new(0, 0, 0.5f), new(0.5f, 0, 0) })
            _chassis.Pawns.Register(Creature(at, top: at + Vector3.Up));
        _host.Step();

        // The creatures stand 3, 0.5 and 0.5 units from the avatar, so the first at 0.5 wins the
        // tie. The focus is its centre of mass, half a unit above its feet, and 0.5 units of 10 m
        // make the 5 m expected below, against 10 m for the pin.
        Assert.Equal(new Vector3(0, 0.5f, 0.5f), _chassis.LookFocus.Position);
        Assert.Equal(5, _chassis.DistanceFromPlayerInMeters, 0.1f);
    }

    [Fact]
    public void The_emoji_root_bobs_above_the_heads_of_the_pins_creatures_unless_another_is_given()
    {
        Set(Pin(100));
        _chassis.Pawns.Register(Creature(Vector3.Zero, top: new(1, 2, 0)));
        _chassis.Pawns.Register(Creature(Vector3.Zero, top: new(3, 4, 2)));
        _host.Step();

        // The two tops average to (2, 3, 1). X and Z follow that exactly, while the height moves
        // with time between 0.25 and 0.75 above the average, which is why only a range can be
        // checked. It may therefore be lower than the tallest head, at 4.
        var root = _chassis.EmojiRoot.Position;
        Assert.Equal((2, 1), (root.X, root.Z));
        Assert.InRange(root.Y, 3.25f, 3.75f);

        var given = new AdHocTref { Position = new(9, 9, 9) };
        _chassis.SetEmojiRoot(new(given));
        Assert.Same(given, _chassis.EmojiRoot);
        // An empty option drops the given root and brings back the chassis's own, still at X = 2
        // over the creatures.
        _chassis.SetEmojiRoot(default);
        Assert.Equal(2, _chassis.EmojiRoot.Position.X);
    }

    [Fact]
    public void A_pin_given_back_to_its_pool_and_set_again_keeps_nothing_of_the_pin_before_but_its_listeners()
    {
        var map = Map();
        var home = new MapTileId(17, 38739, 46891);
        var homeTile = Tile(home, 0);
        // The flags are set by the Dispose of the rule and of the creature, which shows that
        // ending the pin also ends what was registered with it.
        var (ruleEnded, creatureEnded, moves) = (false, false, 0);
        _chassis.OnHomeTileChanged.Subscribe(() => moves++);
        _chassis.Set(new(Pin(10, home: home), true, Vector3.Zero, new(homeTile)));
        _chassis.AddRule(Stub.Of<IPinRuleController>(("Dispose", () => ruleEnded = true)));
        _chassis.Pawns.Register(
            Stub.Of<IPawnChassis>(
                ("IsValid", true),
                ("Position", Vector3.Zero),
                ("Dispose", () => creatureEnded = true)
            )
        );
        _chassis.Props.RegisterProp(
            Stub.Of<IProp>(
                ("T", default(Option<Transform>)),
                ("ForeachZaz", () => { }),
                ("PropScale", DummyPropScaleHandler.Empty)
            )
        );
        // Both are kept from the first pin, to be compared once the second one is set. That pin
        // has another id, \"q\", but the same tile and distance.
        var (seed, challenge) = (_chassis.RandSeed, _chassis.Challenge);

        _chassis.End();
        Assert.True(ruleEnded && creatureEnded);
        Assert.False(_chassis.IsValid);
        _chassis.Set(new(Pin(10, id: "q", home: home), true, Vector3.Zero, new(homeTile)));

        Assert.Empty(_chassis.Rules.GetAllRules());
        Assert.Equal(0, _chassis.Pawns.Count);
        Assert.Empty(_chassis.Props.GetAll());
        Assert.NotEqual(seed, _chassis.RandSeed);
        Assert.NotSame(challenge, _chassis.Challenge);
        // The first pin's hold on the tile builder went with it: one refresh, one move.
        var before = moves;
        // Had the first pin's subscription to the tile builder survived End, this one refresh
        // would be counted twice. The count rising at all shows that the test's own listener was
        // kept.
        map.TileBuilder.OnTileRefreshed.Invoke(homeTile);
        Assert.Equal(before + 1, moves);
    }

    // A prop is dimmed for the pin's range as it is placed, and again, before anyone is told, when the range changes.
    [Theory]
    [InlineData(149, true, 0.993f, "dim dim in_range")]
    [InlineData(151, false, 1, "dim")]
    public void Within_sight_the_pin_is_in_range(float metres, bool inRange, float normalized, string seen)
    {
        // Dimming the prop and telling the range write to the same list, so their order can be
        // checked. The listener and the prop are both added before the pin is set, or the first
        // entries would be missed.
        var happened = new List<string>();
        _chassis.OnInRangeChanged.Subscribe(change => happened.Add(change.New ? "in_range" : "out_of_range"));
        _chassis.Props.RegisterProp(
            Stub.Of<IProp>(
                ("T", default(Option<Transform>)),
                ("ForeachZaz", () => happened.Add("dim")),
                ("PropScale", DummyPropScaleHandler.Empty)
            )
        );

        Set(Pin(metres));

        Assert.Equal(inRange, _chassis.IsInRange);
        // Sight is 150 m here, so 149 m gives 149 / 150 = 0.993, while 151 m is held at 1 instead
        // of going over it.
        Assert.Equal(normalized, _chassis.NormalizedRange, 0.01f);
        Assert.Equal(seen, string.Join(' ', happened));
    }

    // The sight's very edge is within it: from a place exactly 150 m from the pin, the sight of every character, the
    // pin is in range and at the full normalised range. Places are floats some 5 cm apart, so such a place is looked
    // for round the pin.
    [Fact]
    public void A_pin_at_the_very_edge_of_sight_is_in_range()
    {
        var pin = Pin(150);
        var at = pin.PinModel.Location;
        // DistanceOnGlobe answers in kilometres, hence the factor. The comparison is deliberately
        // exact, because a place a few centimetres off would not test the edge. First throws if no
        // candidate fits, so a failed search cannot pass unnoticed.
        _deviceAt = EdgeOfSightAround(at).First(place => place.DistanceOnGlobe(at) * 1000 == 150);

        Set(pin);

        Assert.Equal(
            (150f, true, 1f),
            (_chassis.DistanceFromPlayerInMeters, _chassis.IsInRange, _chassis.NormalizedRange)
        );
    }

    /// <summary>
    /// Yields places on a circle of about 150 m round the point, lazily, so the caller's search
    /// stops at the first that fits. They are only near the circle, and the caller checks the exact
    /// distance.
    /// </summary>
    private static IEnumerable<Coordinate> EdgeOfSightAround(Coordinate at)
    {
        const double metresPerDegree = 111_195;
        // Adding to the bit pattern steps to a neighbouring float, upwards for a positive value
        // such as the longitude here, about 5. At that size one step is some 5 cm on the ground.
        static float Nudged(float value, int steps) =>
            BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(value) + steps);
        // Stopping at 149 keeps the square root positive. The east offset completes the right
        // triangle: at south = 0 it is 150 m, at south = 149 it is the root of 299, about 17.3 m.
        // Dividing by the cosine allows for degrees of longitude being shorter away from the
        // equator.
        for (var south = -149.0; south <= 149; south += 0.05)
        {
            var east = Math.Sqrt(150 * 150 - south * south) / Math.Cos(at.Latitude * Math.PI / 180);
            var (latitude, longitude) = (
                (float)(at.Latitude - south / metresPerDegree),
                (float)(at.Longitude + east / metresPerDegree)
            );
            // Seventeen neighbouring longitudes are tried for each latitude, about 40 cm to either
            // side, which makes up for rounding in the flat estimate.
            for (var nudge = -8; nudge <= 8; nudge++)
                yield return new(latitude, Nudged(longitude, nudge));
        }
    }

    [Fact]
    public void An_expired_pin_is_invalid_unless_it_is_being_played()
    {
        // The pin has a life of five milliseconds. Being played is a flag on the model, so it can
        // make a pin valid again whose time has already run out.
        var pin = Pin(100, lifeSeconds: 0.005);
        Set(pin);
        Assert.False(_chassis.IsValid);

        pin.IsBeingInteractedWith = true;
        _host.Step();
        Assert.True(_chassis.IsValid);
    }

    [Fact]
    public void A_hidden_pin_still_knows_its_present_score()
    {
        var pin = Pin(100);
        Set(pin);
        _chassis.SetVisibility(MapPinVisibilityState.Hidden);

        // The score changes only after hiding has switched the scene object off, so it has to
        // reach the chassis without that object being active.
        pin.SetRelevanceScore(7);
        _host.Step();

        Assert.False(_chassis.SceneObject.IsActive);
        Assert.Equal(7, _chassis.RelevanceScore);
    }

    [Fact]
    public void A_behaviour_of_a_state_that_was_never_entered_still_plays_its_ending()
    {
        Set(Pin(100));
        var context = Interactions.Seeded(_presence.CurrentLocalCharacter!);
        _chassis.SetSelectState(PinSelectState.Selected, context);
        var leaving = new PinInteractImpulseBehaviour { EmoteEnabled = true, TargetProps = [] };
        // The rule is added when the pin is already selected, so it never sees that state begin
        // and has no sustained behaviour under way.
        _chassis.AddRule(
            new HasInteractionBehaviourPinRule(
                _chassis,
                new()
                {
                    SelfStateBehaviours =
                    [
                        new()
                        {
                            State = PinInteractState.PinIsSelected,
                            WhileStateActiveEnabled = true,
                            WhileStateActiveSustained = new(),
                            OnStateInactiveEnabled = true,
                            OnStateInactiveImpulse = leaving,
                        },
                    ],
                }
            )
        );

        _chassis.SetSelectState(PinSelectState.Deselected, context);

        // Leaving the state looks for the cancel of the sustained part, which was never started,
        // and the host's error log records that it was not found.
        Assert.Contains(_host.Errors, entry => entry.Message.Contains("could not find state cancel"));
    }

    /// <summary>
    /// Builds a tile from sample data for the id. Its place comes from x alone, not from the id, so
    /// a test can lay two tiles over the same ground or set one apart.
    /// </summary>
    private static DozurTile Tile(MapTileId id, float x)
    {
        var tile = new SceneObject("tile").Add<DozurTile>();
        var raw = TileSamples.Raw(id);
        tile.Initialize(raw, new(raw.T, raw.MeshAxisSize, raw.RawRasterSize));
        tile.Transform.Position = new(x, 0, 0);
        return tile;
    }

    /// <summary>
    /// Gives the pin no home tile. Tests that need one call Set on the chassis themselves.
    /// </summary>
    private void Set(PinModelWithLocalMeta pin) => _chassis.Set(new(pin, true, Vector3.Zero, default));

    /// <summary>A map centred where the player stands, with a tile builder that only tells of tiles.</summary>
    private MapMasterController Map()
    {
        var (map, _) = PinRigs.Map(new(Here.Latitude, Here.Longitude));
        // The builder sits on an inactive object, and the tests raise its events by hand.
        map._tileBuilder = new SceneObject("builder").Transform.Inactive().SceneObject.Add<MapTileBuilder>();
        _map = map.Some();
        return map;
    }

    /// <summary>The player's avatar, made before the map so that it does not leap onto it as it is set.</summary>
    private void Avatar(Vector3 at)
    {
        var avatar = PinRigs.Avatar();
        avatar.Set(new(_presence.CurrentLocalCharacter!, MissingAssetId.PawnAnatomy));
        avatar.Position = at;
        _avatar = avatar.Some();
    }

    /// <summary>
    /// The centre of mass is always half a unit above the feet, while the top is given apart, so
    /// tests can tell which of the two the chassis used.
    /// </summary>
    private static IPawnChassis Creature(Vector3 at, Vector3 top) =>
        Stub.Of<IPawnChassis>(
            ("IsValid", true),
            ("Position", at),
            (
                "Anatomy",
                Stub.Of<IPawnAnatomy>(
                    ("CenterOfMass", new AdHocTref { Position = at + Vector3.Up * 0.5f }),
                    ("Top", new AdHocTref { Position = top })
                )
            ),
            ("Dispose", () => { })
        );

    /// <summary>
    /// The bearing is 0, so the pin lies due north of the player. Creation and expiry are counted
    /// from one reading of the clock, which makes the lifetime exactly the seconds asked for.
    /// </summary>
    private static PinModelWithLocalMeta Pin(
        float metresNorth,
        double lifeSeconds = 3600,
        MapTileId home = default,
        string id = "p"
    )
    {
        var now = WallClock.UtcNow;
        var record = new PinModel
        {
            InstanceId = id,
            PlayableId = "p",
            Location = Here.GetWithRangeAndBearingDelta(metresNorth, 0),
            CreationTime = now,
            ExpiryDate = now.AddSeconds(lifeSeconds),
        };
        return new(MapLayers.ServerPins, record, home, 17, 0, default, default);
    }
}
