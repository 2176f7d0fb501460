/*
 * Carries a chunk, layer, position and facing as plain data; its removal hook does nothing, so
 * IsValid stays as it was.
 */
namespace Vexar.Core.Encounter;

/// <summary>An entity that only takes up its place.</summary>
public sealed class BoardEntity(IBoardChunk chunk) : IBoardEntity
{
    public IBoardChunk Chunk { get; } = chunk;
    public bool IsValid { get; set; } = true;
    public BoardEntityLayer BoardLayer { get; set; }
    public BoardPos BoardPos { get; set; }
    public BoardRowFace BoardFace { get; set; }

    public void HandleRemovedFromBoard() { }
}
