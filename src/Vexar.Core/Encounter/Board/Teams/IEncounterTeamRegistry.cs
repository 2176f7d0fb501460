namespace Vexar.Core.Encounter;

/// <summary>The three sides of an encounter, and a running measure of who is winning.</summary>
public interface IEncounterTeamRegistry
{
    Team BaddyTeam { get; }
    Team NeutralTeam { get; }
    Team PlayerTeam { get; }
    IEnumerable<Team> AllTeams { get; }

    /// <summary>The player's side's power over the baddies': 0 when it has none, 100 when they have none.</summary>
    float BalanceOfPower { get; }

    /// <summary>Jumps when the balance moves, and dies away.</summary>
    float Intensity { get; }

    SubEvent<float> OnBalanceOfPowerChanged { get; }

    /// <summary>Files a pawn under the team that its stats name.</summary>
    void RegisterPawn(IPawnChassis chassis);

    Option<Team> GetTeam(EncounterTeam teamKey);
}
