namespace Vexar.Core.Encounter;

/// <summary>A level's whole board. Its first chunk is the main one.</summary>
public sealed class LevelBoardSpace : BakedBehaviour, IDisposable
{
    [BakeChildArray]
    internal LevelBoardChunk[] _allChunks = [];

    private BoardSpace? _boardSpace;

    public LevelBoardChunk MainChunk => _allChunks[0];

    public LevelBoardChunk[] GetAllChunks() => _allChunks;

    public IBoardSpace GetBs() => _boardSpace ??= new([.. _allChunks.Select(chunk => chunk.GetBoardChunk())]);

    public void Dispose()
    {
        foreach (var chunk in _allChunks)
            chunk.Dispose();
        _boardSpace?.Dispose();
        _boardSpace = null;
    }
}
