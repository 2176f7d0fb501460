namespace Vexar.Core.Encounter;

/// <summary>Met when a flag takes the expected value.</summary>
public sealed class StatBoolCondition : StatChangeCondition<bool>
{
    public bool ExpectingStatValToEqualTrue { get; set; } = true;

    protected override bool HandleCondition(ValChange<bool> change) => change.New == ExpectingStatValToEqualTrue;
}
