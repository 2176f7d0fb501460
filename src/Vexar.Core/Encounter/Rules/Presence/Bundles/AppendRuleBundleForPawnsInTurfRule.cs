/*
 * Lends a rule bundle to the team that holds the turf under a pawn, and takes it back when that
 * turf no longer contains the pawn's row. The wiring watches the pawn's place; OnBtChanged
 * subscribes to the turf changes of the chunk it gets, and OnTurfChanged compares each reported
 * turf with _previousTurf to decide between lending, taking back and doing nothing. _appendedRules
 * records the lent rules by pawn, and both single returns and the final clearing in Dispose work
 * from it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lends a bundle of rules to the whole team whose turf has come to hold a pawn's row.</summary>
public sealed class AppendRuleBundleForPawnsInTurfRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public Id<PawnRuleBundle> RuleBundleId { get; set; }
    public bool ShowNotificationForPlayerTurf { get; set; } = true;
    public bool ShowInMandala { get; set; }
    public AssetId<Sprite> MandalaIconId { get; set; } = MissingAssetId.Sprite;
}

[BoundToRuleModel(typeof(AppendRuleBundleForPawnsInTurfRuleModel))]
internal sealed class AppendRuleBundleForPawnsInTurfRule : PawnRuleController<AppendRuleBundleForPawnsInTurfRuleModel>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// Passed by reference to BundleLending.NextChunk, which keeps its state here between place
    /// changes.
    /// </summary>
    private bool _isInitializedForChunk;
    private readonly Dictionary<PawnInstanceRef, List<IPawnRule>> _appendedRules = [];
    private CancelBundle _cancels = new();
    /// <summary>
    /// Kept apart from _cancels, so that the turf subscription can end while the watch on the
    /// pawn's place goes on.
    /// </summary>
    private CancelBundle _chunkCancels = new();
    private readonly PawnRuleWiring _wiring;
    private Turf? _previousTurf;

    public AppendRuleBundleForPawnsInTurfRule(IPawnChassis chassis, AppendRuleBundleForPawnsInTurfRuleModel m)
        : base(chassis, m)
    {
        // The wiring shares _cancels, so its End also clears what this rule puts there. It must
        // exist before WatchPlace, which registers through it.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        BundleLending.WatchPlace(_wiring, OnBtChanged);
    }

    public override void Dispose()
    {
        _wiring.End();
        _chunkCancels.Clear();
        _previousTurf = null;
        // Comes after both bundles are cleared, so that no turf change can lend rules again once
        // they are taken back.
        BundleLending.TakeBackAll(_encounterWorld, _appendedRules);
        base.Dispose();
    }

    private void OnBtChanged(ValChange<BoardTransformStatValue> change)
    {
        // A null answer brings no chunk to follow, and nothing is subscribed.
        if (BundleLending.NextChunk(_encounterWorld, change, ref _isInitializedForChunk, _chunkCancels) is { } chunk)
            _chunkCancels += chunk.Turf.OnTurfChanged.Subscribe(OnTurfChanged);
    }

    private bool LendTo(IPawnChassis pawn) =>
        BundleLending.LendTo(
            _pawnRuleFactory,
            Chassis,
            (M.RuleBundleId, M.ShowInMandala, M.MandalaIconId),
            _appendedRules,
            pawn
        );

    private bool TakeBackFrom(IPawnChassis pawn) => BundleLending.TakeBackFrom(_appendedRules, pawn);

    private void OnTurfChanged(Turf turf)
    {
        if (!_wiring.Stats.Get(CommonStat.BoardTransform, out var place))
            return;
        var holdsRow = turf.ContainsRow(place.Pos.Row);
        // Nothing to do if the known turf still holds the row, or if another turf does not hold
        // it. With A known, a report that B holds the row moves the bundle from A to B, while a
        // report that A has lost it only takes it back.
        if (holdsRow == (turf == _previousTurf))
            return;

        // Taking back comes before lending, because both turfs may belong to one team and share
        // the same entries in _appendedRules.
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
        // MembersOf returns a filled array, so lending does not run while the team's own list is
        // being walked.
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
        // The empty result lets the callers' loops pass without lending or taking back.
        Log.Error(_wiring.Line($"could not get team @ '{turf.TeamKey}'", operation));
        return [];
    }

    private void ShowNotification()
    {
        // A bundle that the content lacks gives no notification, but RegisterTurf still goes on to
        // lend.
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
