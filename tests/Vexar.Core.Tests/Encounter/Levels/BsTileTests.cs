/*
 * Checks how a board tile follows pawns, square parity and turf, and how the components in its
 * _bsComponents turn those values into colours, offsets, active objects and glows. Each test wires
 * a bare tile by hand, and where a board is used InitForChunk then binds the tile to one cell of
 * the chunk. From there the tests change the board through Place, Pawns.Remove and the turf calls
 * and read the result off the tile or its components, while Reset breaks the binding again. The
 * fields and _bsComponents have to be set before InitForChunk, since several asserts read what the
 * binding itself brought about.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// This case needs no board, only a host to collect the logged errors. xUnit makes a new instance
/// for each test, so the error list starts afresh.
/// </summary>
public sealed class BsTileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_material_switch_without_its_renderer_says_so_and_leaves_the_tile_be()
    {
        var tile = new SceneObject("tile").Add<BsTile>();
        // _tile is set but _renderer is left out, which is the state under test. Both calls below
        // have to return without throwing.
        var materials = tile.SceneObject.Add<BsTileMatSwitchByEvenOdd>(component => component._tile = tile);

        materials.RefreshForNewTile();
        materials.Reset();

        Assert.All(
            _host.Errors,
            error => Assert.Equal("BsTileMatSwitchByEvenOdd::OnTileIsEvenChanged _renderer is null", error.Message)
        );
        // Assert.All passes on an empty list, so this line is what proves that the missing
        // renderer was reported at all.
        Assert.NotEmpty(_host.Errors);
    }
}

/// <summary>Tiles on a board that holds both teams' turf.</summary>
public sealed class BsTileCaseTests
{
    // A tile follows the pawns on its own cell only, keeps the first turf to reach its row until that turf gives the
    // row up, places the transform it names, and forgets it all when it is let go.
    [Fact]
    public void A_tile_follows_its_cell_keeps_the_first_turf_over_its_row_and_forgets_all_when_let_go()
    {
        using var board = new TestBoard();
        var tile = new SceneObject("tile").Add<BsTile>();
        tile._t = tile.Transform.Child("floor");
        // Lane -1 and row -4 add up to -5, an odd sum, so IsEven is false. Binding moves and
        // scales only the transform named by _t; the tile's own stays at zero.
        tile.InitForChunk(new(-1, -4), board.Chunk);
        Assert.Equal(
            (false, false, Vector3.Zero),
            (tile.IsOccupied.Now, tile.IsEven.Now, tile.Transform.LocalPosition)
        );
        Assert.Equal(new Vector3(0.9f, 1, 0.9f), tile._t.LocalScale);
        Assert.Equal(board.Chunk.ToWs(new(-1, -4)), tile._t.Position);

        // Two pawns share the cell and a third stands one lane over in the same row. Removing the
        // first must not free the tile, because the second is still there, and removing the second
        // must free it although the third remains.
        var first = board.Place(board.Players, -1, -4);
        var second = board.Place(board.Players, -1, -4);
        board.Place(board.Players, 0, -4);
        board.Chunk.Pawns.Remove(first);
        Assert.True(tile.IsOccupied.Now);
        board.Chunk.Pawns.Remove(second);
        Assert.False(tile.IsOccupied.Now);

        board.Players.Turf.Expand(-4);
        Assert.Equal(EncounterTeam.Player, tile.Team);
        // The second team reaches row -4 as well, yet the tile stays with the players, who came
        // first.
        board.Baddies.Turf.Expand(-4);
        Assert.Equal(EncounterTeam.Player, tile.Team);
        // The baddies are moved away first, so that no turf is left over row -4 once the players'
        // front row goes back from -4 to -5.
        board.Baddies.Turf.Expand(5);
        board.Players.Turf.DeltaFrontRow(-1);
        Assert.True(tile.Turf.Now.IsNone);

        tile.Reset();
        // After Reset the tile's position reads (0, 0), so a pawn is placed on just that cell: a
        // tile still listening would turn occupied. IsEven is false although 0 + 0 is even, which
        // shows it was cleared and not worked out anew.
        board.Place(board.Players, 0, 0);
        Assert.Equal((new BoardPos(0, 0), false, false), (tile.BsPos.Now, tile.IsEven.Now, tile.IsOccupied.Now));
    }

    /// <summary>
    /// Rows -5, 0 and 3 lie in the players' turf, no man's land and the baddies' turf. A square is
    /// even when lane plus row is even: (1, -5) gives -4 and picks an even value, (0, 3) gives 3
    /// and picks an odd one. The twelve values all differ, so swapping any two fields fails a case.
    /// </summary>
    [Theory]
    [InlineData(1, -5, true, 1)]
    [InlineData(0, -5, true, 2)]
    [InlineData(1, -5, false, 3)]
    [InlineData(0, -5, false, 4)]
    [InlineData(0, 0, true, 5)]
    [InlineData(1, 0, true, 6)]
    [InlineData(0, 0, false, 7)]
    [InlineData(1, 0, false, 8)]
    [InlineData(1, 3, true, 9)]
    [InlineData(0, 3, true, 10)]
    [InlineData(1, 3, false, 11)]
    [InlineData(0, 3, false, 12)]
    public void A_tile_shows_the_value_of_its_turf_its_square_and_whether_it_is_stood_on(
        int lane,
        int row,
        bool isOccupied,
        float expected
    )
    {
        using var board = new TestBoard();
        var tile = new SceneObject("tile").Add<BsTile>();
        var shown = tile.Transform.Child<TestFloat>("shown");
        var values = tile.SceneObject.Add<BsTileFloatLerper>(component =>
        {
            component._tile = tile;
            component._lerpers = [shown];
            (component._playerTurfOccupiedEvenBaseValue, component._playerTurfOccupiedOddBaseValue) = (1, 2);
            (component._playerTurfUnoccupiedEvenBaseValue, component._playerTurfUnoccupiedOddBaseValue) = (3, 4);
            (component._noMansLandHardOccupiedTurfEvenBaseValue, component._noMansLandHardOccupiedOddBaseValue) = (
                5,
                6
            );
            (component._noMansLandHardUnoccupiedTurfEvenBaseValue, component._noMansLandHardUnoccupiedOddBaseValue) = (
                7,
                8
            );
            (component._baddyTurfOccupiedEvenBaseValue, component._baddyTurfOccupiedOddBaseValue) = (9, 10);
            (component._baddyTurfUnoccupiedEvenBaseValue, component._baddyTurfUnoccupiedOddBaseValue) = (11, 12);
        });
        tile._bsComponents = [values];

        // The pawn arrives before the tile is bound, so the tile has to read who already stands
        // there and not just wait for a change. It is a player's pawn even on the baddies' rows,
        // as only being stood on counts, not by whom.
        if (isOccupied)
            board.Place(board.Players, lane, row);
        tile.InitForChunk(new(lane, row), board.Chunk);

        Assert.Equal(expected, shown.LerpValue);
    }

    // A switch of materials heeds only the square and a toggle only the pawns; a turf of a team the board has no case
    // for shows magenta, and a tile let go shows its toggles' free state at once.
    [Fact]
    public void Each_kind_follows_only_its_own_values_and_a_turf_of_no_known_team_stands_out()
    {
        using var board = new TestBoard();
        var tile = new SceneObject("tile").Add<BsTile>();
        // No renderer is given, so this component logs an error whenever it reacts. The error
        // count below thereby serves as a probe for whether it was called.
        var materials = tile.SceneObject.Add<BsTileMatSwitchByEvenOdd>(component => component._tile = tile);
        var lamp = tile.Transform.Child("lamp").SceneObject;
        var toggle = tile.SceneObject.Add<BsTileToggleComponentWhenOccupied>(component =>
        {
            (component._tile, component._targetComponents) = (tile, [lamp]);
        });
        var shown = tile.Transform.Child<TestColor>("shown");
        var colors = tile.SceneObject.Add<BsTileColorLerper>(component =>
        {
            (component._tile, component._lerpers) = (tile, [shown]);
        });
        tile._bsComponents = [materials, toggle, colors];
        tile.InitForChunk(new(0, 0), board.Chunk);
        // Counted after binding, which may log errors of its own. An unchanged count after the
        // pawn and the turf growth means that neither reached the material switch.
        var errors = board.Host.Errors.Count;

        board.Place(board.Players, 0, 0);
        Assert.True(lamp.IsActive);
        board.Players.Turf.Expand(0);
        Assert.Equal(errors, board.Host.Errors.Count);

        // The value 7 has no case in the colour choice. The turf is added before the other tile is
        // bound to row 2, so that tile meets the unknown team while binding.
        var stranger = new Turf(board.Chunk, new Team((EncounterTeam)7, HexStyle.Default), BoardRowFace.Positive, 2, 2);
        board.Chunk.Turf.Add(stranger);
        var other = new SceneObject("other").Add<BsTile>();
        var otherShown = other.Transform.Child<TestColor>("shown");
        other._bsComponents =
        [
            other.SceneObject.Add<BsTileColorLerper>(component =>
            {
                (component._tile, component._lerpers) = (other, [otherShown]);
            }),
        ];
        other.InitForChunk(new(1, 2), board.Chunk);
        Assert.Equal(Color.Magenta, otherShown.LerpValue);

        // The pawn still stands on the cell here, so the lamp goes out because of Reset and not
        // because the tile was vacated.
        tile.Reset();
        Assert.False(lamp.IsActive);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f), shown.LerpValue);
    }

    // The sink under a tile jumps to its case as the tile is bound, on a turf of no known team too (to the case it was
    // headed for); the glow of a dance floor follows only its pawns, so a turf growing under a pawn that has just
    // arrived does not start its glow again; and a tile told to log says what it hears.
    [Fact]
    public void A_sink_jumps_as_its_tile_is_bound_a_dance_floor_glows_by_its_pawns_only_and_a_logging_tile_says_so()
    {
        using var board = new TestBoard();
        var stranger = new Turf(board.Chunk, new Team((EncounterTeam)7, HexStyle.Default), BoardRowFace.Positive, 2, 2);
        board.Chunk.Turf.Add(stranger);
        var tile = new SceneObject("tile").Add<BsTile>();
        var sink = tile.Transform.Child("sink");
        // The sink starts five units up and all twelve cases below lead to zero, so whichever case
        // is chosen, the assert sees whether the sink moved. No frame is stepped before it, so a
        // gradual move would fail.
        sink.LocalPosition = new(0, 5, 0);
        var sinks = tile.SceneObject.Add<BsTileOffsetLerper>(component =>
        {
            (component._tile, component._sinkT, component._showLog) = (tile, sink, true);
            var level = new BsTileOffsetLerperSettings { Config = BsTileOffsetLerper.ConfigForTurf.Zero };
            component._playerOccupiedEven = component._playerOccupiedOdd = level;
            component._playerUnoccupiedEven = component._playerUnoccupiedOdd = level;
            component._noMansLandHardOccupiedEven = component._noMansLandHardOccupiedOdd = level;
            component._noMansLandHardUnoccupiedEven = component._noMansLandHardUnoccupiedOdd = level;
            component._baddyOccupiedEven = component._baddyOccupiedOdd = level;
            component._baddyUnoccupiedEven = component._baddyUnoccupiedOdd = level;
        });
        tile._bsComponents = [sinks];
        var heard = new List<string>();
        // Keeps only this component's messages. The lock guards the list in case a message is
        // written from another thread.
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("BsTileOffsetLerper::"))
                lock (heard)
                    heard.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            tile.InitForChunk(new(1, 2), board.Chunk);
        }
        finally
        {
            // Log.Written is static and would keep the handler beyond this test, so it is removed
            // even when binding throws.
            Log.Written -= Hear;
        }
        Assert.Equal(Vector3.Zero, sink.LocalPosition);
        Assert.Contains("BsTileOffsetLerper::OnTileIsOccupiedChanged 'False' Skip", heard);

        var floor = new SceneObject("floor").Add<BsTile>();
        var looks = floor.SceneObject.Add<ZazInstanceBlock>(block =>
            block.Renderer = floor.SceneObject.Add<MeshRenderer>(drawn => drawn.SharedMaterial = Materials.Standard)
        );
        floor._bsComponents =
        [
            floor.SceneObject.Add<BsTileDiscoZazFloor>(component =>
                (component._tile, component._zazBlock) = (floor, looks)
            ),
        ];
        floor.InitForChunk(new(0, 0), board.Chunk);
        board.Host.Step();
        board.Place(board.Players, 0, 0);
        // The two waits give the glow of the arrival 0.8 seconds in all to finish, whereas a glow
        // started again by the turf would have had only 0.5. A lerp still running at the end
        // therefore points to a restart.
        board.Host.StepFor(0.3f);
        board.Players.Turf.Expand(0);
        board.Host.StepFor(0.5f);
        Assert.False(looks.AnimEmissionLerp.HasLerp);
    }

    /// <summary>
    /// Value hands back LerpValue itself, so the lerper needs nothing drawn behind it and the tests
    /// can read the value it was given.
    /// </summary>
    private sealed class TestColor : ColorLerper
    {
        public override Color GetLerpedValue(Color from, Color to, float p) => Color.Mix(from, to, p);

        public override Color Value => LerpValue;
    }

    private sealed class TestFloat : FloatLerper
    {
        public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

        public override float Value => LerpValue;
    }
}
