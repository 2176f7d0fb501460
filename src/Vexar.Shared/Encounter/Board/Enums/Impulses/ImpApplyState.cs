namespace Vexar.Core.Encounter;

/// <summary>Whether an impulse that applies only once has done so.</summary>
public enum ImpApplyState
{
    Ignored = 0,
    Applied = 1,
}
