namespace Vexar.Core.Encounter;

/// <summary>A hex that calls pawns onto the board around where its caster aims.</summary>
public sealed class CreatePawnHexModel : HexRuleModel
{
    public Id<PawnDefinition> Pawn { get; set; }
    public RelativePawnTeam RelativeTeam { get; set; } = RelativePawnTeam.Same;
    public string Label { get; set; } = "unhandled";
    public float MaxRange { get; set; } = 15;
    public int Count { get; set; } = 3;

    /// <summary>The width of the square around the crosshair in which the pawns appear.</summary>
    public float SpawnDistanceRange { get; set; } = 1;

    /// <summary>The largest random turn of each arrival's effect about each axis, in degrees.</summary>
    public float SpawnRotationRange { get; set; } = 5;
    public AssetId<SustainedFx> AimFxs { get; set; }
    public AssetId<ImpulseFx> SpawnFxi { get; set; }
}

public sealed class CreatePawnHex : Hex<CreatePawnHexModel>
{
    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    private readonly PawnDefinition? _pawn;
    private readonly AssetId<SustainedFx> _aimFxs;
    private readonly HexCrosshair _crosshair;

    public CreatePawnHex(IPawnChassis chassis, HexInstanceId instanceId, CreatePawnHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        if (!ContentRepo.TryGetOut(m.Pawn, out _pawn))
            Log.Error($"{nameof(CreatePawnHex)} @ {DebugName} has no pawn {m.Pawn}: its casts will call nobody");
        _aimFxs = AssetRepo.Prefabs.Exists.GetValid(new[] { m.AimFxs, AppResourceRepo.Prefabs.DefaultCursorFxs.Id });
        _crosshair = new(chassis, EncounterWorld, FxFactory);
    }

    public override HexStartPrimeResult StartPrime()
    {
        _crosshair.Start(_aimFxs, M.Style, HexCrosshair.AimRayOf(Chassis.Anatomy), M.MaxRange);
        return base.StartPrime();
    }

    public override bool TickPrime(float tickScale)
    {
        _crosshair.Move(HexCrosshair.AimRayOf(Chassis.Anatomy), M.MaxRange);
        return base.TickPrime(tickScale);
    }

    public override void HandlePrimePayload(ImpulseCost cost)
    {
        if (_pawn is null)
            return;
        var board = EncounterWorld.BoardSpace;
        var chunk = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).ChunkId;
        var team = Chassis.Stats.Get(CommonStat.Team, EncounterTeam.Neutral).GetRelative(M.RelativeTeam);
        for (var i = 0; i < M.Count; i++)
        {
            var offset = SpawnOffsetFor(M.SpawnDistanceRange);
            var turn = Quaternion.FromEuler(VectorMore.Random(new Vector3(2 * M.SpawnRotationRange)));
            var at = _crosshair.Point.Position + offset;
            _pawnFactory.Create(
                EncounterWorld.Pawns,
                _pawn,
                chunk,
                new PawnLocalConfig
                {
                    Label = M.Label,
                    BsPos = board.RoundToBs(at),
                    Team = team,
                    HoldsTurf = false,
                    // The first team rule a pawn gets is the one it keeps, so this one must carry the team.
                    AdditionalRules = [new HasTeamRuleModel { Team = team }],
                },
                PawnFactoryConfig.Summoned,
                FailableRequest<PawnChassis>.Dummy
            );
            if (M.SpawnFxi.IsValid)
                FxFactory.Do(EncounterWorld, M.SpawnFxi, new ImpulseFx.Model(new StaticTref(at, turn), M.Style));
        }
    }

    /// <summary>A random step on the floor, half the range at most either way along each axis.</summary>
    public static Vector3 SpawnOffsetFor(float range) =>
        MathF.Abs(range) < 1e-4f ? Vector3.Zero : VectorMore.Random(new Vector3(range)) * VectorMore.XzPlane;

    protected override void CleanUpPriming(HexPrimeFinishParams p)
    {
        _crosshair.Stop();
        base.CleanUpPriming(p);
    }
}
