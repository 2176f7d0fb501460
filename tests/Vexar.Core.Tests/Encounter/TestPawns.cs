namespace Vexar.Core.Tests;

/// <summary>Makes pawns without bodies, for handlers that need no world to find them in.</summary>
internal sealed class TestPawns
{
    public static EncounterHitContext Between(IPawnChassis sender, IPawnChassis receiver) =>
        EncounterHitContext.FromAndTo(sender, ImpulseCause.HexCast) with
        {
            Receiver = receiver.GetRefSome(),
        };

    public VirtualPawnChassis Enter(string label, EncounterTeam team = EncounterTeam.Baddy)
    {
        var pawn = new VirtualPawnChassis(label, label, PawnTeam.Neutral);
        pawn.Stats.Create(CommonStat.Team, team);
        return pawn;
    }
}
