namespace Vexar.Core.Encounter;

/// <summary>The root of a loaded level.</summary>
public class LevelAnatomy : Behaviour
{
    public IBoardSpace BoardSpace { get; private set; } = new BoardSpace(new DummyBoardChunk(BoardChunkId.Invalid));

    /// <summary>While false, the pawns' rules get no frame ticks.</summary>
    public Bindable<bool> AllowPawnActions { get; } = new(false);

    public void SetBoard(params IBoardChunk[] chunks) => BoardSpace = new BoardSpace(chunks);
}
