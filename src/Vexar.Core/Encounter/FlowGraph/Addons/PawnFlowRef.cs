namespace Vexar.Core.Encounter;

/// <summary>Finds a labelled pawn when it is enabled and follows it, so that a scene can point at a pawn that comes later.</summary>
[UniversalEditorIcon(EditorIcon.PawnRef, false)]
public sealed class PawnFlowRef : ResolvedBehaviour
{
    public string[] ValidPawnLabels = [AppConsts.BaddyLocalLabel];
    public bool MatchTToPawn = true;
    public OriginFromPawnType PawnRefT = OriginFromPawnType.CenterOfMass;

    /// <summary>The colour of the label drawn at the reference.</summary>
    public Color GizmoColor = new(1, 0, 0, 1);

    /// <summary>When the label is drawn in the debug lines; the game itself shows none of it.</summary>
    public EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.Always;

    internal bool _showLog;

    public bool AlwaysShowLog => false;

    public bool ShowLog => _showLog;

    [BakeLocal]
    internal Transform _t = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private PawnChassis? _pawn;
    private Option<PawnInstanceRef> _refO;

    public Option<PawnInstanceRef> PawnRefO => _refO;

    /// <summary>Names, at the reference, the pawn it follows, or else the label it looks for.</summary>
    public void HandleDrawGizmos(bool isSelected)
    {
        if (!(isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()) || _t is null)
            return;
        GizmosMore.DrawString(GizmoText, _t.Position, GizmoColor.Some());
    }

    internal string GizmoText => _pawn?.DebugName ?? (ValidPawnLabels is [var first, ..] ? first : "null PawnFlowRef");

    protected override void Bind()
    {
        var pawns = _encounterWorld.Pawns;
        if (ShowLog)
            Log.Info($"{nameof(PawnFlowRef)}::GetPawn @ " + Name);
        ClearPawn();
        foreach (var label in ValidPawnLabels)
        {
            if (!pawns.TryGetWithLabel(label).HasValOut(out var found))
                continue;
            if (found is PawnChassis chassis)
            {
                (_pawn, _refO) = (chassis, chassis.GetRefSome());
                break;
            }
            Log.Warning(
                $"{nameof(PawnFlowRef)}::GetPawn @ "
                    + Name
                    + " count pawn "
                    + found.DebugName
                    + " with label "
                    + label
                    + " but it is not a PawnChassis, skipping"
            );
        }

        if (_pawn is null)
            Log.Warning(
                $"{nameof(PawnFlowRef)}::GetPawn @ {Name} could not resolve a pawn with any of labels '{string.Join(", ", ValidPawnLabels)}'"
            );
        _cancels += pawns.OnPawnRemoved.Subscribe(OnPawnRemoved);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (_pawn, _refO) = (null, default);
    }

    protected override void OnStep()
    {
        if (!MatchTToPawn || _pawn is null)
            return;

        var point = PawnRefT.GetTrefFromPawn(_pawn);
        (_t.Position, _t.Rotation) = (point.Position, point.Rotation);
    }

    private void OnPawnRemoved(IPawnChassis removed)
    {
        if (_pawn?.InstanceId == removed.InstanceId)
            ClearPawn();
    }

    private void ClearPawn()
    {
        if (ShowLog)
            Log.Info($"{nameof(PawnFlowRef)}::ClearPawn @ " + Name);
        (_pawn, _refO) = (null, default);
    }
}
