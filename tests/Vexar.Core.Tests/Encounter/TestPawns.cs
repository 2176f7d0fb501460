namespace Vexar.Core.Tests;

/// <summary>Puts pawns without bodies into a world, and counts those it gives back.</summary>
internal sealed class TestPawns : ICanReturnAssetPoolId
{
    public VirtualEncounterWorld World { get; } = new();
    public int Returned { get; private set; }

    public static EncounterHitContext Between(IPawnChassis sender, IPawnChassis receiver) =>
        EncounterHitContext.FromAndTo(sender, ImpulseCause.HexCast) with
        {
            Receiver = receiver.GetRefSome(),
        };

    public VirtualPawnChassis Enter(string label, EncounterTeam team = EncounterTeam.Baddy)
    {
        var pawn = new VirtualPawnChassis(label, label, PawnTeam.Neutral);
        pawn.Stats.Create(CommonStat.Team, team);
        World.Pawns.Register(pawn.InstanceId, new AssetPoolResult<VirtualPawnChassis>(new(this, PoolId.Empty), pawn));
        World.Pawns.AnnounceInitializedPawn(pawn);
        return pawn;
    }

    public void ReturnId(AssetPoolRef poolRef) => Returned++;
}
