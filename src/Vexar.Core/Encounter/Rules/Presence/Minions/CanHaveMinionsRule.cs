namespace Vexar.Core.Encounter;

/// <summary>Summons minions onto a pawn's turf, counts them on its mandala, and dismisses the oldest over the limit.</summary>
[BoundToRuleModel(typeof(CanHaveMinionsRuleModel))]
public sealed class CanHaveMinionsRule : BattleRule<CanHaveMinionsRuleModel>
{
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

    private MandalaIcon.Token? _mandalaToken;

    public CanHaveMinionsRule(IPawnChassis chassis, CanHaveMinionsRuleModel m)
        : base(chassis, m)
    {
        Stats.Create(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        Stats.Create(CommonStat.MinionCapacity, new(m.MinionLimit));
        Stats.Create(CommonStat.MinionAttackPercentMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.MinionDefensePercentMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.MinionHealthPercentMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.MinionGlobalSpeedPercentMulti, MultiplierStatValue.One);

        Watch(CommonStat.MinionCapacity, _ => OnMinionLimitChanged());
        Watch(RuntimeStat.MinionCollection, _ => RefreshMandalaIcon());
        ApplyAsReceiver<CreateMinionImpulse>(
            "creates minion",
            (create, handle) => CreateMinion(create.Pawn, create.AdditionalRules, handle.Context)
        );
        ApplyAsReceiver<CreateMinionFromSpawnTableImpulse>(
            "creates minion",
            (create, handle) =>
                CreateMinion(
                    create.SpawnTable.RollNorm(_rolls.Roll0To1()).SpawnSubject,
                    create.AdditionalRules,
                    handle.Context
                )
        );
        ApplyAsReceiver<RemoveMinionAtRefImpulse>(
            "remove minion",
            (remove, handle) => Dismiss(remove.PawnRef, handle.Context.Style)
        );
    }

    private int Limit => Stats.Get(CommonStat.MinionCapacity, IntStatValue.Zero).Total;

    private MinionCollectionStatValue Minions
    {
        get => Stats.Get(RuntimeStat.MinionCollection, MinionCollectionStatValue.Empty);
        set => Stats.Set(RuntimeStat.MinionCollection, value);
    }

    public override void Dispose()
    {
        HideMandalaIcon();
        base.Dispose();
    }

    private void CreateMinion(Id<PawnDefinition> id, PawnRuleModel[] additionalRules, EncounterImpulseContext context)
    {
        if (!_contentRepo.TryGetOut(id, out var definition))
        {
            Log.Error(Line($"could not resolve minion pawndef @ '{id}'"));
            return;
        }
        if (Limit < 1)
        {
            Log.Error(Line("minion limit <= 0"));
            return;
        }

        var local = new PawnLocalConfig
        {
            Label = "minion",
            BsPos = FindCell(context.ChunkId, context.OriginTref.Position),
            Team = OwnTeam,
            HoldsTurf = false,
            AdditionalRules =
            [
                .. additionalRules,
                new HasTeamRuleModel { Team = OwnTeam, IsCoreTeamMember = false },
                new HasLevelRuleModel { Level = Stats.Get(CommonStat.Level, 1) },
                new IsMinionRuleModel { ParentPawn = Chassis.GetRef() },
            ],
        };
        _pawnFactory.Create(
            World.Pawns,
            definition,
            context.ChunkId,
            local,
            PawnFactoryConfig.Summoned,
            new FailableRequest<PawnChassis>(Adopt, onFailure: null)
        );
    }

    private BoardPos FindCell(BoardChunkId chunkId, Vector3 position)
    {
        if (World.BoardSpace.TryGetChunk(chunkId, out var chunk))
            return chunk.Clamp(
                chunk.RoundToBs(position),
                OwnTeam,
                allowFreeTurf: false,
                allowFriendlyTurf: true,
                allowEnemyTurf: false,
                PawnConstraint.RequiresNoPawn
            );
        Log.Error(Line($"failed to resolve chunk @ '{chunkId}'"));
        return World.BoardSpace.RoundToBs(position);
    }

    private void Adopt(PawnChassis minion)
    {
        if (!IsInPlay)
            return;
        Minions = Minions.Add(new MinionCollectionStatValue.Element(minion.GetRef()));
        Stats.GetEvent(RuntimeStat.MinionCollection, CommonEvent.OnMinionAdded).Invoke(minion.GetRef());
        if (Minions.Count > Limit && IsLocalPlayer)
            _notifications.Do(
                new VexarTextNotification(
                    $"Minion Limit exceeded ({Minions.Count} Minions vs Limit of {Limit})!",
                    HexStyle.ErrorDefault,
                    Timing.AppNotificationTime
                )
            );
        RemoveSurplus();
    }

    private void OnMinionLimitChanged()
    {
        RefreshMandalaIcon();
        RemoveSurplus();
    }

    private void RemoveSurplus()
    {
        if (Minions.Count <= Limit)
            return;
        Minions = Minions.Pop(Minions.Count - Limit, out var oldest);
        foreach (var minion in oldest.Where(minion => IsInPlay && World.Pawns.TryGet(minion.Pawn).HasVal))
            Rerariri.Do(PlacedContext(ImpulseCause.ImportantGameMechanic), new RemoveMinionAtRefImpulse(minion.Pawn));
    }

    private void Dismiss(PawnInstanceRef minionRef, HexStyle style)
    {
        if (!World.Pawns.TryGet(minionRef, out var minion))
        {
            Log.Error(Line($"failed to resolve minion @ {minionRef}"));
            return;
        }

        Rerariri.Do(
            PlacedContext(ImpulseCause.ImportantGameMechanic) with
            {
                ToTref = minion.AsTref,
                HitT = HitTransform.FromOriginAndTarget(Center, minion.AsTref),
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

        _mandalaToken ??= Chassis.Mandala.AddBadge(
            layer: 1,
            new AssetRef<Sprite, Sprite>(_appResourceRepo.Sprites.IconStatGroupMinion),
            ShowTutorial
        );
        var (icon, style) = (_mandalaToken.Icon, _appResourceRepo.Palette.StatGroupMinion);
        icon.Fill.Set(Minions.Count / (float)Math.Max(Limit, 1));
        icon.Label.Set($"{Minions.Count}/{Limit}");
        icon.FillColor.Set(style.Color);
        icon.BackgroundColor.Set(style.DarkColor);
    }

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
