/*
 * Places groups of pawns on the single chunk of a test board and checks the cells and kinds that
 * come back. The seed string drives the draw, so tests either compare whole results between seeds
 * or check limits that must hold for whichever seed is used.
 */
namespace Vexar.Core.Tests;

public sealed class LevelSpawnPlacementTests : IDisposable
{
    private readonly TestBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Each read wraps the same chunk in a new space.
    /// </summary>
    private BoardSpace Space => new(_board.Chunk);

    private static LevelPawnSpawn Group(
        int min,
        int max,
        LevelSpawnDistributionMode mode = LevelSpawnDistributionMode.RandomlyWithMinMax,
        params IBsPosConstraint[] constraints
    ) =>
        new()
        {
            PawnIds = [new(1), new(2), new(3)],
            SpawnCountMin = min,
            SpawnCountMax = max,
            DistributionMode = mode,
            Constraints = constraints,
        };

    [Fact]
    public void ThePinsSeedGivesTheSameCellsAndKindsEveryTimeAndAnotherSeedOthers()
    {
        var group = Group(3, 3);

        var first = LevelSpawnHandler.Place(group, Space, "pin_a").ToArray();

        Assert.Equal(3, first.Length);
        Assert.Equal(first, LevelSpawnHandler.Place(group, Space, "pin_a"));
        // A newly built group with the same values must give the same result, so the draw may not
        // depend on which group object is passed.
        Assert.Equal(first, LevelSpawnHandler.Place(Group(3, 3), Space, "pin_a"));
        Assert.NotEqual(first, LevelSpawnHandler.Place(group, Space, "pin_b"));
        Assert.Equal(3, first.Select(placement => placement.At).Distinct().Count());
    }

    [Fact]
    public void OncePerRowPutsOnePawnInEveryRow()
    {
        var placed = LevelSpawnHandler.Place(Group(1, 1, LevelSpawnDistributionMode.OncePerRow), Space, "seed");

        // Range takes a start and a count: eleven rows from -5 to 5. Sorting leaves the order of
        // placement open.
        Assert.Equal(Enumerable.Range(-5, 11), placed.Select(placement => placement.At.Pos.Row).Order());
    }

    [Fact]
    public void AModeThatIsNotKnownPlacesNothingAndIsNamedForEachChunk()
    {
        var placed = LevelSpawnHandler.Place(Group(1, 1, (LevelSpawnDistributionMode)9), Space, "seed");

        Assert.Empty(placed);
        Assert.Equal(
            "LevelSpawnHandler::Spawn could not handle LevelSpawnDistributionMode '9'",
            Assert.Single(_board.Host.Errors).Message
        );
    }

    [Fact]
    public void BoundsGivenTheWrongWayRoundAreOrderedBeforeTheCountIsDrawn()
    {
        // Twenty seeds, so that one lucky draw does not pass the test.
        foreach (var seed in Enumerable.Range(0, 20))
            Assert.InRange(LevelSpawnHandler.Place(Group(3, 1), Space, $"pin_{seed}").Count(), 1, 3);
    }

    [Fact]
    public void FewerCellsThanTheCountPlaceAPawnOnEachAndSaySoOnce()
    {
        var group = Group(
            4,
            4,
            constraints: [new InCenterLane(), new TurfAtBsPos { AllowBaddyTurf = false, AllowEmptyTurf = false }]
        );

        var placed = LevelSpawnHandler.Place(group, Space, "seed").ToArray();

        // The two constraints together leave only the cell (0, -5). One of the four pawns takes
        // it, and running out is logged once, not once for each of the three left over.
        Assert.Equal(new BoardPos(0, -5), Assert.Single(placed).At.Pos);
        Assert.Single(
            _board.Host.Logged,
            warning => warning.Message == "LevelSpawnHandler::RandomSpawnInPosSet valid pos is empty, skipping"
        );
    }
}
