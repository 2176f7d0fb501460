namespace Vexar.Core.Tests;

public sealed class LevelBoardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AChunkLaysOneTilePerCellLaneByLaneHoweverOftenItIsLaidOut()
    {
        var chunk = new SceneObject("board").Add<LevelBoardChunk>();
        chunk._bsTileTemplate = new SceneObject("tile").Add<BsTile>();

        chunk.RefreshTileIndicators();
        chunk.RefreshTileIndicators();

        Assert.Equal(55, chunk.TileProps.Count);
        Assert.Equal(55, chunk.Transform.Children.Count());
        Assert.Equal(
            (new BoardPos(-2, -5).ToString(), new BoardPos(2, 5).ToString()),
            (chunk.TileProps[0].Name, chunk.TileProps[^1].Name)
        );
        Assert.Same(chunk.GetBoardChunk(), chunk.GetBoardChunk());
    }

    [Fact]
    public void TheBoardIsKeptUntilItIsDisposedAndAnEmptyLevelSaysWhyItHasNoMainChunk()
    {
        var space = new SceneObject("space").Add<LevelBoardSpace>();
        space.Bake();
        Assert.Contains(
            "LevelBoardSpace::Bake @ space _allChunks is empty, cannot set _mainChunk",
            _host.Errors.Select(e => e.Message)
        );

        var chunk = space.Transform.Child<LevelBoardChunk>("board");
        space.Bake();
        var board = space.GetBs();

        Assert.Same(chunk, space.MainChunk);
        Assert.Same(board, space.GetBs());
        space.Dispose();
        Assert.NotSame(board, space.GetBs());
    }
}
