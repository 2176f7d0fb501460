/*
 * Creates a pawn for a CreatePawnImpulse, with team and level worked out from the sender. The
 * handler looks up the definition, reads the sender's stats, finds a cell through FindCell and
 * adds the rules from GetLevelRules before it calls the pawn factory. SystemInit must run before
 * the second pass, which registers the handler through a resolved service; Dispose ends the
 * registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Summons a pawn near the hit's origin, on a team relative to the sender's.</summary>
public class CreatePawnImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Keeps the registration's handle for Dispose.
    /// </summary>
    private CancelBundle _cancels = new();

    // A switch for following the summons in a log; fixed off, and nothing hangs on it.
    public bool DrawLog => false;

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<CreatePawnImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "creates pawn"),
            default,
            default,
            Apply_CreatePawn
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    private void Apply_CreatePawn(CreatePawnImpulse imp, IImpulsePipeHandle handle)
    {
        // Looked up first, so an unknown pawn ends the impulse before a cell is sought.
        if (!_contentRepo.TryGetOut(imp.Pawn, out var definition))
        {
            Log.Info($"missing pawn {imp.Pawn} for CreatePawnImpulse");
            return;
        }

        var context = handle.Context.HitContext;
        // The sender may no longer be among the pawns. It then counts as neutral and level 0, as
        // does a sender that lacks these stats, and the summon still goes ahead.
        var (senderTeam, senderLevel) = _encounterWorld.Pawns.TryGet(context.Sender, out var sender)
            ? (sender.Stats.Get(CommonStat.Team, EncounterTeam.Neutral), sender.Stats.Get(CommonStat.Level, 0))
            : (EncounterTeam.Neutral, 0);
        // Needed before the local config, because the cell search, the Team field and the team
        // rule must all use the same team.
        var team = senderTeam.GetRelative(imp.RelativeTeam);
        // The impulse's own rules come first, then team, then level; keep this order, as later
        // rules may build on earlier ones.
        var local = new PawnLocalConfig
        {
            Label = imp.Label,
            BsPos = FindCell(context, team),
            Team = team,
            HoldsTurf = imp.HoldsTurf,
            AdditionalRules =
            [
                .. imp.AdditionalRules,
                new HasTeamRuleModel(team, imp.IsCoreTeamMember),
                .. GetLevelRules(imp, senderLevel),
            ],
        };
        _pawnFactory.Create(
            _encounterWorld.Pawns,
            definition,
            context.ChunkId,
            local,
            PawnFactoryConfig.Summoned,
            FailableRequest<PawnChassis>.Dummy
        );
    }

    /// <summary>
    /// Takes the summoned pawn's team, not the sender's, because that team decides which turf
    /// counts as friendly.
    /// </summary>
    private BoardPos FindCell(EncounterHitContext context, EncounterTeam team)
    {
        var origin = context.OriginTref.Position;
        // Marks where the pawn was asked for, for a developer's eye: the game itself shows no debug lines.
        DebugMore.DrawX(origin, Color.Green, 2, 0.5f);
        // Clamp starts from the rounded origin and is told to accept free or friendly turf without
        // a pawn, and to refuse enemy turf.
        if (_encounterWorld.BoardSpace.TryGetChunk(context.ChunkId, out var chunk))
            return chunk.Clamp(
                chunk.RoundToBs(origin),
                team,
                allowFreeTurf: true,
                allowFriendlyTurf: true,
                allowEnemyTurf: false,
                PawnConstraint.RequiresNoPawn
            );

        Log.Error($"{GetType().Name}::Apply_CreatePawn failed to resolve chunk @ '{context.ChunkId}'");
        // Without a chunk there is nothing to clamp to, so the rounded origin is returned with no
        // check of turf or other pawns.
        return _encounterWorld.BoardSpace.RoundToBs(origin);
    }

    /// <summary>
    /// Returns both rules or none: the level rule sets the number and the scaling rule names the
    /// stats that follow it.
    /// </summary>
    private static PawnRuleModel[] GetLevelRules(CreatePawnImpulse imp, int senderLevel)
    {
        // An empty array adds nothing, so the pawn keeps whatever level its definition gives it.
        if (imp.LevelProtocol == PawnFromImpulseLevelProtocol.Unleveled)
            return [];
        // An absolute level is taken as it is. Any other protocol adds the sender's level and
        // stops at 0: 2 from a level 5 sender gives 7, while -3 from a level 2 sender gives 0
        // instead of -1.
        var level =
            imp.LevelProtocol == PawnFromImpulseLevelProtocol.AbsoluteLevel
                ? imp.Level
                : Math.Max(imp.Level + senderLevel, 0);
        // The spread copies the default stats into a new collection, so this rule does not hold
        // the shared one.
        return
        [
            new HasLevelRuleModel { Level = level },
            new ScalesWithLevelRuleModel { ScaledStats = [.. ScalesWithLevelRuleModel.DefaultBaddyScaling] },
        ];
    }

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;
#pragma warning restore CS0414
}
