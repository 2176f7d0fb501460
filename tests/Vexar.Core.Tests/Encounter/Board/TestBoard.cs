/*
 * Builds the small encounter that the board tests share: a host, a rule system, a team registry
 * and one chunk with both sides seated. Property initialisers run before the constructor body, so
 * Seat finds the chunk and registry ready.
 */
namespace Vexar.Core.Tests;

/// <summary>A board of 5 lanes by 11 rows, with the player's turf on the lowest row and the baddies' on rows 3 to 5.</summary>
internal sealed class TestBoard : IDisposable
{
    private int _nextId;

    public TestBoard()
    {
        Players = Seat(Teams.PlayerTeam, BoardRowFace.Positive, front: -5, back: -5);
        Baddies = Seat(Teams.BaddyTeam, BoardRowFace.Negative, front: 3, back: 5);
    }

    public HeadlessHost Host { get; } = new();
    public EncounterReraririSystem Rerariri { get; } = new();
    public EncounterTeamRegistry Teams { get; } = new();
    public BoardChunk Chunk { get; } = new(new(0), new StaticTref(Vector3.Zero), new(5, 11, 1, 1));
    public TeamInChunk Players { get; }
    public TeamInChunk Baddies { get; }

    public void Dispose() => Host.Dispose();

    public IPawnChassis Place(TeamInChunk team, int lane, int row, int poise = 100)
    {
        // Arguments are evaluated left to right, so the label and the id carry the same number
        // before it goes up.
        var pawn = new DummyPawnChassis($"pawn {_nextId}", new(_nextId++));
        // Stats are created before the pawn is registered anywhere, so the registries and the team
        // find them in place; the team's poise total is refreshed last, once it includes the
        // newcomer.
        pawn.Stats.Create(CommonStat.Team, team.Team.Key);
        pawn.Stats.Create(CommonStat.IsAlive, true);
        pawn.Stats.Create(CommonStat.BlocksMovement, true);
        pawn.Stats.Create(CommonStat.Health, new(10));
        pawn.Stats.Create(CommonStat.Poise, new(poise));
        pawn.Stats.Create(CommonStat.BoardTransform, new(Chunk.Id, new(lane, row), team.Turf.Face));
        Chunk.Pawns.Add(pawn, new(lane, row));
        Teams.RegisterPawn(pawn);
        team.Add(pawn);
        team.RefreshPoiseMax();
        return pawn;
    }

    private TeamInChunk Seat(Team team, BoardRowFace face, int front, int back)
    {
        var seated = new TeamInChunk(Rerariri, Chunk, team, new Turf(Chunk, team, face, front, back));
        Chunk.Turf.Add(seated.Turf);
        Chunk.Teams.Add(seated);
        return seated;
    }
}
