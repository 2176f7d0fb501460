/*
 * Runs pawn orders through a battle stage and checks where pawns land, when they are announced,
 * how an order fails, and how rule models are merged and matched to controllers. Order places a
 * request whose two callbacks write to _heard, and some tests add a subscriber that writes there
 * too, so the list shows the sequence of events. An order is not finished when Order returns: the
 * host has to be stepped before the outcome is read. The last two tests need no spawned pawn and
 * look at the table of controllers by reflection.
 */
namespace Vexar.Core.Tests;

public sealed class PawnFactoryTests : BattleTest
{
    /// <summary>
    /// Holds "made", failure messages and announcements in the order they happen. xUnit builds a
    /// new instance per test, so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_pawn_stands_on_its_clamped_cell_and_faces_the_other_side()
    {
        var player = Stage.SpawnPlayer();
        var baddy = Stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(0, 40) });

        // Ids count up from the lowest int, so the first pawn of a new stage gets int.MinValue.
        Assert.Equal(int.MinValue, player.InstanceId.Value);
        // Row 40 is beyond the board and must end as row 5. The position is read back with the
        // unclamped conversion, since a clamping one would also report row 5 for a pawn standing
        // too far out.
        Assert.Equal(new BoardPos(0, 5), Stage.Chunk.RoundToBsUnclamped(baddy.Position));
        Assert.Equal(1, Vector3.Dot(player.Forward, (baddy.Position - player.Position).Normalized), 3);
        Assert.Equal(-1, Vector3.Dot(player.Forward, baddy.Forward), 3);
        Assert.Equal([player, baddy], Stage.World.Pawns.GetAll());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_stand_in_holds_the_cell_until_the_pawn_is_announced()
    {
        // The count is taken inside the announcement: 0 means the reservation has already left the
        // board and the pawn itself is not counted there yet.
        Stage.World.Pawns.OnPawnAdded.Subscribe(_ => _heard.Add($"announced beside {Stage.Chunk.Pawns.Count}"));

        Order(BattleStage.Dummy());
        // Nothing has stepped the host since the order, so the cell is taken as soon as the order
        // is placed.
        Assert.True(Stage.Chunk.Pawns.Any(new(1, 4)));

        Host.StepFor(0.5f);
        Assert.Equal(["announced beside 0", "made"], _heard);
    }

    [Fact]
    public void A_missing_body_fails_the_request_and_leaves_nothing_behind()
    {
        Order(new PawnDefinition { AnatomyId = new("no_such_body") });
        Host.StepFor(0.5f);

        // Assert.Single also rules out a "made" beside the failure.
        Assert.Contains("no_such_body", Assert.Single(_heard));
        Assert.Equal(0, Stage.Chunk.Pawns.Count);
        Assert.Empty(Stage.World.Pawns.GetAll());
    }

    [Fact]
    public void A_rule_without_a_controller_costs_a_frame_and_is_logged_and_skipped()
    {
        Stage.SpawnBaddy();

        // Two orphans of one kind give a single error, and it is already there before the host is
        // stepped.
        Order(BattleStage.Dummy(new OrphanRuleModel(), new OrphanRuleModel()));
        Assert.Contains(nameof(OrphanRuleModel), $"{Assert.Single(Host.Errors)}");
        // What the factory does know is written out beside the error.
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message.Contains($"{nameof(CommonStatMathRuleModel)} ({nameof(CommonStatMathRule)})")
        );

        Host.StepFor(0.5f);
        Assert.Equal(["made"], _heard);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_pawn_that_is_cleared_away_half_built_is_never_announced(bool stopsFactory, int answers)
    {
        Stage.SpawnBaddy();
        Stage.World.Pawns.OnPawnAdded.Subscribe(_ => _heard.Add("announced"));
        // The orphan rules keep this build from finishing within the call, so the clearing below
        // falls between its start and its announcement.
        Order(BattleStage.Dummy(new OrphanRuleModel(), new OrphanRuleModel()));

        // Clearing the factory first drops the order without an answer. Clearing just the world
        // leaves the order to fail with one message that says "removed".
        if (stopsFactory)
            Stage.PawnFactory.Clear();
        Stage.World.Clear();
        Host.StepFor(0.5f);

        Assert.Equal(answers, _heard.Count(line => line.Contains("removed")));
        // The total equals the number of "removed" lines, so neither "announced" nor "made" can be
        // among them.
        Assert.Equal(answers, _heard.Count);
        Assert.Equal(0, Stage.Chunk.Pawns.Count);
        Assert.Single(Host.Errors);
    }

    [Theory]
    [InlineData(BattleStage.WithDefaults, true, 32)]
    [InlineData(BattleStage.WithDefaults, false, 3)]
    [InlineData(PawnRuleProcessMode.OrderByPriority, true, 3)]
    public void Own_rules_replace_defaults_of_their_kind_and_keep_their_order(
        PawnRuleProcessMode mode,
        bool wantsDefaults,
        int count
    )
    {
        // Two models of one kind must both survive: a merge drops defaults of that kind, not
        // repeats among the own rules. Of the 32 in the first case, 3 are own rules and 29 are
        // defaults, so a change to the set of defaults can move that number.
        PawnRuleModel[] own = [new DamageRuleModel(), new DamageRuleModel()];
        var first = new ExistsOnBoardRuleModel();

        var merged = Stage
            .PawnFactory.InitializeRulesProcessor()
            .Process(mode, wantsDefaults, own, null, [first])
            .ToArray();

        Assert.Equal(count, merged.Length);
        Assert.Equal([first, .. own], merged[..3]);
    }

    /// <summary>
    /// The table may bind several controllers to one model, hence Assert.Single. The constructor
    /// must be public and take exactly the chassis and the model type.
    /// </summary>
    [Fact]
    public void No_rule_model_has_two_controllers_and_each_controller_takes_its_model() =>
        Assert.All(
            PawnRuleFactory.ControllersByModel,
            bound => Assert.NotNull(Assert.Single(bound).GetConstructor([typeof(IPawnChassis), bound.Key]))
        );

    [Fact]
    public void Every_rule_model_has_a_controller()
    {
        // A concrete model counts as an orphan when it has no controller, but also when it is not
        // sealed. Models that are an IForeignRecord are exempt. Names are collected so that a
        // failure lists the culprits.
        var orphans = GameCode
            .Types.Where(type => type.IsSubclassOf(typeof(PawnRuleModel)) && !type.IsAbstract)
            .Where(model => !model.IsAssignableTo(typeof(IForeignRecord)))
            .Where(model => !model.IsSealed || !PawnRuleFactory.ControllersByModel.Contains(model))
            .Select(model => model.Name)
            .ToArray();

        Assert.Empty(orphans);
    }

    /// <summary>
    /// Places an order for lane 1, row 4 and returns without stepping the host; the answer arrives
    /// later in _heard.
    /// </summary>
    private void Order(PawnDefinition definition) =>
        Stage.Order(
            definition,
            new() { BsPos = new(1, 4) },
            new FailableRequest<PawnChassis>(_ => _heard.Add("made"), failure => _heard.Add(failure.Message))
        );

    private sealed class OrphanRuleModel : PawnRuleModel
    {
        public override int Priority => RulePriority.Core;
    }
}
