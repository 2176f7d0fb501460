namespace Vexar.Core.Encounter;

/// <summary>Ties a pawn to its team: the team's turf grows where it steps, and its poise counts towards the team's.</summary>
/// <remarks>Unique, because a minion is given one by its summoner and another by the factory. The first counts.</remarks>
[BoundToRuleModel(typeof(HasTeamRuleModel))]
public sealed class HasTeamRule : PawnRuleController<HasTeamRuleModel>, IUniqueRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    /// <summary>Rows that a team can never hold: the enemy's last one and the gap in front of it.</summary>
    private const int UnreachableRows = 3;

    // The subscription to the turf of the chunk that the pawn stands in.
    private CancelBundle _turfCancels = new();
    private bool _hasRegisteredToChunk;
    private float _previousMaxPoiseVal;

    public HasTeamRule(IPawnChassis chassis, HasTeamRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(CommonStat.Team, m.Team);
        _wiring.Stats.Create(CommonStat.TeamTurfSize, 0);
        _wiring.Stats.Create(CommonStat.TeamTurfPercentOfBoard, 0);
        _wiring.Stats.Create(CommonStat.IsCoreTeamMember, m.IsCoreTeamMember);
        _encounterWorld.Teams.RegisterPawn(chassis);
        if (chassis.Mode == PawnMode.Virtual)
            return;

        _wiring.Watch(CommonStat.Poise, OnPoiseChanged);
        _wiring.Watch(CommonStat.Team, OnTeamChanged);
        _wiring.Watch(CommonStat.BoardTransform, OnBtChanged);
        if (_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
            OnBtChanged(new(place));
        RefreshTeamSubscriptions(m.Team);
    }

    public override void Dispose()
    {
        _turfCancels.Clear();
        _wiring.End();
        base.Dispose();
    }

    private void OnBtChanged(ValChange<BoardTransformStatValue> change)
    {
        var (from, to) = (change.Old, change.New);
        if (!_encounterWorld.BoardSpace.TryGetChunk(to.ChunkId, out var chunk))
        {
            Log.Warning(
                $"{nameof(HasTeamRule)}::{nameof(OnBtChanged)} @ '{Chassis.DebugName}' "
                    + string.Format("failed to resolve chunk @ {0}", to.ChunkId)
            );
            return;
        }

        if (from.ChunkId != to.ChunkId || !_hasRegisteredToChunk)
            RefreshTurf(_wiring.OwnTeam, chunk);
        if (from.Pos.Row == to.Pos.Row)
            return;
        if (chunk.Turf.TryGetOut(_wiring.OwnTeam, out var turf))
            turf.Expand(to.Pos.Row);
        else
            Log.Warning(
                $"{nameof(HasTeamRule)}::{nameof(OnBtChanged)} "
                    + string.Format("failed to resolve turf @ {0}", _wiring.OwnTeam)
            );
    }

    /// <summary>Joins the pawn to a chunk for a team: to its turf's changes and to the team there.</summary>
    private void RefreshTurf(EncounterTeam key, IBoardChunk chunk)
    {
        _hasRegisteredToChunk = true;
        _turfCancels.Clear();
        _turfCancels += chunk.Turf.OnTurfChanged.Subscribe(OnTurfChanged);
        if (chunk.Teams.TryGet(key).HasValOut(out var team) && !team.Pawns.Contains(Chassis))
            team.Add(Chassis);
        if (chunk.Turf.TryGetOut(key, out var turf))
            OnTurfChanged(turf);
        else
            _wiring.Stats.Set(CommonStat.TeamTurfSize, 0);
    }

    private void OnTurfChanged(Turf turf)
    {
        if (turf.TeamKey != _wiring.OwnTeam)
            return;
        var reachableRows = turf.Chunk.RowMax - turf.Chunk.RowMin + 1 - UnreachableRows;
        _wiring.Stats.Set(CommonStat.TeamTurfSize, turf.Size);
        _wiring.Stats.Set(CommonStat.TeamTurfPercentOfBoard, (turf.Size / (float)reachableRows).SafeClamp01());
    }

    private void OnTeamChanged(ValChange<EncounterTeam> team)
    {
        if (!_wiring.TryGetPlace(out _, out var chunk))
        {
            WarnNoChunk();
            return;
        }

        if (chunk.Teams.TryGet(team.Old).HasValOut(out var old) && _previousMaxPoiseVal != 0)
        {
            _previousMaxPoiseVal = 0;
            old.RefreshPoiseMax();
        }
        RefreshTeamSubscriptions(team.New);
        if (
            chunk.Teams.TryGet(team.New).HasValOut(out var joined) && _wiring.Stats.Get(CommonStat.Poise, out var poise)
        )
            RefreshTeamPoise(joined, poise.Max);
        RefreshTurf(team.New, chunk);
    }

    /// <summary>The team learns of a new maximum with the first change of poise after it.</summary>
    private void OnPoiseChanged(ValChange<IntWithMaxStatValue> poise)
    {
        if (
            poise.Old.Max != poise.New.Max
            || !_wiring.Stats.Get(CommonStat.Team, out var key)
            || !_wiring.TryGetPlace(out _, out var chunk)
            || !chunk.Teams.TryGet(key).HasValOut(out var team)
        )
            return;
        RefreshTeamPoise(team, poise.New.Max);
    }

    /// <summary>Hands the pawn's poise maximum to its team, which pools it, when it is new.</summary>
    private void RefreshTeamPoise(TeamInChunk team, float max)
    {
        if (MathF.Abs(max - _previousMaxPoiseVal) < 0.0001f)
            return;
        _previousMaxPoiseVal = max;
        team.RefreshPoiseMax();
    }

    private void RefreshTeamSubscriptions(EncounterTeam key)
    {
        if (!_wiring.TryGetPlace(out _, out var chunk))
            WarnNoChunk();
        else if (chunk.Teams.TryGet(key).HasValOut(out var team))
            team.RefreshPoiseMax();
        else
            Log.Warning(
                $"{nameof(HasTeamRule)}::{nameof(OnBtChanged)} @ '{Chassis.DebugName}' "
                    + string.Format("failed to resolve team @ {0}", key)
            );
    }

    // A pawn that has no place yet is told as standing nowhere.
    private void WarnNoChunk() =>
        Log.Warning(
            $"{nameof(HasTeamRule)}::{nameof(OnTeamChanged)} "
                + string.Format(
                    "failed to resolve chunk @ {0}",
                    _wiring.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).ChunkId
                )
        );
}
