namespace Vexar.Core.Presentation;

/// <summary>Hangs a shared line from the target down to the floor.</summary>
public sealed class SharedLineToFloorTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    [ResolveStatic]
    private IEncounterWorld? _encounterWorld = null;

    protected override void OnWake() => Resolve.Auto(this);

    protected override void Fit(ITref tref, Vector3 size)
    {
        var top = tref.Position;
        var floor =
            _encounterWorld is not null && _encounterWorld.TryGetLevel(out _)
                ? _encounterWorld.BoardSpace.ToFloor(top)
                : top.Flat();
        for (var i = 0; i < _lineRef.PosCount; i++)
            _lineRef.Pos[i] = Vector3.Mix(top, floor, i / MathF.Max(_lineRef.PosCount - 1, 1));
    }
}
