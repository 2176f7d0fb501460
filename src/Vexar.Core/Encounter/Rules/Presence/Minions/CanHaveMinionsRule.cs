/*
 * Turns summoning impulses received by a pawn into minions, and keeps their number within
 * MinionCapacity. A request resolves a pawn definition, CreateMinion asks the factory for the
 * pawn, and Adopt records it once the factory succeeds. The limit is enforced after a minion is
 * added and whenever the capacity changes, by sending removal impulses that come back to this rule
 * and end in Dismiss. The MinionCollection stat is the shared record: each change of it redraws
 * the icon on the mandala.
 */
namespace Vexar.Core.Encounter;

/// <summary>Summons minions onto a pawn's turf, counts them on its mandala, and dismisses the oldest over the limit.</summary>
[BoundToRuleModel(typeof(CanHaveMinionsRuleModel))]
public sealed class CanHaveMinionsRule : PawnRuleController<CanHaveMinionsRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    /// <summary>
    /// Null while no icon is shown. RefreshMandalaIcon creates it when needed, and HideMandalaIcon
    /// cancels it.
    /// </summary>
    private MandalaIcon.Token? _mandalaToken;

    /// <summary>The colours of the minion count on the mandala.</summary>
    public HexStyle Style { get; set; }

    public CanHaveMinionsRule(IPawnChassis chassis, CanHaveMinionsRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.Stats.Create(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        _wiring.Stats.Create(CommonStat.MinionCapacity, new(m.MinionLimit));
        _wiring.Stats.Create(CommonStat.MinionAttackPercentMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.MinionDefensePercentMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.MinionHealthPercentMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.MinionGlobalSpeedPercentMulti, MultiplierStatValue.One);
        Style = _appResourceRepo.Palette.StatGroupMinion;

        // Has to follow the creation of the stats above, because it reads MinionCapacity without a
        // fallback.
        OnMinionLimitChanged(_wiring.Stats.Get(CommonStat.MinionCapacity).Val);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.MinionCapacity).Subscribe(OnMinionLimitChanged);
        _cancels += _wiring.Stats.GetChangeEvent(RuntimeStat.MinionCollection).Subscribe(OnMinionsChanged);
        _wiring.ApplyAsReceiver<CreateMinionImpulse>("creates minion", ApplyAsReceiver_ApplyCreateMinion);
        _wiring.ApplyAsReceiver<CreateMinionFromSpawnTableImpulse>(
            "creates minion",
            ApplyAsReceiver_ApplyCreateMinionFromSpawnTable
        );
        _wiring.ApplyAsReceiver<RemoveMinionAtRefImpulse>("remove minion", ApplyAsReceiver_ApplyRemoveMinionAtRef);
    }

    /// <summary>
    /// An id that the content repo does not know is logged, and no minion is made.
    /// </summary>
    private void ApplyAsReceiver_ApplyCreateMinion(CreateMinionImpulse create, IImpulsePipeHandle handle)
    {
        if (_contentRepo.TryGetOut(create.Pawn, out var definition))
            CreateMinion(definition, create.AdditionalRules, handle.Context);
        else
            Log.Error(
                $"{nameof(CanHaveMinionsRule)}::{nameof(ApplyAsReceiver_ApplyCreateMinion)} "
                    + string.Format("could not resolve minion pawndef @ '{0}'", create.Pawn)
            );
    }

    private void ApplyAsReceiver_ApplyCreateMinionFromSpawnTable(
        CreateMinionFromSpawnTableImpulse create,
        IImpulsePipeHandle handle
    )
    {
        // The roll is made before the lookup, so it is used up even when the chosen id cannot be
        // resolved.
        var id = create.SpawnTable.RollNorm(_rolls.Roll0To1()).SpawnSubject;
        if (_contentRepo.TryGetOut(id, out var definition))
            CreateMinion(definition, create.AdditionalRules, handle.Context);
        else
            Log.Error(
                $"{nameof(CanHaveMinionsRule)}::{nameof(ApplyAsReceiver_ApplyCreateMinionFromSpawnTable)} "
                    + string.Format("could not resolve minion pawndef @ '{0}'", id)
            );
    }

    /// <summary>
    /// Serves removals sent by RemoveMinions as well as any other that this pawn receives. The
    /// style of the impulse carries on to the death.
    /// </summary>
    private void ApplyAsReceiver_ApplyRemoveMinionAtRef(RemoveMinionAtRefImpulse remove, IImpulsePipeHandle handle) =>
        Dismiss(remove.PawnRef, handle.Context.Style);

    private void OnMinionsChanged(MinionCollectionStatValue minions) => RefreshMandalaIcon();

    /// <summary>
    /// A missing capacity reads as zero, which makes CreateMinion refuse.
    /// </summary>
    private int Limit => _wiring.Stats.Get(CommonStat.MinionCapacity, IntStatValue.Zero).Total;

    private MinionCollectionStatValue Minions
    {
        get => _wiring.Stats.Get(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        set => _wiring.Stats.Set(RuntimeStat.MinionCollection, value);
    }

    public override void Dispose()
    {
        // The icon sits on the pawn's mandala and not in this rule, so it has to be taken off
        // here.
        HideMandalaIcon();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Being at the limit does not stop a summon; only a limit below 1 does. With a limit of 3 and
    /// 3 minions out, a fourth is created, and the oldest is then sent away.
    /// </summary>
    private void CreateMinion(
        PawnDefinition definition,
        PawnRuleModel[] additionalRules,
        EncounterImpulseContext context
    )
    {
        if (Limit < 1)
        {
            Log.Error($"{nameof(CanHaveMinionsRule)}::{nameof(CreateMinion)} minion limit <= 0");
            return;
        }

        // The summoner's team and level are read once, here, with level 1 if it has none. The
        // minion holds no turf and is not a core member of the team. The rules from the impulse
        // stand ahead of the three added here, and that order matters for a unique rule such as
        // HasTeamRule.
        var local = new PawnLocalConfig
        {
            Label = "minion",
            BsPos = FindCell(context.ChunkId, context.OriginTref.Position),
            Team = _wiring.OwnTeam,
            HoldsTurf = false,
            AdditionalRules =
            [
                .. additionalRules,
                new HasTeamRuleModel(_wiring.OwnTeam, false),
                new HasLevelRuleModel { Level = _wiring.Stats.Get(CommonStat.Level, 1) },
                new IsMinionRuleModel { ParentPawn = Chassis.GetRef() },
            ],
        };
        // The minion is recorded by the success callback, so a failed creation leaves the
        // collection and the icon as they were.
        _pawnFactory.Create(
            _encounterWorld.Pawns,
            definition,
            context.ChunkId,
            local,
            PawnFactoryConfig.Summoned,
            new FailableRequest<PawnChassis>(Adopt, onFailure: null)
        );
    }

    /// <summary>
    /// Looks for a cell near the given position that is on friendly turf and holds no pawn. If the
    /// chunk cannot be resolved, the position is only rounded to the board, with neither limit
    /// applied.
    /// </summary>
    private BoardPos FindCell(BoardChunkId chunkId, Vector3 position)
    {
        if (_encounterWorld.BoardSpace.TryGetChunk(chunkId, out var chunk))
            return chunk.Clamp(
                chunk.RoundToBs(position),
                _wiring.OwnTeam,
                allowFreeTurf: false,
                allowFriendlyTurf: true,
                allowEnemyTurf: false,
                PawnConstraint.RequiresNoPawn
            );
        Log.Error(
            $"{nameof(CanHaveMinionsRule)}::{nameof(CreateMinion)} "
                + string.Format("failed to resolve chunk @ '{0}'", chunkId)
        );
        return _encounterWorld.BoardSpace.RoundToBs(position);
    }

    private void Adopt(PawnChassis minion)
    {
        // The summoner may have left play before the factory answers, and then it records nothing.
        if (!_wiring.IsInPlay)
            return;
        // The minion is stored before the event is raised, so listeners find it in the collection.
        // The limit is checked last, so the event is raised even when the new minion puts the pawn
        // over its limit.
        Minions = Minions.Add(new MinionCollectionStatValue.Element(minion.GetRef()));
        _wiring.Stats.GetEvent(RuntimeStat.MinionCollection, CommonEvent.OnMinionAdded).Invoke(minion.GetRef());
        EvaluateMinionLimit();
    }

    private void EvaluateMinionLimit()
    {
        // Both numbers are taken before anything is removed, so the notification shows the excess,
        // such as 4 minions against a limit of 3.
        var (count, limit) = (Minions.Count, Limit);
        if (count <= limit)
            return;
        if (_wiring.IsLocalPlayer)
            _notifications.Do(
                new VexarTextNotification(
                    $"Minion Limit exceeded ({count} Minions vs Limit of {limit})!",
                    HexStyle.ErrorDefault,
                    Timing.AppNotificationTime
                )
            );
        // The shorter collection is stored only after the impulses have been sent, so code that
        // runs during the sending still reads the full one.
        Minions = RemoveMinions(Minions, count - limit, HexStyle.Default);
    }

    private void OnMinionLimitChanged(IntStatValue limit)
    {
        // The icon shows the limit, so it is redrawn even when nobody has to go. If the limit
        // falls from 5 to 3 with 5 minions out, two are removed, and storing the rest redraws it
        // again.
        RefreshMandalaIcon();
        if (Minions.Count > limit.Total)
            Minions = RemoveMinions(Minions, Minions.Count - limit.Total, HexStyle.Default);
    }

    /// <summary>Sends the oldest away, through the summoner's own handler.</summary>
    /// <returns>The minions that are left.</returns>
    private MinionCollectionStatValue RemoveMinions(MinionCollectionStatValue minions, int count, HexStyle style)
    {
        // Popped minions leave the returned collection whether or not an impulse is sent for them.
        // The filter runs lazily before each send, so a minion already gone from the encounter is
        // passed over, and sending stops once the summoner is out of play.
        var left = minions.Pop(count, out var oldest);
        foreach (
            var minion in oldest.Where(minion => _wiring.IsInPlay && _encounterWorld.Pawns.TryGet(minion.Pawn).HasVal)
        )
            _encounterRerariri.Do(
                _wiring.PlacedContext(ImpulseCause.ImportantGameMechanic) with
                {
                    Style = style,
                },
                new RemoveMinionAtRefImpulse(minion.Pawn)
            );
        return left;
    }

    private void Dismiss(PawnInstanceRef minionRef, HexStyle style)
    {
        if (!_encounterWorld.Pawns.TryGet(minionRef, out var minion))
        {
            Log.Error(
                $"{nameof(CanHaveMinionsRule)}::{nameof(ApplyAsReceiver_ApplyRemoveMinionAtRef)} "
                    + string.Format("failed to resolve minion @ {0}", minionRef)
            );
            return;
        }

        // The minion is not taken out of the encounter directly: it receives a DieImpulse, with
        // the hit drawn from the summoner's centre towards it.
        _encounterRerariri.Do(
            _wiring.PlacedContext(ImpulseCause.ImportantGameMechanic) with
            {
                ToTref = minion.AsTref,
                HitT = HitTransform.FromOriginAndTarget(_wiring.Center, minion.AsTref),
                Style = style,
                Receiver = minionRef.Some(),
            },
            new DieImpulse(new(DeathType.GibFade, _appResourceRepo.Prefabs.DefaultHitFxi.Id, AudioIdSet.Empty))
        );
    }

    private void RefreshMandalaIcon()
    {
        if (Minions.Count == 0)
        {
            HideMandalaIcon();
            return;
        }

        // An icon already on show is reused, and only its values change.
        _mandalaToken ??= DoMandalaIcon();
        var (icon, style) = (_mandalaToken.Icon, Style);
        // The divisor is at least 1 because this can run with a limit of 0 while minions are still
        // out, just before they are removed. 3 of 4 fills 0.75; 2 with a limit of 0 gives 2, and
        // the label still reads 2/0.
        icon.Fill.Set(Minions.Count / (float)Math.Max(Limit, 1));
        icon.Label.Set($"{Minions.Count}/{Limit}");
        icon.FillColor.Set(style.Color);
        icon.BackgroundColor.Set(style.DarkColor);
    }

    private MandalaIcon.Token DoMandalaIcon() =>
        Chassis.Mandala.AddBadge(
            layer: 1,
            new AssetRef<Sprite, Sprite>(_appResourceRepo.Sprites.IconStatGroupMinion),
            ShowTutorial
        );

    /// <summary>
    /// Emptying the field lets the next minion bring up a new icon, and makes a repeated call do
    /// nothing.
    /// </summary>
    private void HideMandalaIcon()
    {
        _mandalaToken?.Cancel();
        _mandalaToken = null;
    }

    private void ShowTutorial() =>
        _tutorials.Show(
            new(
                _contentRepo.GetTheOnly<TutorialManifest>().CombatMinions,
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.AlwaysShow
            )
        );
}
