namespace Vexar.Core.Presentation;

/// <summary>
/// Stays on the pawn with a label. A change of target lasts until it is disabled. Cameras follow and face its own
/// transform; the look-at it offers goes for good once it has been disabled.
/// </summary>
public sealed class PawnAtLabelCamTarget : BaseCamTarget
{
    internal string _targetLabel = "baddy";
    private string? _chosenLabel;
    private IPawnChassis? _pawn;

    [NotCopied]
    private bool _hasBeenDisabled;

    public override Transform? LookAtT => _hasBeenDisabled ? null : Transform;

    private string Label => _chosenLabel ?? _targetLabel;

    public void SetTargetPawn(IPawnChassis pawn) => (_chosenLabel, _pawn) = (pawn.LocalLabel, pawn);

    public void SetTargetLabel(string label)
    {
        _chosenLabel = label;
        if (HasServices)
            RecheckAllPawnsForTarget();
    }

    protected override void Bind()
    {
        _cancels += _encounterWorld.Pawns.OnPawnAdded.Subscribe(OnPawnAdded);
        // A level's looks wake with its scene, frames before the first of its pawns is spawned: until one has come
        // there is nobody to look for, and each is taken as it arrives.
        if (_encounterWorld.Pawns.GetAll().Any())
            RecheckAllPawnsForTarget();
        else
            _pawn = null;
    }

    protected override void OnStep() => MoveTo(_pawn);

    protected override void OnDisable()
    {
        base.OnDisable();
        _hasBeenDisabled = true;
        _chosenLabel = null;
    }

    // A level's looks are set up before its pawns come, so the one a look waits for is taken as it arrives.
    private void OnPawnAdded(IPawnChassis pawn)
    {
        if (_pawn is not null || pawn.LocalLabel != Label)
            return;
        Log.Info(
            $"{nameof(PawnAtLabelCamTarget)}::RecheckAllPawnsForTarget @ {Name} found pawn {pawn.DebugName} with label \"{Label}\""
        );
        _pawn = pawn;
    }

    private void RecheckAllPawnsForTarget()
    {
        _pawn = _encounterWorld.Pawns.TryGetWithLabel(Label).ValOr(null);
        if (_pawn is null)
            Log.Warning(
                $"{nameof(PawnAtLabelCamTarget)}::RecheckAllPawnsForTarget @ {Name} could not find pawn with label '{Label}'"
            );
    }
}
