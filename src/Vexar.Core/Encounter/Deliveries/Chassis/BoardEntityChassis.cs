using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>A patch on one cell that hits whoever stands there on each clock tick. It drives out the patch that lay there before.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class BoardEntityChassis : AbstractDeliveryChassis, IBoardEntity
{
    private const string Kind = nameof(BoardEntityChassis);

    private IBoardChunk? _chunk;

    // Rules may slide the patch to other cells, but the registry knows it by the first.
    private BoardPos _claimedPos;

    public BoardEntityLayer BoardLayer => BoardEntityLayer.Ground;
    public BoardPos BoardPos { get; set; }
    public override Vector3 Velocity => Vector3.Zero;
    public override float Speed => 0;

    public void HandleRemovedFromBoard()
    {
        if (ShowLog)
            Log.Info($"{Kind}::HandleRemovedFromBoard");
        HandleConcludeDelivery();
    }

    public override void SetPosition(Vector3 newPos)
    {
        if (TryFindChunk(nameof(SetPosition), out var chunk))
            (BoardPos, Position) = (chunk.RoundToBs(newPos), newPos);
    }

    /// <summary>Moves from the middle of the cell, so a short push leaves the patch where it lies.</summary>
    public override void ApplyPositionDelta(Vector3 posDelta)
    {
        if (!TryFindChunk(nameof(ApplyPositionDelta), out var chunk))
            return;
        var pos = chunk.ToWs(BoardPos) + posDelta;
        (BoardPos, Position) = (chunk.RoundToBs(pos), pos);
    }

    public override void ApplyForce(Vector3 force) { }

    public override void ApplyRotation(Vector3 eulerDelta) { }

    public override void DampenVelocity(float mult) { }

    public override void LimitVelocity(float maxSpeed, float limitScale) { }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    private bool TryFindChunk(string step, [NotNullWhen(true)] out IBoardChunk? chunk)
    {
        if (HasM && M.World.BoardSpace.TryGetChunk(ChunkId, out chunk))
            return true;
        chunk = null;
        Log.Error($"{Kind}::{step} " + string.Format("could not find chunk @ '{0}'", ChunkId));
        return false;
    }

    public override void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        base.Set(debugLabel, instanceId, context, config, onConcluded);
        if (!M.World.BoardSpace.TryGetChunk(ChunkId, out var chunk))
            GiveUp($"{Kind}::Set could not find chunk @ '{ChunkId}', concluding delivery");
        else if (!chunk.IsInBounds(Position))
            GiveUp($"{Kind}::Set wsPos: '{Position}' in chunk @ '{ChunkId}' is out of bounds, concluding delivery");
        else
            Settle(chunk);
    }

    public override void End()
    {
        // Taken off its cell, the patch concludes, if nothing had concluded it before.
        if (IsSet && _chunk is { } chunk)
            chunk.Entities.TryRemove(this, _claimedPos);
        _chunk = null;
        base.End();
    }

    protected override void OnClockTick()
    {
        if (!IsRunning)
            return;
        var id = InstanceId;
        base.OnClockTick();
        if (!IsServing(id))
            return;

        var point = new StaticTref(T);

        // A hit that spends the patch still leaves the others standing on it to be hit in the same tick.
        HoldConclusion();
        foreach (var pawn in _chunk?.Pawns.Get(BoardPos).ToArray() ?? [])
        {
            if (!IsServing(id))
                return;
            if (!pawn.IsValid)
                continue;
            var eval = HandlePayload(pawn, point, forceApplyPayload: false);
            if (ShowLog)
                Log.Info(
                    $"{Kind}::OnClockTick " + string.Format("payload vs pawn '{0}', eval: '{1}'", pawn.LocalLabel, eval)
                );
        }
        ReleaseConclusion();
    }

    private void Settle(IBoardChunk chunk)
    {
        (_chunk, BoardFace) = (chunk, M.BoardFace);
        BoardPos = _claimedPos = chunk.RoundToBs(Position);
        (Position, Rotation) = (chunk.ToWs(BoardPos), chunk.RowFaceToWsRot(BoardFace));
        Scale = new(chunk.Dimensions.LaneWsScale, 1, chunk.Dimensions.RowWsScale);
        if (!chunk.Entities.TryAdd(this, BoardPos))
            GiveUp($"{Kind} failed to add to chunk entities @ {BoardPos}, concluding delivery");
    }

    private void GiveUp(string reason)
    {
        Log.Error(reason);
        HandleConcludeDelivery();
    }
}
