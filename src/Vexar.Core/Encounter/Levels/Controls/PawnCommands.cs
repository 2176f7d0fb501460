namespace Vexar.Core.Encounter;

/// <summary>How the player and the level's script tell a pawn what to do.</summary>
public static class PawnCommands
{
    /// <summary>Sends one friendly hit from a pawn to itself.</summary>
    public static EncounterHit Command(
        this IEncounterRerariri rerariri,
        IPawnChassis pawn,
        params IEncounterImpulse[] impulses
    ) =>
        rerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic),
            new EncounterHit(HitConfig.DefaultFriendly, impulses)
        );
}
