/*
 * Times, draws and places mana crystals for one pawn. ClockTick counts ticks while the pawn lives,
 * has room in its pool and has no board crystal outstanding; when the count passes the interval,
 * it calls DoMana. DoMana rolls a crystal from the spawn table, then either sends it straight to
 * the pawn's pool or finds a free lane and sends a create impulse for the board. After a board
 * spawn the count stands still until a CollectManaCrystalImpulse marked as spawned mana reaches
 * the pawn.
 */
namespace Vexar.Core.Encounter;

/// <summary>Spawns one crystal at a time. The fuller the pawn's pool, the nearer to the enemy it has to go for it.</summary>
[BoundToRuleModel(typeof(CreatesManaRuleModel))]
public sealed class CreatesManaRule : PawnRuleController<CreatesManaRuleModel>, IClockTickingRule, IFrameTickingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// A failed attempt restarts the count at 12 instead of 0, so the next try comes sooner than
    /// after a success.
    /// </summary>
    private const int HeadStartAfterFailure = 12;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private readonly GameConstantsManifest _constants;
    /// <summary>
    /// Row read once at construction, so later moves of the pawn do not shift the near end of the
    /// spawn range.
    /// </summary>
    private readonly float _baseSpawnRow;
    private bool _isWaitingForCollection;
    private int _ticksSinceLastCreation;

    public CreatesManaRule(IPawnChassis chassis, CreatesManaRuleModel m)
        : base(chassis, m)
    {
        _constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        _baseSpawnRow = Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos.Row;
        Stats.Create(CommonStat.ManaSpawnFrequencyMult, FloatStatValue.One);
        Stats.Create(
            CommonStat.ManaSpawnTable,
            new ManaSpawnTableStatValue(
                m.UseSpawnTableOverride ? m.SpawnTableOverride : _constants.DefaultManaSpawnTable.Spawns
            )
        );
        // Clears the flag when the collected crystal was spawned mana; a collect impulse with
        // WasSpawnedMana false leaves it as it was, and the wait goes on.
        _cancels += _encounterRerariri.RegisterApplyAsReceiver<CollectManaCrystalImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "resumes mana spawning"),
            chassis,
            (collect, _) => _isWaitingForCollection &= !collect.WasSpawnedMana
        );
    }

    private StatBlock Stats => Chassis.Stats;

    private bool CanCheat =>
        Stats.Is(PlayerStat.IsLocalPlayer, Bool.True)
        && Chassis
            .Rules.GetAllRules()
            .Any(rule => rule is IPawnRule { PawnRuleModel: LocalPlayerRuleModel { EnableCheats: true } });

    public void ClockTick()
    {
        // These checks come before the count, so time spent waiting, dead or with a full pool does
        // not bring the next crystal nearer.
        if (
            _isWaitingForCollection
            || !_encounterWorld.AllowPawnAction
            || Stats.Is(CommonStat.IsAlive, Bool.False)
            || Stats.Is(RuntimeStat.ManaPool, CommonStat.ManaPoolCapacity, ManaPoolFull.True)
        )
            return;

        // A higher global rate shortens the wait, while a higher ManaSpawnFrequencyMult lengthens
        // it. With rate 2, multiplier 1 and base 60 the interval is 30 ticks.
        var interval =
            1
            / _config.Get(Configs.GlobalManaCrystalSpawnRateMult)
            * (
                Stats.Get(CommonStat.ManaSpawnFrequencyMult, FloatStatValue.One).Total
                * _constants.ManaSpawnBaseClockTickFrequency
            );
        // The comparison is strict: with an interval of 30 and a count from 0, the crystal comes
        // on the 32nd tick, when the count stands at 31.
        if (interval < _ticksSinceLastCreation)
            _ticksSinceLastCreation = DoMana() ? 0 : HeadStartAfterFailure;
        else
            _ticksSinceLastCreation++;
    }

    public void FrameTick(float tickScale)
    {
        // The key is tested first, so the rules are searched just on a press. This path skips
        // ClockTick's checks and leaves its count alone.
        if (Input.WentDown(Key.X) && CanCheat)
            DoMana();
    }

    /// <returns>Whether a crystal came of it.</returns>
    public bool DoMana()
    {
        // The mode is tested before the draw, so a virtual pawn uses up no roll.
        if (Chassis.Mode == PawnMode.Virtual || DrawCrystal() is not { } crystal)
            return false;

        _encounterWorld.BoardSpace.GetBsVals(
            Chassis.Position,
            Stats.Get(CommonStat.BoardTransform),
            out var cell,
            out var face,
            out var chunkId
        );
        var context = EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule) with
        {
            OriginBoardPos = cell,
            ChunkId = chunkId,
            BoardFace = face,
            Style = crystal.Style,
        };
        // This path never sets _isWaitingForCollection, since no crystal is left on the board to
        // wait for.
        if (M.AutoCollectMana)
        {
            _encounterRerariri.Do(
                context.At(Chassis.Anatomy.CenterOfMass),
                new CollectManaCrystalImpulse(crystal.Id, WasSpawnedMana: true)
            );
            return true;
        }

        if (FindPlace(chunkId) is not { } place)
            return false;
        _encounterRerariri.Do(
            context.At(new StaticTref(place)) with
            {
                Receiver = default,
            },
            new CreateManaCrystalImpulse(crystal.Id, "mana", IsSpawnedMana: true, IsCancelled: false)
        );
        _isWaitingForCollection = true;
        return true;
    }

    private ManaCrystal? DrawCrystal()
    {
        var table = Stats.Get(CommonStat.ManaSpawnTable, default(ManaSpawnTableStatValue)).Spawns;
        // A table with a scale of zero or less is not rolled; DoMana then reports failure.
        if (table.GetTableScale() <= 0)
            return null;

        var id = table.RollNorm(_encounterNormalizedRollProvider.Roll0To1()).SpawnSubject;
        if (!_contentRepo.TryGetOut(id, out var crystal))
            Log.Error($"{nameof(CreatesManaRule)}::DoMana failed - could not find mana @ {id}");
        return crystal;
    }

    private Vector3? FindPlace(BoardChunkId chunkId)
    {
        var board = _encounterWorld.BoardSpace;
        if (!board.TryGetChunk(chunkId, out var chunk))
        {
            Log.Error($"{nameof(CreatesManaRule)}::DoMana could not get local chunk @ '{chunkId}'");
            return null;
        }

        // At least 1, so that a missing or zero capacity cannot cause a division by zero below.
        var capacity = Math.Max(Stats.Get(CommonStat.ManaPoolCapacity, IntStatValue.Zero).Total, 1);
        // Capped at 1, because a pool that holds more than its capacity would push the row past
        // the farthest one.
        var fullness = MathF.Min(
            (float)Stats.Get(RuntimeStat.ManaPool, ManaPoolStatValue.Zero).CollectedCount / capacity,
            1
        );
        var farthestRow = chunk.RowMax - chunk.NoMansLandTileBuffer - 1;
        // Slides from the pawn's own row to the farthest row as the pool fills. With base row 2
        // and farthest row 15, an empty pool gives 2, a half-full one floor(8.5) = 8 and a full
        // one 15.
        var row = (int)MathF.Floor(_baseSpawnRow + fullness * (farthestRow - _baseSpawnRow));
        var wantedLane = chunk.UnitIntervalToLane(_encounterNormalizedRollProvider.Roll0To1());
        // The rolled lane is a wish; a row with no valid lane free of pawns gives null, which
        // DoMana turns into a failure and ClockTick into an earlier retry.
        return chunk.TryGetValidLaneForRow(wantedLane, row, PawnConstraint.RequiresNoPawn).HasValOut(out var lane)
            ? chunk.ToWs(board.Clamp(new BoardPos(lane, row)))
            : null;
    }
}
