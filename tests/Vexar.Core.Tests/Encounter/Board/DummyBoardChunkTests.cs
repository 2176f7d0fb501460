/*
 * Pins down what the placeholder board chunk answers, and that disposing the shared pawn and turf
 * registries drops their subscribers.
 */
namespace Vexar.Core.Tests;

public sealed class DummyBoardChunkTests
{
    [Fact]
    public void ThePlaceholderBoardAllowsEveryMoveButHoldsNoWorldPoint()
    {
        var chunk = new DummyBoardChunk(BoardChunkId.Invalid);

        Assert.True(chunk.IsValidMove(new BoardPos(9, -4), EncounterTeam.Player));
        Assert.False(chunk.IsInBounds(Vector3.Zero));
        // 2.5 becomes 2 and -3.5 becomes 4, which fits rounding a half to the even neighbour, with
        // the row losing z's minus sign.
        Assert.Equal(new BoardPos(2, 4), chunk.RoundToBs(new Vector3(2.5f, 0, -3.5f)));
        Assert.Equal(new BoardPos(2, 4), chunk.RoundToBs(new Vector3(2.5f, 0, -3.5f), BoardSide.Far));
        Assert.Equal(new Vector3(1, 0.5f, 2), chunk.ToFloor(new Vector3(1, 9, 2), 0.5f));
        Assert.Same(DummyChunkPawnRegistry.Dummy, new DummyBoardChunk(new(3)).Pawns);
    }

    [Fact]
    public void DisposingThePlaceholderRegistriesLeavesNoSubscriberBehind()
    {
        // Both registries are static instances, so a subscriber that outlived Dispose would also
        // hear events raised elsewhere.
        var (pawns, turf, heard) = (DummyChunkPawnRegistry.Dummy, DummyChunkTurfRegistry.Dummy, 0);
        pawns.OnPawnCountChange.Subscribe(() => heard++);
        turf.OnTurfChanged.Subscribe(() => heard++);

        pawns.Dispose();
        turf.Dispose();
        pawns.OnPawnCountChange.Invoke(default);
        turf.OnTurfChanged.Invoke(null!);

        Assert.Equal(0, heard);
    }
}
