/*
 * Turns the device's gyro reading into an aim, without any touch on the board. Get first needs a
 * gyro reading and a sender on a known board chunk; lacking either, it returns a failed aim just
 * ahead of the sender. It then asks FindSnap for the live enemy nearest the aim line and lands on
 * that pawn, or else on a point straight ahead. Nothing is kept between calls, so each call weighs
 * the known pawns afresh.
 */
namespace Vexar.Core.Encounter;

/// <summary>Aims where the device is turned, snapping to a known enemy that stands near that line.</summary>
[SerializationRequiresSpecifiedType]
public sealed class AtAimDirectionOrigin : HexOrigin
{
    public const float SnapThreshold = 1.5f;
    private const float FreeAimDistance = 10;

    public bool AutoFireWhenReady { get; set; }
    public bool AutoSnapToKnownPawns { get; set; } = true;

    private const string Prefix = nameof(AtAimDirectionOrigin) + "::" + nameof(GetOriginComponents);

    /// <summary>
    /// A hex that does not fire by itself has to be confirmed by the player at the end of the aim.
    /// </summary>
    public override bool RequiresOutroConfirmation => !AutoFireWhenReady;

    /// <summary>Writes why each known pawn was or was not snapped to; for development, never read from content.</summary>
    [JsonIgnore]
    public bool ShowLog { get; set; }

    public override HexAimState Get(ResolveAimContext c) => GetOriginComponents(c);

    private HexAimState GetOriginComponents(ResolveAimContext c)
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

        // The snap line is the gyro's forward turned by YawPlus90, whereas the free aim below
        // builds its yaw from the row face and the gyro's yaw; a change to one does not carry over
        // to the other.
        if (AutoSnapToKnownPawns && FindSnap(c, AppConsts.YawPlus90 * gyro.Forward, out var bestScore) is { } enemy)
        {
            // The enemy's own board position is preferred; its world position is rounded on the
            // sender's chunk only when that stat is missing.
            var cell = enemy.Stats.Get(CommonStat.BoardTransform, out var place)
                ? place.Pos
                : chunk.RoundToBs(enemy.Position);
            if (ShowLog)
                Log.Info(
                    Prefix + " " + string.Format("snap: '{0}', snapScore: '{1}'", enemy.LocalizedTitle, bestScore)
                );
            var towards = Quaternion.Facing(enemy.Position - sender.Anatomy.Aiming.Position);
            // The state gives the enemy's place and cell but names no pawn as receiver, even
            // though one was snapped to.
            return new(enemy.Position, towards, Vector3.One, true, cell.Some(), default);
        }

        if (ShowLog)
            Log.Info(Prefix + " no snap");
        // Only yaw is taken from the device, so tilting it up or down leaves the aim level. With a
        // row yaw of 90 and a gyro yaw of 15, the aim's yaw is 105.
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

    private const float AimLineMarkLength = 25;
    private const float DebugMarkTime = 0.1f;

    // A solver may be shared by many hexes, so the best score goes back to the caller rather than into a field.
    private IPawnChassis? FindSnap(ResolveAimContext c, Vector3 direction, out float bestScore)
    {
        bestScore = float.MaxValue;
        var stats = c.Sender.Stats;
        // Without a team or an awareness stat nobody can be judged an enemy, so the search ends
        // with the score still at float.MaxValue.
        if (!stats.Get(CommonStat.Team, out var team) || !stats.Get(RuntimeStat.TargetAwareness, out var awareness))
            return null;

        IPawnChassis? best = null;
        // Starting at the threshold makes it the limit as well: a pawn at exactly 1.5 is not
        // taken. Of pawns at 1.2, 0.9 and 0.9 the second wins, since a tie keeps the earlier one.
        var bestDistance = SnapThreshold;
        foreach (var known in awareness.KnownPawns)
        {
            if (!c.World.Pawns.TryGet(known.Pawn, out var pawn) || !IsLiveEnemy(pawn, team))
                continue;
            var center = pawn.Anatomy.CenterOfMass.Position;
            var start = c.Sender.Anatomy.Aiming.Position;
            // The score is the gap between the pawn's centre of mass and the aim line, not its
            // distance from the sender, so a far pawn close to the line beats a near one beside
            // it.
            var nearest = VectorMore.NearestPointOnLine(start, direction, center);
            var distance = Vector3.Distance(center, nearest);
            DebugLines.DrawLine(start, start + direction * AimLineMarkLength, new(0, 1, 1, 1), DebugMarkTime);
            DebugLines.DrawLine(nearest, center, new(0, 1, 0, 1), DebugMarkTime);
            if (ShowLog)
                Log.Info(Prefix + " " + string.Format("{0} snapScore: {1}", pawn.LocalizedTitle, distance));
            if (distance < bestDistance)
                (best, bestDistance) = (pawn, distance);
        }
        bestScore = bestDistance;
        return best;
    }

    // Aimed in every frame of a cast: the reasons are put into words only when they are logged.
    private bool IsLiveEnemy(IPawnChassis pawn, EncounterTeam of)
    {
        if (!pawn.IsValid)
        {
            if (ShowLog)
                Log.Info($"{Prefix} ignoring invalid pawn '{pawn.LocalizedTitle}'");
            return false;
        }
        // A pawn that has no IsAlive stat passes as alive; only one whose stat says otherwise is
        // dropped.
        if (!pawn.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True))
        {
            if (ShowLog)
                Log.Info($"{Prefix} ignoring dead pawn '{pawn.LocalizedTitle}'");
            return false;
        }
        if (!pawn.Stats.Get(CommonStat.Team, out var team))
        {
            if (ShowLog)
                Log.Info($"{Prefix} ignoring pawn '{pawn.LocalizedTitle}' with no team");
            return false;
        }
        if (team.IsEnemiesWith(of))
            return true;
        if (ShowLog)
            Log.Info(Prefix + " " + string.Format("ignoring pawn '{0}' on team '{1}'", pawn.LocalizedTitle, team));
        return false;
    }
}
