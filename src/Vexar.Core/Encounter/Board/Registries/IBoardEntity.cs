namespace Vexar.Core.Encounter;

/// <summary>Something other than a pawn that occupies a cell, such as burning ground or a cloud.</summary>
public interface IBoardEntity
{
    bool IsValid { get; }
    BoardEntityLayer BoardLayer { get; }
    BoardPos BoardPos { get; set; }
    BoardRowFace BoardFace { get; set; }

    /// <summary>Called when it leaves the board, for whatever reason.</summary>
    void HandleRemovedFromBoard();
}
