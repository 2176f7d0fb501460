/*
 * Sets the pawn's BlocksMovement stat to false so that moves no longer count it as a blocker, and
 * then listens for pawns entering cells of the chunk it stands in. When an entry is on the pawn's
 * own cell and the pawn is alive, the WalkedOn event of its BoardTransform stat is invoked for
 * other code to react to.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets others step onto a pawn's cell, and tells the pawn when they do.</summary>
public sealed class CanBeWalkedOverRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}

[BoundToRuleModel(typeof(CanBeWalkedOverRuleModel))]
internal sealed class CanBeWalkedOverRule : PawnRuleController<CanBeWalkedOverRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public CanBeWalkedOverRule(IPawnChassis chassis, CanBeWalkedOverRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // Only an existing stat is changed; for a pawn without it an error is logged and the
        // constructor goes on to the subscription.
        if (_wiring.Stats.Has(CommonStat.BlocksMovement))
            _wiring.Stats.Set(CommonStat.BlocksMovement, false);
        else
            LogMissing(CommonStat.BlocksMovement.ToString());

        // A pawn on no known chunk simply hears of nobody.
        if (!_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
            LogMissing(CommonStat.BoardTransform.ToString());
        else if (_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
            _cancels += chunk.Pawns.OnPawnEnterPos.Subscribe(OnPawnEnterChunkPos);
    }

    private void LogMissing(string key) =>
        Log.Error(
            $"{nameof(CanBeWalkedOverRule)} @ '{Chassis.DebugName}' "
                + string.Format("could not resolve stat '{0}'", key)
        );

    private void OnPawnEnterChunkPos(PawnEnterBoardPos e)
    {
        // The chunk's event is not tied to one cell, so the place is read again and compared here.
        // An entry into a neighbouring cell returns at the last test, and a dead pawn already
        // stops at the first.
        if (
            !_wiring.Stats.Is(CommonStat.IsAlive, Bool.True)
            || !_wiring.Stats.Get(CommonStat.BoardTransform, out var place)
            || place.Pos != e.Pos
        )
            return;
        Log.Info(
            $"{nameof(CanBeWalkedOverRule)}::{nameof(OnPawnEnterChunkPos)} @ '{Chassis.DebugName}' "
                + string.Format("e: '{0}'", e)
        );
        _wiring.Stats.GetEvent(CommonStat.BoardTransform, CommonEvent.WalkedOn).Invoke();
    }
}
