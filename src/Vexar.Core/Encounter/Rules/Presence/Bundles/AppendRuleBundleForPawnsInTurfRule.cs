namespace Vexar.Core.Encounter;

/// <summary>Lends a bundle of rules to the whole team whose turf has come to hold a pawn's row.</summary>
public sealed class AppendRuleBundleForPawnsInTurfRuleModel : BundleLendingRuleModel
{
    public bool ShowNotificationForPlayerTurf { get; set; } = true;
}

[BoundToRuleModel(typeof(AppendRuleBundleForPawnsInTurfRuleModel))]
internal sealed class AppendRuleBundleForPawnsInTurfRule(
    IPawnChassis chassis,
    AppendRuleBundleForPawnsInTurfRuleModel m
) : BundleLendingRule<AppendRuleBundleForPawnsInTurfRuleModel>(chassis, m)
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    private Turf? _previousTurf;

    protected override CancelToken Subscribe(IBoardChunk chunk) => chunk.Turf.OnTurfChanged.Subscribe(OnTurfChanged);

    protected override void OnDisposing() => _previousTurf = null;

    private void OnTurfChanged(Turf turf)
    {
        if (!Stats.Get(CommonStat.BoardTransform, out var place))
            return;
        var holdsRow = turf.ContainsRow(place.Pos.Row);
        if (holdsRow == (turf == _previousTurf))
            return;

        if (_previousTurf is not null)
            UnregisterTurf(_previousTurf);
        _previousTurf = holdsRow ? turf : null;
        if (holdsRow)
            RegisterTurf(turf);
    }

    /// <summary>Lends the bundle to every pawn of the team that holds the turf.</summary>
    private void RegisterTurf(Turf turf)
    {
        if (M.ShowNotificationForPlayerTurf && turf.TeamKey == EncounterTeam.Player)
            ShowNotification();
        foreach (var pawn in MembersOf(turf, nameof(RegisterTurf)))
            LendTo(pawn);
    }

    private void UnregisterTurf(Turf turf)
    {
        foreach (var pawn in MembersOf(turf, nameof(UnregisterTurf)))
            UnregisterPawn(pawn);
    }

    private void UnregisterPawn(IPawnChassis pawn) => TakeBackFrom(pawn);

    private IPawnChassis[] MembersOf(Turf turf, string operation)
    {
        // A team lists stand-ins for the pawns that it has lost; they are passed over, as are pawns gone, so that
        // one gone pawn cannot keep the bundle from the teammates listed after it.
        if (turf.Chunk.Teams.TryGet(turf.TeamKey).HasValOut(out var team))
            return [.. team.Pawns.Where(pawn => pawn.IsValid && pawn is not DummyPawnChassis)];
        Log.Error(Line($"could not get team @ '{turf.TeamKey}'", operation));
        return [];
    }

    private void ShowNotification()
    {
        if (_contentRepo.TryGetOut(M.RuleBundleId, out var bundle))
            _notifications.Do(
                new VexarTextNotification(
                    "New Turf! " + string.Concat(bundle.Describe(_locRepo, _contentRepo)),
                    HexStyle.Default,
                    Timing.AppNotificationTime
                )
            );
    }
}
