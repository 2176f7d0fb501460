/*
 * Joins a level's baked chunks into one board, which GetBs builds on first use and keeps until
 * Dispose; a later GetBs builds a new one.
 */
namespace Vexar.Core.Encounter;

/// <summary>A level's whole board. Its first chunk is the main one.</summary>
[UniversalEditorIcon(EditorIcon.Boardspace, false)]
public sealed class LevelBoardSpace : BakedBehaviour, IDisposable
{
    internal LevelBoardChunk? _mainChunk;

    [BakeChildArray]
    internal LevelBoardChunk[] _allChunks = [];

    private BoardSpace? _boardSpace;

    /// <summary>
    /// Before baking this falls back to the first chunk, so it needs at least one.
    /// </summary>
    public LevelBoardChunk MainChunk => _mainChunk ?? _allChunks[0];

    public override void Bake()
    {
        base.Bake();
        if (_allChunks.Length == 0)
            Log.Error($"{nameof(LevelBoardSpace)}::Bake @ {Name} _allChunks is empty, cannot set _mainChunk");
        else
            _mainChunk = _allChunks[0];
    }

    public LevelBoardChunk[] GetAllChunks() => _allChunks;

    public IBoardSpace GetBs() => _boardSpace ??= new([.. _allChunks.Select(chunk => chunk.GetBoardChunk())]);

    public void Dispose()
    {
        // Resets each chunk's tiles before the board they were placed on is disposed.
        foreach (var chunk in _allChunks)
            chunk.Dispose();
        _boardSpace?.Dispose();
        _boardSpace = null;
    }
}
