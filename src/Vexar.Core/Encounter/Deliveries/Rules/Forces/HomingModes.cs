namespace Vexar.Core.Encounter;

/// <summary>Whether a homing delivery makes for where its goal was at first, or follows it.</summary>
public enum HomingTargetPersistenceMode
{
    StaticSnapshotAtAcquisition,
    UseTarget,
}

/// <summary>When content asks for the goal to be chosen. It is always chosen as the rule is made.</summary>
public enum HomingTargetAcquisitionMode
{
    AtSet,
    AfterDelay,
}
