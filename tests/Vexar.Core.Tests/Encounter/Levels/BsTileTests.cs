namespace Vexar.Core.Tests;

public sealed class BsTileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_material_switch_without_its_renderer_says_so_and_leaves_the_tile_be()
    {
        var tile = new SceneObject("tile").Add<BsTile>();
        var materials = tile.SceneObject.Add<BsTileMatSwitchByEvenOdd>(component => component._tile = tile);

        materials.RefreshForNewTile();
        materials.Reset();

        Assert.All(
            _host.Errors,
            error => Assert.Equal("BsTileMatSwitchByEvenOdd::OnTileIsEvenChanged _renderer is null", error.Message)
        );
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
        tile.InitForChunk(new(-1, -4), board.Chunk);
        Assert.Equal(
            (false, false, Vector3.Zero),
            (tile.IsOccupied.Now, tile.IsEven.Now, tile.Transform.LocalPosition)
        );
        Assert.Equal(new Vector3(0.9f, 1, 0.9f), tile._t.LocalScale);
        Assert.Equal(board.Chunk.ToWs(new(-1, -4)), tile._t.Position);

        var first = board.Place(board.Players, -1, -4);
        var second = board.Place(board.Players, -1, -4);
        board.Place(board.Players, 0, -4);
        board.Chunk.Pawns.Remove(first);
        Assert.True(tile.IsOccupied.Now);
        board.Chunk.Pawns.Remove(second);
        Assert.False(tile.IsOccupied.Now);

        board.Players.Turf.Expand(-4);
        Assert.Equal(EncounterTeam.Player, tile.Team);
        board.Baddies.Turf.Expand(-4);
        Assert.Equal(EncounterTeam.Player, tile.Team);
        board.Baddies.Turf.Expand(5);
        board.Players.Turf.DeltaFrontRow(-1);
        Assert.True(tile.Turf.Now.IsNone);

        tile.Reset();
        board.Place(board.Players, 0, 0);
        Assert.Equal((new BoardPos(0, 0), false, false), (tile.BsPos.Now, tile.IsEven.Now, tile.IsOccupied.Now));
    }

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

        if (isOccupied)
            board.Place(board.Players, lane, row);
        tile.InitForChunk(new(lane, row), board.Chunk);

        Assert.Equal(expected, shown.LerpValue);
    }

    private sealed class TestFloat : FloatLerper
    {
        public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

        public override float Value => LerpValue;
    }
}
