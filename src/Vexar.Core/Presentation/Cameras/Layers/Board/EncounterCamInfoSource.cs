namespace Vexar.Core.Presentation;

/// <summary>Fills the board cameras' record from the running encounter, once a frame before they tick.</summary>
public sealed class EncounterCamInfoSource(IEncounterWorld world)
{
    // A pawn's position is at its feet. Its body is about this tall, where the anatomy says nothing else.
    private const float BodyHeight = 1.6f;

    private readonly List<IPawnChassis> _pawns = [];

    public EncounterCamInfo Info { get; } = new();

    /// <summary>False while the local pawn is missing or stands on no chunk: the record then keeps what it had.</summary>
    public bool Refresh()
    {
        if (!world.LocalPlayerPawnO.Now.HasValOut(out var pawn) || !pawn.IsValid)
            return false;
        if (!pawn.Stats.Get(CommonStat.BoardTransform, out var place))
            return false;
        if (!world.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            return false;

        var info = Info;
        var team = pawn.Stats.Get(CommonStat.Team, EncounterTeam.Player);
        (info.Bs, info.LocalChunk, info.LocalPawn) = (world.BoardSpace, chunk, pawn);
        (info.LocalTeam, info.EnemyTeam) = (
            team,
            team == EncounterTeam.Baddy ? EncounterTeam.Player : EncounterTeam.Baddy
        );
        (info.LocalPawnBs, info.LocalPawnFace) = (place.Pos, place.Face);
        info.LocalPawnCast = CastOf(pawn).Some();

        var target = TargetOf(pawn);
        info.LocalPawnTarget = target.Some();
        var targetPlace =
            target is not null && target.Stats.Get(CommonStat.BoardTransform, out var there) ? there : place;
        (info.LocalTargetBs, info.LocalTargetFace) = (targetPlace.Pos, targetPlace.Face);

        info.LocalSideForward = chunk.TransformDirection(Vector3.Forward, place.Face).Normalized;
        info.LocalSideRight = chunk.TransformDirection(Vector3.Right, place.Face).Normalized;
        info.BaseHomePos = pawn.Position;
        FillLanes(info, chunk);
        FillBounds(info);
        return true;
    }

    /// <summary>The hex that the pawn is priming or holding, if any.</summary>
    public static IHex? CastOf(IPawnChassis pawn) =>
        pawn.Stats.Get(RuntimeStat.HexCast, out var cast)
        && cast.IsCasting
        && cast.Subject.HasValOut(out var subject)
        && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
            ? loadout.TryGetHex(subject).ValOr(null)
            : null;

    private IPawnChassis? TargetOf(IPawnChassis pawn) =>
        pawn.Stats.Get(RuntimeStat.TargetAwareness, out var awareness)
        && world.Pawns.TryGet(awareness.Target, out var target)
        && target.IsValid
            ? target
            : null;

    // The sign and delta say how far across the lanes the target stands from the local pawn. The variant "Min1"
    // leaves out the first lane, so that a target in the next lane counts as straight ahead.
    private static void FillLanes(EncounterCamInfo info, IBoardChunk chunk)
    {
        var delta = info.LocalTargetBs.Lane - info.LocalPawnBs.Lane;
        var deltaMin1 = Math.Sign(delta) * Math.Max(Math.Abs(delta) - 1, 0);
        var lane = info.LocalSideRight * chunk.Dimensions.LaneWsScale;
        (info.LaneDelta, info.LaneSign) = (delta, Math.Sign(delta));
        (info.LaneDeltaMin1, info.LaneSignMin1) = (deltaMin1, Math.Sign(deltaMin1));
        (info.LaneDeltaBsVec, info.LaneSignBsVec) = (lane * info.LaneDelta, lane * info.LaneSign);
        (info.LaneDeltaBsVecMin1, info.LaneSignBsVecMin1) = (lane * info.LaneDeltaMin1, lane * info.LaneSignMin1);
    }

    private void FillBounds(EncounterCamInfo info)
    {
        Bounds? friends = null,
            enemies = null,
            all = null;
        _pawns.Clear();
        world.Pawns.CopyAllTo(_pawns);
        foreach (var pawn in _pawns)
        {
            if (!pawn.IsValid || pawn.Stats.Is(CommonStat.IsAlive, Bool.False))
                continue;
            var team = pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
            if (team == EncounterTeam.Neutral)
                continue;
            var feet = pawn.Position;
            var body = new Bounds(feet + Vector3.Up * (BodyHeight / 2), new Vector3(0, BodyHeight, 0));
            all = Grown(all, body);
            if (team == info.LocalTeam)
                friends = Grown(friends, body);
            else if (team == info.EnemyTeam)
                enemies = Grown(enemies, body);
        }
        _pawns.Clear();

        // With the enemies all down, the cameras keep looking where they last stood.
        if (enemies is { } enemyBounds)
            info.EnemyTeamBounds = enemyBounds;
        info.FriendlyTeamBounds = friends ?? info.FriendlyTeamBounds;
        info.AllPawnsBounds = all ?? info.AllPawnsBounds;
    }

    private static Bounds Grown(Bounds? box, Bounds body) => box?.Including(body) ?? body;
}
