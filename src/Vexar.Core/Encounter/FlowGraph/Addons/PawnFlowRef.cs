namespace Vexar.Core.Encounter;

/// <summary>Finds a labelled pawn when it is enabled and follows it, so that a scene can point at a pawn that comes later.</summary>
public sealed class PawnFlowRef : ResolvedBehaviour
{
    public string[] ValidPawnLabels = [AppConsts.BaddyLocalLabel];
    public bool MatchTToPawn = true;
    public OriginFromPawnType PawnRefT = OriginFromPawnType.CenterOfMass;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private PawnChassis? _pawn;

    public Option<PawnInstanceRef> PawnRefO => _pawn?.GetRefSome() ?? default;

    protected override void Bind()
    {
        var pawns = _encounterWorld.Pawns;
        _pawn = ValidPawnLabels
            .SelectMany(label => pawns.TryGetWithLabel(label).ToEnumerable())
            .OfType<PawnChassis>()
            .FirstOrDefault();
        if (_pawn is null)
            Log.Warning(
                $"{Log.At(nameof(PawnFlowRef))} @ {Name} could not resolve a pawn with any of labels '{string.Join(", ", ValidPawnLabels)}'"
            );
        _cancels += pawns.OnPawnRemoved.Subscribe(OnPawnRemoved);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pawn = null;
    }

    protected override void OnStep()
    {
        if (!MatchTToPawn || _pawn is null)
            return;

        var point = PawnRefT.GetTrefFromPawn(_pawn);
        (Transform.Position, Transform.Rotation) = (point.Position, point.Rotation);
    }

    private void OnPawnRemoved(IPawnChassis removed)
    {
        if (_pawn?.InstanceId == removed.InstanceId)
            _pawn = null;
    }
}
