namespace Vexar.Core.Encounter;

/// <summary>Puts a veto on a permission of the receiver, for good.</summary>
public readonly record struct StatPreventionAddImpulse(StatKey<PreventionSetStatValue> TargetStat)
    : IStatTargetingImpulse<PreventionSetStatValue>
{
    public static readonly StatPreventionAddImpulse Default = new();

    public override string ToString() => $"prevent {TargetStat}";
}
