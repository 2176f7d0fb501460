/*
 * Feeds a camera's target group from the encounter's pawns. Bind runs the pawns already in the
 * world, and then each later arrival, through OnPawnAdded, which resolves a pawn's points once and
 * keeps them in a TrackedPawn under its chassis. Changes to the pawn's stats then decide again
 * whether those points belong in the group, and SetTracked carries out the difference. A pawn's
 * removal and the disabling of this behaviour both end in Forget, which drops the entry, its
 * subscriptions and its points.
 */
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

    internal bool _showLog;

    public const bool AlwaysShowLog = false;
    public bool ShowLog => AlwaysShowLog || _showLog;

    private readonly Dictionary<IPawnChassis, TrackedPawn> _trackedPawns = [];

    /// <summary>How many pawns are tracked, for looking at a running level.</summary>
    [ShowOnly]
    internal int _trackedPawnCount;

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
        // Forget removes entries from the dictionary, so the loop walks a copy of the keys.
        foreach (var pawn in _trackedPawns.Keys.ToArray())
            Forget(pawn);
        base.OnDisable();
    }

    private void OnPawnAdded(IPawnChassis? pawn)
    {
        if (pawn is null || !pawn.IsValid)
        {
            Log.Error($"{nameof(PawnTgBinder)}::OnPawnAdded @ {Name} encounted null pawn");
            return;
        }

        var stats = pawn.Stats;
        // A missing team reads as neutral, so a pawn with neither a team nor the crystal stat is
        // passed over. This is asked once, on arrival, and a pawn turned away here gets no
        // subscriptions that could bring it in later.
        if (
            stats.Get(CommonStat.Team, EncounterTeam.Neutral) == EncounterTeam.Neutral
            && !stats.Has(RuntimeStat.ContainsManaCrystal)
        )
            return;

        var tracked = new TrackedPawn(pawn.GetHashCode(), pawn, [.. _tgMemberResolver.GetTargetMembersForPawn(pawn)]);
        // A pawn without points, or one already tracked, leaves before anything is subscribed, so
        // each entry has one set of watches.
        if (tracked.Members.Length == 0 || !_trackedPawns.TryAdd(pawn, tracked))
            return;
        _trackedPawnCount = _trackedPawns.Count;

        // Decides at once, so that a living pawn need not wait for a stat to change before it is
        // framed.
        Evaluate();
        tracked.Watches += stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(Evaluate);
        tracked.Watches += stats.GetChangeEvent(RuntimeStat.ContainsManaCrystal).Subscribe(Evaluate);

        // A missing stat passes its test: a pawn without the crystal stat is judged on life alone,
        // and a crystal without IsAlive on its mana alone.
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
        _trackedPawnCount = _trackedPawns.Count;

        // The watches go first, so that no later stat change can put the points of a forgotten
        // pawn back.
        tracked.Watches.Clear();
        SetTracked(tracked, false);
    }

    private void SetTracked(TrackedPawn tracked, bool isTracked)
    {
        if (ShowLog)
            Log.Info(
                isTracked
                    ? $"{nameof(PawnTgBinder)}::AddPawnToTrackedMembers @ {Name} "
                        + string.Format("adding: '{0}'", tracked)
                    : $"{nameof(PawnTgBinder)}::RemovePawnFromTrackedMembers @ {Name} "
                        + string.Format("removing: '{0}'", tracked)
            );
        // Two stats can lead to the same answer, as when a pawn already out of the group changes
        // again; the points are added or removed only when the answer flips.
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

    /// <summary>A pawn whose points join the group while it lives.</summary>
    public sealed class TrackedPawn(int key, IPawnChassis pawn, TargetGroupMember[] members)
    {
        public int Key { get; } = key;
        public IPawnChassis Pawn { get; } = pawn;
        public TargetGroupMember[] Members { get; } = members;
        public bool IsTracked { get; set; }
        internal CancelBundle Watches { get; set; } = new();

        public override string ToString() => $"{Pawn.DebugName}_{string.Join("_", Members)}";
    }
}
