/*
 * Tests the small rules that decide how a pin looks and behaves: which pins show, waystone lines,
 * patrols, challenge ratings, emojis, taunts, local battles and prop clusters. The constructor
 * starts shared systems over the shipped content and then picks a language. Each test builds or
 * calls its own rule or handler directly, often over a stubbed chassis, and reads the result from
 * its properties or from what the stubs recorded. Two rules do their work in their constructor,
 * which is why they are built and discarded.
 */
namespace Vexar.Core.Tests;

public sealed class PinRuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    private readonly LocRepoSystem _texts;

    public PinRuleTests()
    {
        _texts = new();
        SystemSet.Start(
            _content,
            _texts,
            MinimalConfigSystem.Default,
            Stub.Of<IMapWorld>(("MapO", default(Option<MapMasterController>))),
            Stub.Of<IEncounterRerariri>()
        );
        _texts.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Of_the_pins_of_one_keyword_only_the_first_most_relevant_shows()
    {
        var registry = new UniquePinRegistry();
        var keyword = new Id<ContentKeyword>(7);
        // The scores 5 and 5 tie, and the pin added first wins, so the order of adding matters.
        var tokens = new[] { 2f, 5, 5 }.Select(score => registry.Add(keyword, Pin(score))).ToArray();
        // An invalid pin takes no part: its 9 neither hides the others nor is hidden, and it is
        // missing from the count of three.
        var gone = registry.Add(keyword, Pin(9, isValid: false));

        registry.Update(1);

        Assert.Equal([false, true, false], tokens.Select(token => token.IsVisible.Now));
        Assert.True(gone.IsVisible.Now);
        Assert.Equal(3, registry.PinsByKeyword[keyword].Count);
    }

    [Fact]
    public void A_waystone_shows_each_seen_line_in_its_edge_s_colours_and_hides_the_unseen()
    {
        var leylines = GameAssets
            .Prefab<MapWaystoneLeylinesBehaviour>(nameof(IAppPrefabRepo.MapWaystoneLeylines))
            .SceneObject.Instantiate()
            .Get<MapWaystoneLeylinesBehaviour>()!;
        // The four flags are, in order, seen, has an edge, edge is artificial, and claimed. This
        // one has an edge and is hidden all the same, because the first flag is false.
        var unseen = new LeylineState(false, true, false, false);

        leylines.SetLeylineStates(
            new(true, true, true, true),
            new(true, true, false, false),
            new(true, false, false, true),
            unseen,
            unseen,
            unseen
        );
        // South-west turns up only now, and the three lines shown before must go dark, so the call
        // replaces the earlier state rather than adding to it.
        leylines.SetLeylineStates(unseen, unseen, unseen, new(true, false, false, false), unseen, unseen);

        Assert.Equal(
            [false, false, false, true, false, false],
            new[]
            {
                leylines._northEastGo,
                leylines._eastGo,
                leylines._southEastGo,
                leylines._southWestGo,
                leylines._westGo,
                leylines._northWestGo,
            }.Select(line => line.IsActive)
        );
        // The first three are hidden by now but keep the material from the first call, which lets
        // all four combinations be checked together.
        Assert.Equal(
            [
                leylines._artificialEdgeClaimedRootMat,
                leylines._naturalEdgeUnclaimedRootMat,
                leylines._noEdgeClaimedRootMat,
                leylines._noEdgeUnclaimedRootMat,
            ],
            new[]
            {
                leylines._northEastLine,
                leylines._eastLine,
                leylines._southEastLine,
                leylines._southWestLine,
            }.Select(line => line.SharedMaterial)
        );
        var shown = leylines._southWestLine.Points;
        Assert.Equal(new Vector3(0, 15, 25), shown[^1]);
        // It runs out along the ground first and rises steeply at its end.
        var middle = shown[shown.Length / 2];
        Assert.True(middle.Y < 15 / 4f && middle.Z > 25 / 2f, $"{middle}");
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(7, -1)]
    public void A_patrol_circles_the_pin_by_its_seed_and_comes_round_in_its_own_time(int seed, float direction)
    {
        var patrol = new HasPatrolRule(Pin(0, seed: seed), new HasPatrolRuleModel { PatrolSpeed = 1 });
        // The lap is the circumference over 10, so at PatrolSpeed 1 the patrol covers 10 units a
        // second: with a radius of 20 it needs about 12.6 seconds.
        var lap = patrol.PatrolRadius * 6.2831855f / 10;

        Assert.Equal(direction, patrol.PatrolDirection);
        Assert.InRange(patrol.PatrolRadius, 15, 25);
        Assert.Equal(patrol.OffsetAt(0).X, patrol.OffsetAt(lap).X, 0.01f);
        Assert.Equal(patrol.OffsetAt(0).Z, patrol.OffsetAt(lap).Z, 0.01f);
        // A quarter of the way round, X has the sign of the direction, which a check of whole laps
        // alone could not tell.
        Assert.Equal(direction > 0, patrol.OffsetAt(lap / 4).X > 0);
    }

    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.7f, 0.6f)]
    [InlineData(1, 0.84f)]
    public void A_cord_brightens_as_the_player_nears_the_pin(float normalizedRange, float target) =>
        Assert.Equal(target, PinMandalaPinRule.LerperTarget(normalizedRange), 0.001f);

    /// <summary>
    /// The fraction of the cord is i / (5 - 1), so the last point reaches the full 8 and the middle
    /// one 8 * sqrt(0.5) = 5.657.
    /// </summary>
    [Fact]
    public void A_cord_rises_with_the_square_root_of_its_length() =>
        Assert.Equal(
            [0, 4, 5.657f, 6.928f, 8],
            Enumerable.Range(0, 5).Select(i => MathF.Round(PinUmbilicalMarker.HeightAt(i, 5, 8), 3))
        );

    [Fact]
    public void A_challenge_that_comes_back_to_nothing_still_counts_and_high_ones_share_the_top_frame()
    {
        var constants = _content.GetTheOnly<GameConstantsManifest>();
        var challenge = new PinChallengeHandler(_content);
        // Adding 0 to a pin with no rating does not give it one, whereas coming down to 0 from 2
        // below leaves HasChallenge true.
        challenge.AddChallenge(0);
        Assert.False(challenge.HasChallenge);

        challenge.AddChallenge(2);
        Assert.Equal(_content.Get(constants.Rarity2Frame).Style, challenge.ChallengeStyle);
        challenge.AddChallenge(-2);
        Assert.Equal((true, 0), (challenge.HasChallenge, challenge.ChallengeRating));
        Assert.Equal(_content.Get(constants.Rarity0Frame).Style, challenge.ChallengeStyle);

        // The rating 7 has no frame of its own and takes the one for 5.
        challenge.AddChallenge(7);
        Assert.Equal(_content.Get(constants.Rarity5Frame).Style, challenge.ChallengeStyle);

        var told = 0;
        challenge.OnChallengeRatingChanged.Subscribe(_ => told++);
        // Clear drops the subscribers, so neither it nor the next AddChallenge is heard.
        challenge.Clear();
        challenge.AddChallenge(1);
        Assert.Equal(0, told);
    }

    // Each emoji floats at the pin's emoji root in the world it was given, and the end of the pin lets every one of
    // them finish rather than cutting them off.
    // A delta that asks for a rating to be there first leaves a pin without one as it is; without that flag it
    // always adds.
    [Theory]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, true, 7)]
    [InlineData(false, false, true, 5)]
    public void A_challenge_rule_adds_its_delta_unless_it_asks_for_a_rating_that_is_not_there(
        bool onlyIfThere,
        bool hasOne,
        bool hasAfter,
        int after
    )
    {
        var challenge = new PinChallengeHandler(_content);
        if (hasOne)
            challenge.AddChallenge(2);

        // The rule acts as it is constructed, so the object itself is not needed. With a rating of
        // 2 the result is 2 + 5 = 7; with none and no flag it is 0 + 5 = 5.
        _ = new HasChallengePinRule(
            Stub.Of<IPinChassis>(("Challenge", challenge)),
            new() { ChallengeDelta = 5, OnlyDeltaChallengeIfValuePreExists = onlyIfThere }
        );

        Assert.Equal((hasAfter, after), (challenge.HasChallenge, challenge.ChallengeRating));
    }

    [Fact]
    public void A_pin_s_emojis_play_at_its_emoji_root_and_all_are_let_finish_when_it_ends()
    {
        var (world, root) = (Stub.Of<IWorld>(), new StaticTref(new(1, 2, 3), Quaternion.Identity, Vector3.One));
        var played = new List<(IWorld World, SustainedFx.Model Model, FxsToken Token)>();
        var effects = Stub.Of<IFxFactory>(
            (
                "Do",
                (IWorld w, AssetId<SustainedFx> _, SustainedFx.Model model) =>
                {
                    var token = new FxsToken(
                        AssetPoolResult<SustainedFx>.Invalid,
                        FxSessionId.Unused,
                        model.Style,
                        model.Target
                    );
                    played.Add((w, model, token));
                    return token;
                }
            )
        );
        var emojis = new PinEmojiHandler(effects, world, Stub.Of<IPinChassis>(("EmojiRoot", (ITref)root)));

        emojis.Do(new("laugh"), HexStyle.Default, 2, ScalingMode.Override);
        emojis.Do(new("cry"), HexStyle.Default, 1, ScalingMode.Multiply);
        Assert.All(played, p => Assert.Same(world, p.World));
        Assert.Equal(new Vector3(1, 2, 3), played[0].Model.Target.Now.Position);
        Assert.Equal((ScalingMode.Override, 2f), (played[0].Model.ScalingMode, played[0].Model.Scale));
        emojis.Clear();

        // Clear must reach both tokens, so the handler has to keep each one Do returned and not
        // just the latest.
        Assert.All(played, p => Assert.Equal(FxsToken.StopScale.Stopped, p.Token.CurrentStop));
    }

    // Half size when the camera is drawn in, full size when it is pulled out, as the defaults have it.
    [Fact]
    public void A_marker_grows_with_the_map_camera_s_zoom()
    {
        var marker = new SceneObject("marker").Transform.Inactive().Add<ScaleWithMapDolly>();
        marker.ApplyMinZoom();
        Assert.Equal(new Vector3(0.5f), marker.Transform.LocalScale);
        marker.Apply(0.5f);
        Assert.Equal(new Vector3(0.75f), marker.Transform.LocalScale);
        marker.ApplyMaxZoom();
        Assert.Equal(Vector3.One, marker.Transform.LocalScale);
    }

    [Fact]
    public void A_selected_pin_in_range_taunts_at_once_and_then_after_each_minute_of_being_so()
    {
        var (inRange, select, taunts) = (true, PinSelectState.Selected, 0);
        // Only the label "pawn" is found, which is enough for the default rule model to reach its
        // target, and only taunts are counted among the emotes.
        var body = Stub.Of<IPawnAnatomy>(
            ("Labels", Stub.Of<IPropLabels>(("Has", (Func<string, bool>)(label => label == "pawn")))),
            (
                "PropAnim",
                Stub.Of<IPropAnim>(
                    (
                        "DoEmote",
                        (Action<EmoteAnimationType>)(type => taunts += type == EmoteAnimationType.Taunt ? 1 : 0)
                    )
                )
            )
        );
        var pawns = new PinPawnLibrary(null!);
        pawns.Register(Stub.Of<IPawnChassis>(("Anatomy", body)));
        var pin = Stub.Of<IPinChassis>(
            ("IsValid", true),
            ("IsInRange", (Func<bool>)(() => inRange)),
            ("SelectState", (Func<PinSelectState>)(() => select)),
            ("Pawns", pawns),
            ("DebugName", "imp")
        );
        var rule = new TauntsPinRule(pin, new TauntsRuleModel());

        rule.FrameTick(0.02f);
        // Just short of a minute since the first taunt, so the count stays at 1.
        rule.FrameTick(59.9f);
        Assert.Equal(1, taunts);

        // Only time spent selected and within reach counts towards the next taunt.
        select = PinSelectState.Deselected;
        rule.FrameTick(30);
        select = PinSelectState.Selected;
        inRange = false;
        rule.FrameTick(30);
        inRange = true;
        // The 59.9 seconds from before plus 0.2 pass the minute, with the two spells of 30 seconds
        // left out.
        rule.FrameTick(0.2f);
        Assert.Equal(2, taunts);

        // A new rule would taunt on its first tick, so an unchanged count shows that no prop
        // matched; the miss is logged, not thrown.
        new TauntsPinRule(pin, new TauntsRuleModel { TargetProps = ["boss"] }).FrameTick(0.02f);
        Assert.Equal(2, taunts);
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("could not find taunter props @ 'boss'"));
    }

    /// <summary>
    /// Angles are in degrees from the Z axis, positive towards X when turning about Y. An item
    /// exactly where the player stands gives a zero vector, which has no direction and yields 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(-1, 0, 0, -90)]
    [InlineData(0, 0, 0, 0)]
    public void An_item_turns_about_its_axis_by_where_it_lies_from_the_player(float x, float y, float z, float angle) =>
        Assert.Equal(angle, ItemPropRule.SignedAngle(Vector3.UnitZ, new(x, y, z), Vector3.UnitY), 0.01f);

    [Fact]
    public void A_local_battle_centres_its_row_and_names_an_unknown_enemy_plainly()
    {
        var factory = new LocalEncounterFactory();
        factory.SystemInit();

        var five = factory.BuildMapEncounterForPawnDefinition(new(12345), 3, 5, default, default, default, default);

        // Lanes are centred on 0: with five spawns they start at -(5 - 1) / 2 = -2.
        Assert.Equal([-2, -1, 0, 1, 2], five.Spawns.Select(spawn => spawn.Local.BsPos.Lane));
        Assert.All(five.Spawns, spawn => Assert.Equal(2, spawn.Local.BsPos.Row));
        Assert.Equal(3, Assert.IsType<HasLevelRuleModel>(five.Spawns[0].Local.AdditionalRules[0]).Level);
        // An id the content does not hold still gives a battle, with this name and the default
        // level instead of an error.
        Assert.Equal("Baddy", five.BaddyTeamName.Code);
        Assert.Equal(
            _content.GetTheOnly<ContentItemManifest>().DefaultLevelId,
            Assert.Single(five.LevelIds).As<LevelDefinition>()
        );
        Assert.True(five.IsLocalPlayable);
    }

    // The upper count is never reached, and the same pin draws the same props each time it is built.
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(0, 1, 0)]
    public void A_cluster_spawns_below_its_upper_count_and_the_same_each_time(int min, int max, int count)
    {
        Id<EnvPropSpawn>[] kinds = [new(9101), new(9102), new(9103)];
        // The kinds must be in the repository before the rule is built, since the cluster refers
        // to them only by id.
        _content.AppendToRepository(
            typeof(EnvPropSpawn),
            kinds.Select(kind => new EnvPropSpawn { Id = kind, KestrumName = $"spawn {kind.Value}" }).ToArray()
        );
        // Each of the two entries draws its own number, hence twice the count below. The draw runs
        // from min up to but not including max, and equal bounds give min, so 2 to 3 and 2 to 2
        // both give 2.
        var cluster = new EnvPropCluster { Spawns = [new(kinds, min, max), new(kinds, min, max)] };

        var first = Build(seed: 11);
        Assert.Equal(2 * count, first.Count);
        Assert.Equal(first, Build(seed: 11));

        // Each call uses a fresh pin and list. The recorded text holds the id and the next number
        // from the Random handed over, so equal lists mean that both the choice and the random
        // state repeat.
        List<string> Build(int seed)
        {
            var spawned = new List<string>();
            var props = Stub.Of<IPinPropLibrary>(
                (
                    "SpawnProp",
                    (EnvPropSpawn spawn, IEnumerable<string> _, Random rand) =>
                        spawned.Add($"{spawn.Id.Value}:{rand.Next(100)}")
                )
            );
            var pin = Stub.Of<IPinChassis>(
                ("RandSeed", seed),
                ("Transform", new Option<Transform>(new SceneObject("pin").Transform)),
                ("Props", props)
            );
            _ = new EnvPropClusterPinRule(pin, cluster);
            return spawned;
        }
    }

    private static IPinChassis Pin(float score, bool isValid = true, int seed = 0) =>
        Stub.Of<IPinChassis>(
            ("IsValid", isValid),
            ("RelevanceScore", score),
            ("RandSeed", seed),
            ("Position", Vector3.Zero),
            ("TimeSincePinModelSpawn", 0f),
            ("Pawns", DummyPinPawnLibrary.Empty)
        );
}
