namespace Vexar.Core.Presentation;

/// <summary>Hangs a shared line from the target down to the floor.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class SharedLineToFloorTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    [ResolveStatic]
    private IEncounterWorld? _encounterWorld = null;

    private bool _isResolved;
    private Vector3 _top;
    private Vector3 _floor;

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void Refresh(ITref tref)
    {
        _top = tref.Position;
        // Outside an encounter's level the line drops to height 0.
        _floor =
            _isResolved && _encounterWorld is not null && _encounterWorld.TryGetLevel(out _)
                ? _encounterWorld.BoardSpace.ToFloor(_top)
                : _top.Flat();
        for (var i = 0; i < _lineRef.PosCount; i++)
            _lineRef.Pos[i] = Vector3.Mix(_top, _floor, i / MathF.Max(_lineRef.PosCount - 1, 1));
    }
}
