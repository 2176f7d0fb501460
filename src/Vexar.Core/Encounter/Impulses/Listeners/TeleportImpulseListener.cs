namespace Vexar.Core.Encounter;

/// <summary>Moves the sender to another cell of its own turf at once. It keeps its facing.</summary>
public sealed class TeleportImpulseListener() : ApplyingListener<TeleportImpulse>("teleports")
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    private string Refusal => $"{ListenerName}::Apply_Teleport cannot apply TeleportImpulse";

    protected override Action<TeleportImpulse, IImpulsePipeHandle> Applier => Apply_Teleport;

    private void Apply_Teleport(TeleportImpulse imp, IImpulsePipeHandle handle)
    {
        if (!EncounterWorld.Pawns.TryGet(handle.Context.Sender, out var pawn))
            Log.Info($"{Refusal} could not resolve receiver @ {handle.Context.Receiver}");
        else if (!pawn.Anatomy.T.HasValOut(out var body))
            Log.Info($"{Refusal} to {pawn.LocalizedTitle} because chassis T is none");
        else if (!pawn.Stats.Get(CommonStat.BoardTransform, out var place))
            Log.Info($"{Refusal} to {pawn.LocalizedTitle} because BoardTransform is none");
        else if (!EncounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            Log.Info($"{Refusal} to {pawn.LocalizedTitle} because BoardSpace has no chunk @ id: '{place.ChunkId}'");
        else
            Teleport(
                imp,
                new(pawn, body, place, chunk, pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral)),
                handle.Context.ToTref
            );
    }

    private void Teleport(TeleportImpulse imp, Subject subject, ITref aim)
    {
        var (pawn, body, place, chunk, team) = subject;
        if (!Enum.IsDefined(imp.Position) || !Enum.IsDefined(imp.PositionOffsetMode) || !Enum.IsDefined(imp.Rotation))
        {
            var (mode, value) =
                !Enum.IsDefined(imp.Position) ? (nameof(ImpulsePosMode), $"{imp.Position}")
                : !Enum.IsDefined(imp.PositionOffsetMode) ? (nameof(ImpulsePosOffsetMode), $"{imp.PositionOffsetMode}")
                : (nameof(ImpulseRotMode), $"{imp.Rotation}");
            Log.Error($"{ListenerName}::Apply_Teleport could not handle {mode} \"{value}\"");
            return;
        }

        var goal = imp.Position switch
        {
            ImpulsePosMode.MatchContextPos => aim.Position,
            ImpulsePosMode.MatchReceiverTarget when EncounterWorld.Pawns.TryGetTargetOf(pawn, out var target) =>
                target.Position,
            ImpulsePosMode.Randomize => PickAnywhere(subject, imp.MinTeleportDistance),
            _ => body.Position,
        };
        if (goal is not { } position)
        {
            Log.Error($"{Refusal} no valid pos, skipping");
            return;
        }

        position += imp.PositionOffsetMode switch
        {
            ImpulsePosOffsetMode.SenderLocalSpace => pawn.AsTref.InverseTransformVector(imp.PositionOffset),
            ImpulsePosOffsetMode.ReceiverLocalSpace => body.VectorToLocal(imp.PositionOffset),
            _ => imp.PositionOffset,
        };

        // A teleport never turns the pawn, but a random turn still takes its roll, so later rolls fall as they would.
        if (imp.Rotation == ImpulseRotMode.Randomize)
            _rolls.Roll0To1();

        var cell = chunk.Clamp(
            chunk.RoundToBs(position),
            team,
            allowFreeTurf: false,
            allowFriendlyTurf: true,
            allowEnemyTurf: false,
            PawnConstraint.None
        );
        chunk.Pawns.Remove(pawn, place.Pos);
        chunk.Pawns.Add(pawn, cell);
        pawn.Position = chunk.ToWs(cell);
        pawn.Stats.Set(CommonStat.BoardTransform, place with { Pos = cell });

        var toSelf = EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic);
        EncounterRerariri.Do(toSelf, new DriveStopImpulse());
        EncounterRerariri.Do(toSelf, new FaceStopImpulse());
    }

    private Vector3? PickAnywhere(Subject subject, int minLanes)
    {
        var chunk = subject.Chunk;
        var cells = (chunk.Turf.TryGetOut(subject.Team, out var turf) ? chunk.GetAllPosInTurf(turf) : chunk.GetAllPos())
            .Where(cell => IsPosValidForTp(cell, subject.Place, subject.Team, minLanes, minRowDist: 1, chunk))
            .ToList();
        return cells.Count > 0 ? chunk.ToWs(cells.Random(_rolls.Roll(0f, 1f))) : null;
    }

    /// <summary>A random teleport lands on a cell the pawn may move to, far enough from where it stands.</summary>
    public static bool IsPosValidForTp(
        BoardPos i,
        BoardTransformStatValue pawnBoardT,
        EncounterTeam pawnTeam,
        int minLaneDist,
        int minRowDist,
        IBoardChunk chunkVal
    ) =>
        i != pawnBoardT.Pos
        && chunkVal.IsValidMove(i, pawnTeam)
        && Math.Abs(pawnBoardT.Pos.Lane - i.Lane) >= minLaneDist
        && Math.Abs(pawnBoardT.Pos.Row - i.Row) >= minRowDist;

    private sealed record Subject(
        IPawnChassis Pawn,
        Transform Body,
        BoardTransformStatValue Place,
        IBoardChunk Chunk,
        EncounterTeam Team
    );
}
