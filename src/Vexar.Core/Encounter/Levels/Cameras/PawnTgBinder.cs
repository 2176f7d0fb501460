namespace Vexar.Core.Encounter;

/// <summary>Keeps a camera's target group filled with the living pawns and the uncollected crystals.</summary>
public sealed class PawnTgBinder : ResolvedBehaviour
{
    [BakeLocal]
    internal TargetGroup _targetGroup = null!;

    [BakeLocal]
    internal BasePawnTgMemberResolver _tgMemberResolver = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private readonly Dictionary<IPawnChassis, TrackedPawn> _trackedPawns = [];

    protected override void Bind()
    {
        foreach (var pawn in _encounterWorld.Pawns.GetAll())
            OnPawnAdded(pawn);
        _cancels += _encounterWorld.Pawns.OnPawnAdded.Subscribe(OnPawnAdded);

        // A chassis is lent again, so it must be forgotten when its pawn goes.
        _cancels += _encounterWorld.Pawns.OnPawnRemoved.Subscribe(Forget);
    }

    protected override void OnDisable()
    {
        foreach (var pawn in _trackedPawns.Keys.ToArray())
            Forget(pawn);
        base.OnDisable();
    }

    private void OnPawnAdded(IPawnChassis pawn)
    {
        var stats = pawn.Stats;
        if (
            stats.Get(CommonStat.Team, EncounterTeam.Neutral) == EncounterTeam.Neutral
            && !stats.Has(RuntimeStat.ContainsManaCrystal)
        )
            return;

        var tracked = new TrackedPawn([.. _tgMemberResolver.GetTargetMembersForPawn(pawn)]);
        if (tracked.Members.Length == 0 || !_trackedPawns.TryAdd(pawn, tracked))
            return;

        Evaluate();
        tracked.Watches += stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(Evaluate);
        tracked.Watches += stats.GetChangeEvent(RuntimeStat.ContainsManaCrystal).Subscribe(Evaluate);

        void Evaluate() =>
            SetTracked(
                tracked,
                pawn.IsValid
                    && stats.IsMissingOr(CommonStat.IsAlive, Bool.True)
                    && stats.IsMissingOr(RuntimeStat.ContainsManaCrystal, ManaCrystalHasMana.True)
            );
    }

    private void Forget(IPawnChassis pawn)
    {
        if (!_trackedPawns.Remove(pawn, out var tracked))
            return;

        tracked.Watches.Clear();
        SetTracked(tracked, false);
    }

    private void SetTracked(TrackedPawn tracked, bool isTracked)
    {
        if (tracked.IsTracked == isTracked)
            return;

        tracked.IsTracked = isTracked;
        foreach (var member in tracked.Members)
        {
            if (isTracked)
                _targetGroup.Add(member.T, member.Weight, member.Radius);
            else
                _targetGroup.Remove(member.T);
        }
    }

    /// <summary>A point that a camera keeps in view.</summary>
    public readonly record struct TargetGroupMember(Transform T, float Radius, float Weight);

    private sealed record TrackedPawn(TargetGroupMember[] Members)
    {
        public bool IsTracked { get; set; }
        public CancelBundle Watches { get; set; } = new();
    }
}
