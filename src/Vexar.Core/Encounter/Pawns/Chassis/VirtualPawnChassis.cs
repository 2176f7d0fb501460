namespace Vexar.Core.Encounter;

/// <summary>A pawn with real stats and rules but no body, such as the character outside a battle.</summary>
public sealed class VirtualPawnChassis : BodilessPawnChassis
{
    public VirtualPawnChassis(string localLabel, string displayName, PawnTeam team)
        : base(new PawnInstanceId(localLabel.GetStableHash()), localLabel, displayName)
    {
        DebugName = localLabel;
        Team = team;
        Rules = new RuleBlock(this);
    }

    public PawnTeam Team { get; }

    /// <summary>Nothing ticks these rules unless the pawn's owner does.</summary>
    public override RuleBlock Rules { get; }

    public override void Dispose()
    {
        Rules.Dispose();
        base.Dispose();
    }
}
