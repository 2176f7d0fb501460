/*
 * Tests a board chunk and what lives on it: the mapping between cells and world points, the rules
 * for moves, teleports and spawns, and the pawns, entities and keywords laid on cells. Most tests
 * work on the chunk of a TestBoard, placing pawns or changing turf first and then asking the
 * chunk. Its errors are read from the board's own host.
 */
namespace Vexar.Core.Tests;

public sealed class BoardChunkTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so pawns and turf
    /// from one case do not reach the next.
    /// </summary>
    private readonly TestBoard _board = new();

    private BoardChunk Chunk => _board.Chunk;

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(4, 6, -1, 2)]
    [InlineData(5, 11, -2, 2)]
    public void ATurnedBoardStaysCentredAndEveryCellRoundsBackToItself(int lanes, int rows, int laneMin, int laneMax)
    {
        var origin = new StaticTref(new Vector3(7, 1, -3), Quaternion.FromEuler(0, 90, 0));
        var chunk = new BoardChunk(new(0), origin, new(lanes, rows, 2, 1.5f));
        var cells = chunk.GetAllPos().ToList();

        Assert.Equal((laneMin, laneMax, lanes * rows), (chunk.LaneMin, chunk.LaneMax, cells.Count));
        // Any cell that fell out of bounds or rounded to a neighbour would change this list, so
        // one comparison covers both directions of the mapping.
        Assert.Equal(cells, cells.Select(chunk.ToWs).Where(chunk.IsInBounds).Select(chunk.RoundToBs));
        // With four lanes the numbers run from -1 to 2 and are not even about zero, yet the cells
        // still have to average out at the origin.
        AssertNear(origin.Position, cells.Select(chunk.ToWs).Average());
        AssertNear(Vector3.Left, chunk.RowFaceToWsRot(BoardRowFace.Negative) * Vector3.Forward);

        var point = new Vector3(1, 2, 3);
        AssertNear(
            point,
            chunk.InverseTransformPoint(chunk.TransformPoint(point, BoardRowFace.Negative), BoardRowFace.Negative)
        );
    }

    [Fact]
    public void PointsOffTheBoardArePulledOntoItAndFaceTheOtherHalf()
    {
        var space = new BoardSpace(Chunk);
        space.GetBsVals(new(40, 0, -40), default, out var pos, out var face, out _);

        Assert.Equal((new BoardPos(2, -5), BoardRowFace.Positive), (pos, face));
        // Without clamping, lane 40 is kept although the board ends at 2, and a half row of 0.5
        // goes to row 0.
        Assert.Equal(new BoardPos(40, 0), space.RoundToBsUnclamped(new(40, 0, 0.5f)));
        // A point at 2.5 would round to the last lane, 2, but it lies on the outer edge, and the
        // edge counts as outside.
        Assert.False(space.IsInBounds(new Vector3(2.5f, 0, 0)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(1, -1, false)]
    public void AStepNeedsAnOpenCellAwayFromEnemyTurf(int lane, int row, bool isValid)
    {
        // A pawn of the mover's own side blocks its cell too. Of the other refusals, lane 3 is off
        // the board and (0, 1) is refused though nobody stands there.
        _board.Place(_board.Players, 1, -1);

        Assert.Equal(isValid, Chunk.IsValidMove(new(lane, row), EncounterTeam.Player));
    }

    [Fact]
    public void ATeamMayAlwaysWalkOnItsOwnTurf()
    {
        // The cell checked here, (0, 1), is the one refused to players in the test above; growing
        // their turf is what opens it.
        _board.Players.Turf.Expand(1);

        Assert.True(Chunk.IsValidMove(new(0, 1), EncounterTeam.Player));
    }

    [Theory]
    [InlineData(-2, -5, false)]
    [InlineData(0, -4, true)]
    [InlineData(-1, -4, false)]
    [InlineData(0, -5, false)]
    [InlineData(2, -3, false)]
    public void ARandomTeleportLandsOnAnOpenCellOffItsRowAndFarEnoughAcross(int lane, int row, bool isValid)
    {
        _board.Place(_board.Baddies, 2, -3);
        var standing = new BoardTransformStatValue(Chunk.Id, new(-2, -5), BoardRowFace.Positive);

        // The 2 and 1 are the least distance in lanes and in rows. From (-2, -5), the cell (0, -4)
        // just meets both, (-1, -4) is one lane short, (0, -5) is in the same row, and (2, -3) is
        // far enough but taken.
        Assert.Equal(
            isValid,
            TeleportImpulseListener.IsPosValidForTp(new(lane, row), standing, EncounterTeam.Player, 2, 1, Chunk)
        );
    }

    [Fact]
    public void ClampingFindsTheNearestFreeCellOfAllowedTurf()
    {
        BoardPos Spawn() =>
            Chunk.Clamp(default, EncounterTeam.Baddy, false, true, false, PawnConstraint.RequiresNoPawn);

        var spawned = new List<BoardPos>();
        for (var i = 0; i < 15; i++)
        {
            // Each pawn takes the cell just found, so the next search has to look further out.
            spawned.Add(Spawn());
            _board.Place(_board.Baddies, spawned[i].Lane, spawned[i].Row);
        }

        // The order follows straight-line distance from (0, 0): the squares are 9, 10, 10, 13, 13
        // and 16. On a tie the higher lane comes first.
        Assert.Equal([new(0, 3), new(1, 3), new(-1, 3), new(2, 3), new(-2, 3), new(0, 4)], spawned[..6]);
        Assert.Equal(Chunk.GetAllPosInTurf(_board.Baddies.Turf).ToHashSet(), spawned.ToHashSet());
        Assert.Empty(_board.Host.Errors);
        // With all fifteen cells taken, the search gives back the cell it was asked about and logs
        // one error.
        Assert.Equal(default, Spawn());
        Assert.Single(_board.Host.Errors);
    }

    [Fact]
    public void ALeavingPawnIsAnnouncedEvenIfAListenerUsesTheBoard()
    {
        var pawn = _board.Place(_board.Players, 0, 0);
        var heard = new List<string>();
        // The listener looks up another cell in the middle of the announcement. The count change
        // comes after that lookup and must still name the cell that was left.
        Chunk.Pawns.OnPawnLeavePos.Subscribe(left => heard.Add($"{left} {Chunk.Pawns.Any(left.Pos.WithRowDelta(1))}"));
        Chunk.Pawns.OnPawnCountChange.Subscribe(count => heard.Add($"{count}"));

        Chunk.Pawns.Remove(pawn);

        Assert.Equal([$"{pawn.DebugName} leave l0_r0 @ C0 False", "c0.l0_r0 pawn count 1 -> 0"], heard);
    }

    [Fact]
    public void AnEntityEvictsOnlyItsOwnLayerAndAllLeaveWithTheChunk()
    {
        var removed = new List<string>();
        bool Lay(string name, BoardEntityLayer layer) =>
            Chunk.Entities.TryAdd(
                Stub.Of<IBoardEntity>(("BoardLayer", layer), ("HandleRemovedFromBoard", () => removed.Add(name))),
                default
            );

        Lay("fire", BoardEntityLayer.Ground);
        Lay("smoke", BoardEntityLayer.Cloud);
        Lay("ice", BoardEntityLayer.Ground);
        Assert.Equal(["fire"], removed);

        // Disposal tells only the entities still lying there; the fire was told when the ice
        // replaced it and is not told again. Afterwards the chunk takes no more entities.
        Chunk.Dispose();
        Assert.Equal(["fire", "smoke", "ice"], removed);
        Assert.False(Lay("mud", BoardEntityLayer.Ground));
    }

    // The chunk's entities leave one cell after another: while the first cell's are told, the next cell's remain.
    [Fact]
    public void EntitiesLeaveADisposedChunkCellByCell()
    {
        var (first, next) = (new BoardPos(0, 0), new BoardPos(1, 0));
        var seen = new List<string>();
        // The callback looks at both cells at the moment of removal: its own is already empty
        // while the next is still filled, hence "False True".
        Chunk.Entities.TryAdd(
            Stub.Of<IBoardEntity>(
                ("HandleRemovedFromBoard", () => seen.Add($"{Chunk.Entities.Any(first)} {Chunk.Entities.Any(next)}"))
            ),
            first
        );
        Chunk.Entities.TryAdd(new BoardEntity(Chunk), next);

        Chunk.Dispose();

        Assert.Equal(["False True"], seen);
        Assert.True(Chunk.Entities.IsEmpty(next));
    }

    [Theory]
    [InlineData(
        """[{"type": "turf_at_bs_pos", "allow_empty_turf": false, "allow_baddy_turf": false}, {"type": "in_center_lane"}]""",
        "l0_r-5"
    )]
    [InlineData("""[{"type": "pawn_at_bs_pos", "pawn_constraint": 1}]""", "l1_r4")]
    [InlineData(
        """[{"type": "within_bounds_bs_pos", "left_lane": 4, "front_row": -2, "back_row": -7}]""",
        "l2_r2 l2_r3"
    )]
    [InlineData(
        """[{"type": "within_bounds_bs_pos", "right_shape_ref": 1, "front_shape_ref": 2, "back_shape_ref": 3, "shape_lane_offset": 1}]""",
        "l-1_r0"
    )]
    public void ConstraintsFromContentSiftTheCells(string json, string cells)
    {
        // This pawn is what makes l1_r4 the one answer to the pawn constraint.
        _board.Place(_board.Baddies, 1, 4);

        // A cell has to pass all the constraints in the list, so turf and centre lane together
        // leave a single cell in the first row.
        Assert.Equal(
            cells,
            string.Join(' ', BsPosConstraintUtils.GetValidPosForChunk(Chunk, Json.Read<IBsPosConstraint[]>(json)))
        );
    }

    [Theory]
    [InlineData(KeywordAtBsPosMode.HasKeyword, KeywordAtBsPosScope.Any, 2)]
    [InlineData(KeywordAtBsPosMode.HasKeyword, KeywordAtBsPosScope.All, 1)]
    [InlineData(KeywordAtBsPosMode.DoesNotHaveKeyword, KeywordAtBsPosScope.All, 53)]
    public void AKeywordCountsOnlyWhileItIsLaidMoreOftenThanLifted(
        KeywordAtBsPosMode mode,
        KeywordAtBsPosScope scope,
        int cells
    )
    {
        Id<ContentKeyword> wet = new(1),
            hot = new(2);
        Chunk.Keywords.Add(wet, new(0, 0));
        Chunk.Keywords.Add(hot, new(0, 0));
        Chunk.Keywords.Add(wet, new(1, 0));
        // Lifting before laying takes the count below zero and then back to zero, so hot does not
        // count as laid on (2, 0). That leaves both words on (0, 0) and only wet on (1, 0).
        Chunk.Keywords.Remove(hot, new(2, 0));
        Chunk.Keywords.Add(hot, new(2, 0));

        // Any matches two cells and All matches one. Lacking all of them means having none, so (1,
        // 0) is out as well and 55 - 2 = 53 remain.
        Assert.Equal(
            cells,
            BsPosConstraintUtils
                .GetValidPosForChunk(
                    Chunk,
                    [
                        new KeywordAtBsPos
                        {
                            Keywords = [wet, hot],
                            Mode = mode,
                            Scope = scope,
                        },
                    ]
                )
                .Count()
        );
    }

    /// <summary>
    /// Compares by distance, since turned and transformed points carry small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.Equal(0, Vector3.Distance(expected, actual), 0.001f);
}
