/*
 * Assembles a battle from a pawn definition, a level and a head count, using content, localization
 * and config at hand rather than a server call. The overload without an outcome forwards to the
 * longer one, where the class does the work: it lines up the spawns, names the team, picks the
 * level and passes the three follow-up sessions on unchanged. SystemInit has to run first, since
 * the resolved fields are null until then.
 */
namespace Vexar.Core.Map;

/// <summary>Builds a battle on the device, without the server: a row of one kind of enemy at a chosen level.</summary>
[ResolvableAsStatic]
public interface ILocalEncounterFactory
{
    EncounterPlayableModel BuildMapEncounterForPawnDefinition(
        Id<PawnDefinition> baddyId,
        int baddyLevel,
        int spawnCount,
        Option<IPlayableSession> victoryNext,
        Option<IPlayableSession> fleeNext,
        Option<IPlayableSession> defeatNext
    ) =>
        BuildMapEncounterForPawnDefinition(baddyId, baddyLevel, spawnCount, default, victoryNext, fleeNext, defeatNext);

    /// <summary>The outcome is accepted and not used: the enemies carry no outcome.</summary>
    EncounterPlayableModel BuildMapEncounterForPawnDefinition(
        Id<PawnDefinition> baddyId,
        int baddyLevel,
        int spawnCount,
        Option<ServerContentId<OutcomeBlueprintBundleSchema>> outcome,
        Option<IPlayableSession> victoryNext,
        Option<IPlayableSession> fleeNext,
        Option<IPlayableSession> defeatNext
    );
}

/// <inheritdoc cref="ILocalEncounterFactory"/>
public sealed class LocalEncounterFactory : ILocalEncounterFactory, ISystemHasInit
{
    private const string FallbackTeamName = "Baddy";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    public void SystemInit() => Resolve.Auto(this);

    public EncounterPlayableModel BuildMapEncounterForPawnDefinition(
        Id<PawnDefinition> baddyId,
        int baddyLevel,
        int spawnCount,
        Option<ServerContentId<OutcomeBlueprintBundleSchema>> outcome,
        Option<IPlayableSession> victoryNext,
        Option<IPlayableSession> fleeNext,
        Option<IPlayableSession> defeatNext
    )
    {
        // Centres the row on lane 0, with the extra pawn of an even count on the negative side: 3
        // pawns take lanes -1 to 1, 4 take -2 to 1.
        var firstLane = -(int)MathF.Floor(spawnCount * 0.5f);
        // Enumerable.Range throws on a negative count, so a count below zero is raised to zero and
        // gives a battle with no enemies.
        var spawns = Enumerable
            .Range(0, Math.Max(0, spawnCount))
            .Select(i => new PawnSpawn
            {
                Definition = Id<IPawnDefinitionKind>.CastFrom(baddyId),
                Local = new()
                {
                    Label = "baddy",
                    BsPos = new(Lane: firstLane + i, Row: 2),
                    IgnoreNoPawnConstraint = false,
                    Team = EncounterTeam.Baddy,
                    HoldsTurf = true,
                    AdditionalRules =
                    [
                        new HasLevelRuleModel { Level = baddyLevel },
                        new ScalesWithLevelRuleModel
                        {
                            ScalingCoefficient = 1,
                            ScaledStats = [.. ScalesWithLevelRuleModel.DefaultBaddyScaling],
                        },
                    ],
                },
                OutcomeCollection = [],
            })
            .ToArray();
        // Falls back when the definition is unknown or its title has no text. The content lookup
        // must come first, as the second test reads the pawn it found.
        var teamName =
            _contentRepo.TryGetOut(baddyId, out var baddy)
            && _locRepo.TryGet(baddy.Localization.Title, []).HasValOut(out var title)
                ? title
                : FallbackTeamName;
        // A configured level wins; the content manifest is read only when none is set.
        var level = _config.Get(Configs.ManualEncounterLevelId).HasValOut(out var configured)
            ? configured
            : _contentRepo.GetTheOnly<ContentItemManifest>().DefaultLevelId;
        // The name is finished text by now, so it is marked as pre-resolved and not as a key to
        // look up.
        return new(
            new(teamName, LocIdType.PreResolvedUseAsIs),
            _config.Get(Configs.ManualEncounterPlayerConfig),
            [Id<ILevelKind>.CastFrom(level)],
            spawns,
            true,
            victoryNext,
            fleeNext,
            defeatNext
        );
    }
}
