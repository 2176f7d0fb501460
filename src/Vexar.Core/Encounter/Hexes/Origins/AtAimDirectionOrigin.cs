namespace Vexar.Core.Encounter;

/// <summary>Aims where the device is turned, snapping to a known enemy that stands near that line.</summary>
public sealed class AtAimDirectionOrigin : HexOrigin
{
    public const float SnapThreshold = 1.5f;
    private const float FreeAimDistance = 10;

    public bool AutoFireWhenReady { get; set; }
    public bool AutoSnapToKnownPawns { get; set; } = true;

    public override bool RequiresOutroConfirmation => !AutoFireWhenReady;

    public override HexAimState Get(ResolveAimContext c)
    {
        var sender = c.Sender;
        if (c.Gyro.IsNoneOut(out var gyro) || !TryGetChunkOf(sender, c, out var board, out var chunk))
            return new(
                sender.Position + sender.Anatomy.AimForward,
                sender.Anatomy.Aim,
                Vector3.One,
                false,
                default,
                default
            );

        if (AutoSnapToKnownPawns && FindSnap(c, AppConsts.YawPlus90 * gyro.Forward) is { } enemy)
        {
            var cell = enemy.Stats.Get(CommonStat.BoardTransform, out var place)
                ? place.Pos
                : chunk.RoundToBs(enemy.Position);
            var towards = Quaternion.Facing(enemy.Position - sender.Anatomy.Aiming.Position);
            return new(enemy.Position, towards, Vector3.One, true, cell.Some(), default);
        }

        var aim = Quaternion.FromEuler(0, chunk.RowFaceToWsRot(board.Face).Euler.Y + gyro.Yaw, 0);
        var ahead = sender.Position + aim * new Vector3(0, 0, FreeAimDistance);
        return new(ahead, aim, Vector3.One, true, chunk.RoundToBs(ahead).Some(), default);
    }

    /// <summary>Moves the reference even when it fails: straight ahead is still a fair place for it.</summary>
    public override bool TryResolveTref(AdHocTref originTref, ResolveAimContext c)
    {
        var state = Get(c);
        originTref.MatchAll(state);
        return state.WasSuccess;
    }

    public override string ToString() =>
        $"{nameof(AtAimDirectionOrigin)} {nameof(AutoSnapToKnownPawns)}: {AutoSnapToKnownPawns}, {nameof(AutoFireWhenReady)}: {AutoFireWhenReady}";

    private static IPawnChassis? FindSnap(ResolveAimContext c, Vector3 direction)
    {
        var stats = c.Sender.Stats;
        if (!stats.Get(CommonStat.Team, out var team) || !stats.Get(RuntimeStat.TargetAwareness, out var awareness))
            return null;

        IPawnChassis? best = null;
        var bestDistance = SnapThreshold;
        foreach (var known in awareness.KnownPawns)
        {
            if (!c.World.Pawns.TryGet(known.Pawn, out var pawn) || !IsLiveEnemy(pawn, team))
                continue;
            var center = pawn.Anatomy.CenterOfMass.Position;
            var distance = Vector3.Distance(
                center,
                VectorMore.NearestPointOnLine(c.Sender.Anatomy.Aiming.Position, direction, center)
            );
            if (distance < bestDistance)
                (best, bestDistance) = (pawn, distance);
        }
        return best;
    }

    private static bool IsLiveEnemy(IPawnChassis pawn, EncounterTeam of) =>
        pawn.IsValid
        && pawn.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True)
        && pawn.Stats.Get(CommonStat.Team, out var team)
        && team.IsEnemiesWith(of);
}
