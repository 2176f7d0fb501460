namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn that stands on a map pin look out of reach exactly when its pin is.</summary>
public sealed class UsePinRangePrm : PawnRuleModel
{
    public UsePinRangePrm() { }

    public UsePinRangePrm(IPinChassis pinChassis) => PinChassis = pinChassis;

    public override int Priority => RulePriority.Core;

    [JsonIgnore]
    public IPinChassis? PinChassis { get; }
}
