namespace Vexar.Core.Encounter;

/// <summary>The base of the aim solvers, which only have to say where they land.</summary>
public abstract class HexOrigin : IEncounterHexOrigin
{
    public virtual bool RequiresOutroConfirmation => false;
    public virtual bool RequiresRaycastInputConfirmation => false;

    public abstract HexAimState Get(ResolveAimContext c);

    public ITref GetTref(ResolveAimContext c)
    {
        var state = Get(c);
        return new StaticTref(state.Pos, state.Rot, state.Scale);
    }

    public virtual bool TryResolveTref(AdHocTref originTref, ResolveAimContext c)
    {
        var state = Get(c);
        if (state.WasSuccess)
            originTref.MatchAll(state);
        return state.WasSuccess;
    }

    protected static Quaternion AddEuler(Quaternion rotation, Vector3 degrees) =>
        DiffersFromZero(degrees) ? Quaternion.FromEuler(rotation.Euler + degrees) : rotation;

    // A hair's breadth from zero counts as none, so content rounding never nudges an aim.
    internal static bool DiffersFromZero(Vector3 v) => v.LengthSquared() >= 9.99999944e-11f;

    protected static bool TryGetChunkOf(
        IPawnChassis pawn,
        ResolveAimContext c,
        out BoardTransformStatValue board,
        out IBoardChunk chunk
    )
    {
        chunk = null!;
        return pawn.Stats.Get(CommonStat.BoardTransform, out board)
            && c.World.BoardSpace.TryGetChunk(board.ChunkId, out chunk);
    }
}
